using Engine.Rendering;
using Engine.UI;
using Game.Modes.Aha;
using Game.Modes.IQ;
using Game.Tests.Horror;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.ExamChains;

/// <summary>The change-spotting and brain-training titles and chains, played over stand-in play screens.</summary>
public class ExamChainTests
{
    private static GameHarness AtTitle(string title)
    {
        var g = ExamChainScene.Game();
        g.Mode.EnterTop();
        g.EnterAt(title, 0, 0);
        g.WaitScreen(title);
        return g;
    }

    // The titles' starts: change-spotting at the resume position without a fade (the play screen sees the title
    // before it), the brain-training title only with no add-on setting (the magnifier's start is tested on its scene).
    [Theory]
    [InlineData(nameof(AhaTopLayer), nameof(AhaPlayLayer), 1, 2, 1, 2)]
    [InlineData(nameof(IQTopLayer), nameof(IQSeikaiPlayLayer), 1, 2, 1, 2)]
    [InlineData(nameof(IQTopLayer), nameof(IQSeikaiPlayLayer), 0, 5, 1, 0)] // past the stage's end: the next stage
    public void Each_title_starts_its_play_where_its_mode_says(string title, string play, int rs, int rc, int stage, int section)
    {
        using var g = AtTitle(title);
        g.Game.LastCompletedStage = rs;
        g.Game.LastCompletedSection = rc;
        g.TapOn(title, "btn_start");
        g.WaitScreen(play);
        Assert.Equal((stage, section), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal(title, g.Layers.PrevLayerName);
    }

    [Fact]
    public void The_brain_training_start_with_an_add_on_setting_only_selects()
    {
        using var g = AtTitle(nameof(IQTopLayer));
        g.Game._addMode = GameManager.AddMode.TextStory;
        g.Game.LastCompletedStage = 1;
        g.TapOn(nameof(IQTopLayer), "btn_start");
        g.Host.StepSeconds(2);
        Assert.Equal(nameof(IQTopLayer), g.CurrentScreen);
        Assert.Equal(1, g.Game.SelectStageNumber);
    }

    // The change-spotting music button is the one sound switch: it shows the state and music follows.
    [Fact]
    public void The_change_spotting_music_button_shows_and_applies_the_switch()
    {
        using var g = AtTitle(nameof(AhaTopLayer));
        var top = g.Screen<AhaTopLayer>();
        top._bgmOn = new Sprite(Texture2D.Solid("on", 2, 2, 0, 0, 0), "on");
        top._bgmOff = new Sprite(Texture2D.Solid("off", 2, 2, 0, 0, 0), "off");
        g.Game.IsBGM = true;
        g.TapOn(nameof(AhaTopLayer), "btn_music");
        Assert.False(g.Game.IsBGM);
        Assert.Same(top._bgmOff, g.Obj(ScreenPath(nameof(AhaTopLayer), "btn_music")).GetComponent<Image>()!.Sprite);
        Assert.Equal(0, g.Pref("SOUND_SETTING"));
        Assert.DoesNotContain(SoundManager.Instance.Looping, p => p.soundInfo.id == "bgk_music");
    }

    // The change-spotting chain: the cushion switches to the clear screen at once and silently; the clear shows the
    // two pictures, raises the clear level and moves on, completing a finished stage; after the list's end, back to
    // the title with the resume position reset. No first answer and no class point.
    [Fact]
    public void The_change_spotting_chain_moves_on_and_returns_to_the_title_after_the_list()
    {
        using var g = AtTitle(nameof(AhaTopLayer));
        var points = VovezManager.Instance.ClassPoint;
        g.EnterAt(nameof(AhaCushionLayer), 0, 4, (0, 4));
        g.WaitScreen(nameof(AhaCushionLayer));
        g.TapOn(nameof(AhaCushionLayer), "btn_next");
        Assert.Equal(nameof(AhaClearLayer), g.CurrentScreen);
        Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal(StageStatus.Clear, g.Game.GetLevelSaveData(0).Status);
        Assert.Equal((1, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        Assert.Empty(g.Game.FirstCheck);
        Assert.Equal(points, VovezManager.Instance.ClassPoint);
        g.WaitScreen(nameof(AhaClearLayer));
        g.TapOn(nameof(AhaClearLayer), "btn_next");
        g.WaitScreen(nameof(AhaPlayLayer));
        Assert.True(g.Game.IsNext);

        g.EnterAt(nameof(AhaClearLayer), 1, 2, (1, 2));
        g.WaitScreen(nameof(AhaClearLayer));
        g.TapOn(nameof(AhaClearLayer), "btn_next");
        g.WaitScreen(nameof(AhaTopLayer));
        Assert.Equal((0, 0, 0, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection, g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    [Fact]
    public void The_change_spotting_miss_retries_the_same_section_without_the_header()
    {
        using var g = AtTitle(nameof(AhaTopLayer));
        g.EnterAt(nameof(AhaMissLayer), 0, 2);
        g.WaitScreen(nameof(AhaMissLayer));
        g.TapOn(nameof(AhaMissLayer), "btn_next");
        g.WaitScreen(nameof(AhaPlayLayer));
        Assert.True(g.Game.IsRetry);
        Assert.Equal((0, 2), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal(0, g.Game.StageMissCount);
    }

    // The brain-training result's backdrop by score: 10, above 6 (and above 10), above 3, the rest.
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    public void The_result_backdrop_follows_the_score(int score, int band)
    {
        Assert.Equal(band, IQResultLayer.BandOf(score));
        using var g = AtTitle(nameof(IQTopLayer));
        var result = g.Screen<IQResultLayer>();
        result._images = [.. Enumerable.Range(0, 4).Select(i => new Sprite(Texture2D.Solid("band" + i, 2, 2, 0, 0, 0), "band" + i))];
        for (var i = 0; i < score; i++)
        {
            g.Game.UpdateIQPoint();
        }
        g.EnterAt(nameof(IQResultLayer), 0, 4);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), g.TextAt(ScreenPath(nameof(IQResultLayer), IQResultLayer.Names.Score)).Content);
        Assert.Same(result._images[band], g.Obj(ScreenPath(nameof(IQResultLayer), IQResultLayer.Names.Background)).GetComponent<Image>()!.Sprite);
        Assert.Equal(0, g.Game.IQPoint);
    }

    // The result's next: the following stage's first section, wrapping at stage 2 and past the exam list's end.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_result_next_alternates_between_the_first_two_stages(int stage, int next)
    {
        using var g = AtTitle(nameof(IQTopLayer));
        g.EnterAt(nameof(IQResultLayer), stage, 2);
        g.WaitScreen(nameof(IQResultLayer));
        g.TapOn(nameof(IQResultLayer), "btn_next");
        g.WaitScreen(nameof(IQSeikaiPlayLayer));
        Assert.Equal((next, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    [Fact]
    public void The_result_next_past_a_one_stage_exam_list_starts_its_first_stage()
    {
        using var g = ExamChainScene.Game(SampleContentOneExamStage());
        g.Mode.EnterTop();
        g.EnterAt(nameof(IQResultLayer), 0, 4);
        g.WaitScreen(nameof(IQResultLayer));
        g.TapOn(nameof(IQResultLayer), "btn_next");
        g.WaitScreen(nameof(IQSeikaiPlayLayer));
        Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    private static string SampleContentOneExamStage() =>
        Harness.SampleContent.Of(global::Game.Scenes.HorrorScene.Name, doc => doc["Data_Exam"]!.AsArray().RemoveAt(1));

    // The clear, miss and cushion screens take one next tap per showing: a second tap in their 0.2 s moves nothing.
    [Theory]
    [InlineData(nameof(IQClearLayer), 0, nameof(IQCushionLayer), 1)]
    [InlineData(nameof(IQMissLayer), 0, nameof(IQCushionLayer), 1)]
    [InlineData(nameof(IQClearLayer), 4, nameof(IQResultLayer), 4)]
    [InlineData(nameof(IQCushionLayer), 0, nameof(IQSeikaiPlayLayer), 1)]
    public void A_double_next_tap_leads_on_once(string screen, int section, string after, int sectionAfter)
    {
        using var g = AtTitle(nameof(IQTopLayer));
        g.EnterAt(screen, 0, section);
        g.WaitScreen(screen);
        g.TapOn(screen, "btn_next");
        g.TapOn(screen, "btn_next");
        g.WaitScreen(after);
        g.Host.StepSeconds(1);
        Assert.Equal(after, g.CurrentScreen);
        Assert.Equal(sectionAfter, g.Game.CurrentSection);
        Assert.Equal(1, g.Entries(after));
    }

    // The review cadence of the result counts while ReviewCount is not 0.
    [Theory]
    [InlineData(3, 1)]
    [InlineData(0, 0)]
    public void The_result_counts_towards_the_review_while_review_count_is_set(int reviewCount, int counted)
    {
        using var g = ExamChainScene.Game(Harness.SampleContent.Of(global::Game.Scenes.HorrorScene.Name, doc => doc["StatusAndroid"]!["ReviewCount"] = reviewCount));
        g.Mode.EnterTop();
        g.EnterAt(nameof(IQResultLayer), 0, 4);
        Assert.Equal(counted, g.Pref("review_count"));
    }
}
