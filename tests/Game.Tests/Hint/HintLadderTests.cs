using Engine.Platform;
using Game.Kits.Dialogs;
using static Game.Tests.Hint.HintFixture;

namespace Game.Tests.Hint;

/// <summary>
/// The hint ladder, row by row: what the hint button costs by the free hints left and the status switches, what it
/// leaves in the preference keys, the stage's record and the save file. Played in a language of the second lists
/// (their status record holds the ladder's switches and a hint count H = 2 unlike the main record's HA = 5), on a
/// second stage list longer than the main one, at a section past the ten flags of a fresh record.
/// </summary>
public class HintLadderTests
{
    private const int H = 2;
    private const int HA = 5;
    private const int Stage = 2; // only in the second list
    private const int Section = 11;
    private const string Opened = "0,0,0,0,0,0,0,0,0,0,0,1";

    public enum Road
    {
        /// <summary>Opened at once.</summary>
        Open,

        /// <summary>A rewarded video; opened when it grants its reward.</summary>
        Video,

        /// <summary>The questionnaire; opened under it 0.5 s later.</summary>
        Questionnaire,
    }

    public static TheoryData<string, int, int, int, int, Road, int, int, string> Rows() => new()
    {
        // name, badge b, IsReview, HintReview, QuestionNum -> road, badge after, hint count after, the cover's question
        { "a free hint", 2, 0, 1, 3, Road.Open, 1, 1, "需要看提示嗎？" },
        { "the last free hint", 1, 0, 0, 3, Road.Open, 0, 1, "需要看提示嗎？" },
        { "none left, videos on", 0, 0, 1, 3, Road.Video, H, 1, "看一段視頻就能看提示喔" },
        { "none left, questionnaire", 0, 0, 0, 3, Road.Questionnaire, H, 1, "アンケートに答えて\nヒントを見ますか?" },
        { "none left, no questions: free", 0, 0, 0, 0, Road.Open, HA, 0, "需要看提示嗎？" },
        { "none left, negative questions: free", 0, 0, 2, -1, Road.Open, HA, 0, "需要看提示嗎？" },
        { "below zero, no questions: video", -1, 0, 0, 0, Road.Video, H, 1, "" },
        { "below zero, questions: questionnaire whatever the video switch", -1, 0, 1, 3, Road.Questionnaire, H, 1, "" },
        { "review flag with free hints: free, still counted down", 2, 1, 0, 3, Road.Open, 1, 0, "需要看提示嗎？" },
        { "review flag without free hints: refilled from the main record", 0, 1, 1, 3, Road.Open, HA, 0, "看一段視頻就能看提示喔" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_row_of_the_ladder(string name, int b, int isReview, int hintReview, int questionNum, Road road, int badgeAfter,
        int hintCountAfter, string cover)
    {
        _ = name;
        var second = new Switches(HintCount: H, HintReview: hintReview, QuestionNum: questionNum, IsReview: isReview);
        using var g = Hub(LongerSecondList(new Switches(HintCount: HA, QuestionNum: questionNum), second), DeviceLanguage.Other);
        Videos(ready: true);
        g.OpenHint(Stage, Section, badge: b);
        var section = RemoteDataManager.Instance.GetData2nd()![Stage].Section![Section];
        Assert.True(g.Covered());
        Assert.Equal(cover, g.CoverQuestion());
        Assert.Equal(section.Hint, g.HintText());
        Assert.Equal("Hint", g.Title());

        g.TapHint();
        if (road == Road.Video)
        {
            g.Host.StepSeconds(0.2);
            Assert.True(g.Covered()); // nothing until the video has granted its reward
            g.Host.StepSeconds(3);
        }
        else if (road == Road.Questionnaire)
        {
            g.ReachDialog(QandADialog.DialogName);
            Assert.Equal(1, GameManager.GetHintCount()); // counted when the questionnaire opens
            Assert.True(g.Covered());
            g.Host.StepSeconds(0.5);
        }

        Assert.False(g.Covered());
        Assert.Equal(section.Hint, g.HintText()); // the first reveal shows the first hint
        Assert.Equal(road == Road.Questionnaire, g.Up(QandADialog.DialogName));
        Assert.Equal(badgeAfter, GameManager.GetBadgeCount());
        Assert.Equal(hintCountAfter, GameManager.GetHintCount());
        Assert.Equal(Opened, g.Game.GetLevelSaveData(Stage).hints);
        Assert.Equal([section.AnalyticsID], HintEvents());
        g.Host.Step();
        Assert.Equal(Opened, SavedHints(g, Stage));
    }

    [Fact]
    public void A_negative_hint_count_keeps_every_later_hint_on_the_paid_roads_and_the_cover_keeps_its_question()
    {
        var status = new Switches(HintCount: -1, HintReview: 0, QuestionNum: 2);
        using var g = Hub(Sample(status));
        g.OpenHint(0, 0, badge: 0);
        Assert.Equal("アンケートに答えて\nヒントを見ますか?", g.CoverQuestion());
        g.TapHint();
        g.Host.StepSeconds(0.6);
        Assert.Equal(-1, GameManager.GetBadgeCount()); // refilled to the negative count
        Assert.False(g.Covered());

        // The next section: below zero, the questionnaire again, under the question the cover had.
        GameManager.Instance.CurrentSection = 1;
        GameManager.Instance.GetPlayData();
        g.Ui.HideDialog(QandADialog.DialogName, false);
        g.Ui.ShowDialog(HintDialog.DialogName);
        g.Host.StepSeconds(0.6);
        Assert.True(g.Covered());
        Assert.Equal("アンケートに答えて\nヒントを見ますか?", g.CoverQuestion());
        g.TapHint();
        g.ReachDialog(QandADialog.DialogName);
        g.Host.StepSeconds(0.6);
        Assert.Equal(-1, GameManager.GetBadgeCount());
        Assert.Equal(2, GameManager.GetHintCount());
        Assert.Equal("1,1,0,0,0,0,0,0,0,0", g.Game.GetLevelSaveData(0).hints);
    }

    public static TheoryData<DeviceLanguage, int, int, int, string, string> Languages() => new()
    {
        // language, badge, HintReview, QuestionNum -> title, cover question
        { DeviceLanguage.Japanese, 3, 0, 3, "ヒント", "ヒントを見ますか？" },
        { DeviceLanguage.Japanese, 0, 1, 3, "ヒント", "動画を視聴して\nヒントを見ますか?" },
        { DeviceLanguage.Japanese, 0, 0, 3, "ヒント", "アンケートに答えて\nヒントを見ますか?" },
        { DeviceLanguage.Japanese, 0, 0, 0, "ヒント", "ヒントを見ますか？" },
        { DeviceLanguage.Korean, 3, 0, 3, "힌트", "힌트를 보시겠습니까?" },
        { DeviceLanguage.Korean, 0, 1, 3, "힌트", "동영상을 시청하면\n힌트를 볼 수 있습니다." },
        { DeviceLanguage.Korean, 0, 0, 3, "힌트", "アンケートに答えて\nヒントを見ますか?" },
        { DeviceLanguage.English, 3, 0, 3, "Hint", "需要看提示嗎？" },
        { DeviceLanguage.English, 0, 1, 3, "Hint", "看一段視頻就能看提示喔" },
        { DeviceLanguage.ChineseTraditional, 0, 0, 3, "Hint", "アンケートに答えて\nヒントを見ますか?" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_title_and_the_covers_question_follow_the_device_language(DeviceLanguage language, int b, int hintReview, int questionNum,
        string title, string cover)
    {
        using var g = Hub(Sample(new Switches(HintReview: hintReview, QuestionNum: questionNum)), language);
        g.OpenHint(0, 1, badge: b);
        Assert.Equal(title, g.Title());
        Assert.Equal(cover, g.CoverQuestion());
        // The hint is the language's list's.
        Assert.Equal(GameManager.GetStageDatas()![0].Section![1].Hint, g.HintText());
    }
}
