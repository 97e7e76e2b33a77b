using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Harness;
using Game.Kits.Dialogs;
using Game.Modes.Story;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;
using static Game.Tests.Support.HintLadderRows;

namespace Game.Tests.Chat;

/// <summary>
/// The chat hint dialog: the ladder's rows with the review-first zero row and the video switch of the main status
/// record, the row's <c>EventID</c> as its hint slot, and the picture form's backdrop as its way out.
/// </summary>
public class ChatHintTests
{
    private const string Dialog = LineHintDialog.DialogName;
    private static bool Covered(GameHarness g) => HintLadderRows.Covered(g, Dialog);

    private static GameHarness Game(Action<JsonObject>? edit = null)
    {
        var g = ModeScreens.Chat(SampleContent.Of(ChatScene.Name, edit));
        g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
        return g;
    }

    private static void Enter(GameHarness g, int row)
    {
        g.Mode.EnterPlayAt(0, row);
        g.Mode.WaitForPlayInput();
    }

    private static void OpenHintDialog(GameHarness g)
    {
        g.Mode.WaitForPlayInput();
        g.Host.Tap(ScreenPath(nameof(LinePlayLayer), LinePlayLayer.Names.BtnHint));
        g.ReachDialog(Dialog);
    }

    private static void CloseHintDialog(GameHarness g)
    {
        g.Host.Tap(DialogPath(Dialog, HintDialog.Names.BtnClose));
        g.Mode.WaitForPlayInput();
    }

    // badge, review done, the main status record's HintReview (the plain record's is the other), QuestionNum, IsReview
    // -> the cover's question, the road, the badge after, "is_review_done" after. Refills go to HintCount (2).
    [Theory]
    [InlineData(2, false, 1, 3, 0, Plain, HintRoad.Free, 1, 0)]
    [InlineData(1, true, 0, 3, 0, Plain, HintRoad.Free, 0, 1)]
    [InlineData(0, false, 1, 3, 0, Review, HintRoad.Store, 2, 1)]
    [InlineData(0, true, 1, 3, 0, Video, HintRoad.Video, 2, 1)]
    [InlineData(0, true, 0, 3, 0, Questions, HintRoad.Questionnaire, 2, 1)]
    [InlineData(-1, false, 1, 3, 0, Questions, HintRoad.Questionnaire, 2, 0)]
    [InlineData(-1, false, 0, 0, 0, Video, HintRoad.Video, 2, 0)]
    [InlineData(0, false, 1, 3, 1, Plain, HintRoad.Free, 2, 0)]
    public void Each_row_of_the_ladder_and_what_it_saves(int badge, bool reviewDone, int hintReview, int questionNum, int isReview,
        string cover, HintRoad road, int badgeAfter, int reviewDoneAfter)
    {
        using var g = Game(doc =>
        {
            doc["StatusAndroid"]!["HintReview"] = hintReview;
            doc["Status"]!["HintReview"] = 1 - hintReview;
            doc["StatusAndroid"]!["QuestionNum"] = questionNum;
            doc["StatusAndroid"]!["IsReview"] = isReview;
        });
        Enter(g, 13);
        GameManager.SetBadgeCount(badge);
        if (reviewDone)
        {
            GameManager.SetReviewDone();
        }
        OpenHintDialog(g);
        // The store link is the plain status record's.
        HintLadderRows.Unlock(g, Dialog, cover, road, badgeAfter, reviewDoneAfter, isReview, "https://example.com/chat/review");
        // Row 13's EventID is 1: its hint is kept at slot 1 of the stage's record.
        Assert.Equal("0,1,0,0,0,0,0,0,0,0", g.Game.GetLevelSaveData(0).hints);
    }

    [Fact]
    public void Rows_of_one_part_share_their_opened_hint_and_the_next_part_starts_covered()
    {
        using var g = Game();
        Enter(g, 8);
        OpenHintDialog(g);
        Assert.Contains("金色", g.TextAt(DialogPath(Dialog, HintDialog.Names.HintText)).Content);
        g.Host.Tap(DialogPath(Dialog, HintDialog.Names.CoverHint));
        CloseHintDialog(g);
        var badge = GameManager.GetBadgeCount();

        // Row 9 jumps over the wrong branch to row 12 (the movie), still EventID 1.
        g.Host.TapCanvas(LinePlayLayer.ProgressStrip);
        g.Host.Step();
        g.Mode.WaitForPlayInput();
        g.Host.TapCanvas(LinePlayLayer.ProgressStrip);
        g.Host.Step();
        Assert.Equal(12, g.Game.CurrentSection);
        OpenHintDialog(g);
        Assert.False(Covered(g));
        Assert.Equal(badge, GameManager.GetBadgeCount());
        CloseHintDialog(g);

        // Row 15 (EventID 2) has a hint of its own, still covered.
        g.Game.CurrentSection = 15;
        OpenHintDialog(g);
        Assert.True(Covered(g));
        Assert.Contains("続き", g.TextAt(DialogPath(Dialog, HintDialog.Names.HintText)).Content);
    }

    [Fact]
    public void In_the_picture_form_the_open_pictures_backdrop_closes_the_dialog_and_gives_input_back()
    {
        using var g = Game(doc => SampleContent.Sections(doc, 0)[3]!["Hint"] = "casep_hint_6_4.png");
        // The picture form as a scene would set it, before the dialogs are registered at the first step.
        var hint = g.Scene.FindObjectsOfType<LineHintDialog>(includeInactive: true).Single();
        hint._hintPattern = ReviewFirstHintDialog.HintPattern.PartiallyHidden;
        Enter(g, 3);
        OpenHintDialog(g);
        g.Host.Tap(DialogPath(Dialog, HintDialog.Names.CoverHint));

        Assert.True(g.Obj(DialogPath(Dialog, HintDialog.Names.HintImage)).ActiveSelf);
        Assert.NotNull(g.Obj(DialogPath(Dialog, HintDialog.Names.HintImage)).GetComponent<Engine.UI.Image>()!.Sprite);
        Assert.True(g.Obj(DialogPath(Dialog, HintDialog.Names.ImageBackground)).ActiveSelf);
        Assert.False(g.Obj(DialogPath(Dialog, HintDialog.Names.BtnClose)).ActiveSelf);

        g.Host.Tap(DialogPath(Dialog, HintDialog.Names.ImageBackground));
        g.Host.RunUntil(() => !g.Up(Dialog) && g.Ui.OpenDialogs.Count == 0, 300, "the hint dialog closed");
        Assert.False(g.Obj(DialogPath(Dialog, HintDialog.Names.ImageBackground)).ActiveSelf);
        g.Mode.WaitForPlayInput();
        Assert.Equal(nameof(LinePlayLayer), g.Layers.LayerNanme);
    }
}
