/*
 * Follows a miss from the wrong tap to the screens a player can reach from it: the retry screen,
 * then the same section again, the stage list, or the clear screen by way of a rewarded video.
 * Each test builds its own harness, puts the game at a stage and section, taps real buttons by
 * their path and steps the host until the expected screen is current. The checks then compare live
 * game state (first answers, class points, selection, the retry flag) with stored preferences,
 * because different screens write them. Stage and section indexes start at 0.
 */
using Game.Ads;
using Game.Modes.Riddle;
using Game.Services;
using Game.Tests.Support;

namespace Game.Tests.Road;

public class MissRoadTests
{
    /// <summary>
    /// Reads the stored preference, not the game's live value, so a check through it shows that a
    /// screen has really saved. A key nobody has written is expected to read as 0.
    /// </summary>
    private static int Pref(GameHarness g, string key) => g.Scene.Services.Preferences.GetInt(key);

    [Fact]
    public void A_miss_leads_through_the_retry_screen_back_into_the_same_section_without_the_intro_and_then_to_its_clear()
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        g.Mode.ReachPlayInput(1, 1);
        // Later checks are relative to this value, which must be above 0: a miss at 0 points takes
        // nothing, so points - 1 would not match.
        var points = VovezManager.Instance.ClassPoint;

        g.Mode.TapWrong();
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezMissLayer", 120, "miss screen");
        Assert.True(g.IsPlaying("stage_failure"));
        Assert.Equal(1, g.Game.StageMissCount);
        Assert.False(g.Game.FirstCheck["1_1"]);
        Assert.Equal(points - 1, VovezManager.Instance.ClassPoint);

        g.TapAndWait(LayersPath + nameof(VovezMissLayer) + "/" + VovezMissLayer.Names.BtnNext, "VovezRetryLayer");
        Assert.Equal(points - 1, Pref(g, "ClassPoint")); // the retry screen saves what the miss took

        g.Host.Tap(LayersPath + nameof(VovezRetryLayer) + "/" + VovezRetryLayer.Names.BtnRetry);
        // The tap itself raises the flag; the play screen uses it up on entry, so it has to be
        // checked before the host runs on.
        Assert.True(g.Game.IsRetry);
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezPlayLayer", 120, "play screen");
        Assert.False(g.Game.IsRetry);
        Assert.Equal((1, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        // The question step starts at entry (input closed behind the dimmer), and no stage intro comes.
        Assert.False(g.Game.isPlaying);
        Assert.True(g.Ui.OverFade!.Enabled);
        Assert.Equal(0, g.Mode.TitleCards());
        // Three more seconds rule out an intro that would only arrive late.
        g.Host.StepSeconds(3);
        Assert.Equal(0, g.Mode.TitleCards());

        // Right this time: the clear screen keeps the first answer and gives the point back.
        if (g.Ui.Dialogs.ContainsKey("QuestionDialog"))
        {
            g.Mode.AnswerQuestion();
        }
        else
        {
            // With no question dialog to answer, the dimmer and the closed input are lifted by
            // hand so that the answer tap counts.
            g.Ui.OverFade.Enabled = false;
            g.Game.isPlaying = true;
        }
        g.Mode.TapAnswer();
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezClearLayer", 120, "clear screen");
        Assert.False(g.Game.FirstCheck["1_1"]);
        // The section has not been saved as cleared yet, so this clear still earns its point:
        // points - 1 + 1.
        Assert.Equal(points, VovezManager.Instance.ClassPoint);
        Assert.Equal(1, g.Game.StageMissCount);

        g.TapAndWait(LayersPath + nameof(VovezClearLayer) + "/" + VovezClearLayer.Names.BtnNext, "VovezNextLayer");
        // Entering the next screen writes this key.
        Assert.Equal(1, Pref(g, "cleared_stage1_1"));
        Assert.Equal((1, 2), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    [Fact]
    public void A_retry_of_a_play_that_names_no_section_logs_and_goes_back_to_the_stage_list()
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        // The review chat riddle's mark: section -1 of the selected stage.
        g.EnterAt("VovezRetryLayer", 1, -1);
        g.TapAndWait(LayersPath + nameof(VovezRetryLayer) + "/" + VovezRetryLayer.Names.BtnRetry, "VovezStageSelectLayer");
        // Leaves time for a delayed switch to the play screen, which the checks below must not
        // find.
        g.Host.StepSeconds(1);

        Assert.Equal("VovezStageSelectLayer", g.Layers.LayerNanme);
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message == "### screen VovezPlayLayer");
        Assert.False(g.Game.IsRetry);
        Assert.Contains(g.Scene.Log.Messages(Engine.Diagnostics.LogLevel.Warning), m => m.Contains("section -1 is no section to retry", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, true, "VovezClearLayer")]
    [InlineData(true, false, "VovezRetryLayer")] // closed before the reward
    [InlineData(false, true, "VovezRetryLayer")] // no video ready
    public void The_answer_button_reaches_the_clear_screen_only_through_a_granted_reward(bool ready, bool granted, string after)
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        g.RunUntilLoaded();
        g.Host.Step(); // the loading cover leaves in the step after loading
        AdvertisingManager.Instance.RewardReady = ready;
        AdvertisingManager.Instance.RewardGranted = granted;
        // Stands for the earlier miss. Without an entry, the clear screen would write true here.
        g.Game.FirstCheck["0_1"] = false;
        g.EnterAt("VovezRetryLayer", 0, 1);
        g.Host.Tap(LayersPath + nameof(VovezRetryLayer) + "/" + VovezRetryLayer.Names.BtnAnswer);
        g.Host.Step();
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true)); // "はい" on the answer offer
        g.Host.StepSeconds(2);
        // A fixed wait, since two of the three cases stay on the retry screen and offer no change
        // to wait for.
        Assert.Equal(after, g.Layers.LayerNanme);
        Assert.False(g.Game.FirstCheck["0_1"]);
        Assert.Equal(0, Pref(g, "cleared_stage0_1"));
    }

    [Fact]
    public void The_retry_screens_list_and_share_buttons()
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        g.EnterAt("VovezRetryLayer", 2, 0);
        g.Host.Tap(LayersPath + nameof(VovezRetryLayer) + "/" + VovezRetryLayer.Names.BtnShare);
        g.Host.StepSeconds(1.1);
        var share = Assert.Single(g.Scene.Services.Platform.Events.ReadChannel(Engine.Platform.ShareSheetService.Channel));
        // The text counts from 1: stage 2, section 0 reads as case 3, question 1.
        Assert.Contains("「事件3」の第1問", share["text"], StringComparison.Ordinal);

        Assert.True(g.CloseShareSheet()); // the sheet takes every tap while it is up
        g.TapAndWait(LayersPath + nameof(VovezRetryLayer) + "/" + VovezRetryLayer.Names.BtnList, "VovezStageSelectLayer");
        Assert.Equal((2, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }
}
