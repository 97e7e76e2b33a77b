using System.Text.Json.Nodes;
using Engine.UI;
using Game.Kits.Screens;
using Game.Modes.Aha;
using Game.Scenes;
using Game.Tests.Horror;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;
using Names = Game.Modes.Aha.AhaPlayLayer.Names;

namespace Game.Tests.Aha;

/// <summary>The change-spotting play screen: its countdown and fade, the answer objects, the judge and the way out.</summary>
public class AhaPlayTests
{
    private static float AfterAlpha(GameHarness g) => g.Obj(ScreenPath(AhaPlay.Play, Names.StageImage)).GetComponent<Image>()!.Color.A;

    // The countdown of Time 10: 600 frames, the text 10 and then 9 from the next frame on; the green bar gone below
    // 300 frames, the yellow one below 180; the red one stays.
    [Theory]
    [InlineData(600, "10", true, true)]
    [InlineData(599, "9", true, true)]
    [InlineData(300, "5", true, true)]
    [InlineData(299, "4", false, true)]
    [InlineData(180, "3", false, true)]
    [InlineData(179, "2", false, false)]
    [InlineData(0, "0", false, false)]
    public void The_countdown_of_time_10_shows_its_seconds_and_bars(int left, string seconds, bool green, bool yellow)
    {
        using var g = AhaPlay.Game();
        g.Mode.EnterPlay(0, 0);
        var play = g.Screen();
        Assert.Equal(10, play.CurrentSectionData!.Time);
        Assert.Equal(600f, play.Countdown.Slider!.MaxValue);
        g.Host.RunUntil(() => play.Countdown.Frames <= left, 700, $"{left} frames left");
        Assert.Equal(left, (int)play.Countdown.Frames);
        Assert.Equal(seconds, play.Countdown.Count!.Content);
        Assert.Equal((green, yellow, true), play.Countdown.Bars);
        Assert.Equal(left, play.Countdown.Slider.Value);
    }

    // The fade lasts Time x 2 = 20 s and runs on while a dialog holds input closed (the countdown then stands still):
    // short of opaque at the countdown's 10 s, opaque at 20 s.
    [Fact]
    public void The_after_picture_fades_in_over_twenty_seconds_whatever_the_countdown_does()
    {
        using var g = AhaPlay.Game();
        g.Mode.EnterPlay(0, 0);
        var play = g.Screen();
        Assert.Equal(20, AhaPlayLayer.FadeSeconds(play.CurrentSectionData!));
        g.Game.isPlaying = false;
        var frames = play.Countdown.Frames;
        g.Host.StepSeconds(10);
        Assert.Equal(frames, play.Countdown.Frames);
        Assert.InRange(AfterAlpha(g), 0.05f, 0.95f);
        g.Host.StepSeconds(9.7);
        Assert.True(AfterAlpha(g) < 1f);
        g.Host.StepSeconds(0.4);
        Assert.Equal(1f, AfterAlpha(g));
    }

    // The stage whose StageId is 1 shows only its single answer object, a stage of StageId 2 the pair; a tap on any
    // shown one is a clear.
    [Theory]
    [InlineData(0, Names.Answer1)]
    [InlineData(1, Names.Answer2_1)]
    [InlineData(1, Names.Answer2_2)]
    public void The_answer_objects_follow_the_stage_id_and_each_is_a_clear(int stage, string tapped)
    {
        using var g = AhaPlay.Game();
        g.Playing(stage, 0);
        var single = stage == 0;
        Assert.Equal(single, g.Obj(ScreenPath(AhaPlay.Play, Names.Answer1)).ActiveSelf);
        Assert.Equal(!single, g.Obj(ScreenPath(AhaPlay.Play, Names.Answer2_1)).ActiveSelf);
        Assert.Equal(!single, g.Obj(ScreenPath(AhaPlay.Play, Names.Answer2_2)).ActiveSelf);
        g.TapAnswerObject(tapped);
        Assert.True(g.Screen().Countdown.Paused);
        g.Host.StepSeconds(1.1);
        Assert.Equal(AhaPlay.Play, g.CurrentScreen);
        g.Host.StepSeconds(0.2);
        Assert.Equal(nameof(AhaCushionLayer), g.CurrentScreen);
    }

    // A tap under a dialog that holds input closed plays the click and pauses the countdown, and judges nothing.
    [Fact]
    public void An_answer_object_tap_under_closed_input_only_pauses_the_countdown()
    {
        using var g = AhaPlay.Game();
        var play = g.Playing();
        g.Game.isPlaying = false;
        g.TapAnswerObject(Names.Answer1);
        Assert.True(play.Countdown.Paused);
        Assert.False(play.Round.IsJudged);
        g.Host.StepSeconds(2);
        Assert.Equal(AhaPlay.Play, g.CurrentScreen);
    }

    // The picture tap is judged against the section's rectangle, in the after picture's pixels measured at this entry
    // (never measured, the sizes would be 0 and every tap judged somewhere else): the rectangle's edge is inside, a
    // point far from it outside. The clear or miss follows 1.2 s later; the countdown runs on until then.
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, true)]
    public void A_picture_tap_is_judged_against_the_rectangle_in_the_after_pictures_pixels(int stage, int section, bool right)
    {
        using var g = AhaPlay.Game();
        var play = g.Playing(stage, section);
        Assert.Equal(new System.Numerics.Vector2(720, 720), play.Picture.OriginalTextureSize);
        Assert.Equal(1f, play.Picture.Magnification);
        g.TapPicture(right);
        Assert.True(play.Round.AwaitsOutcome);
        var frames = play.Countdown.Frames;
        g.Host.StepSeconds(0.5);
        Assert.True(play.Countdown.Frames < frames);
        g.AssertOnly(right ? nameof(AhaCushionLayer) : nameof(AhaMissLayer));
    }

    // One judgement per showing: after an answer-object tap, a judged picture tap or the time-up, no further tap is
    // judged (before, a later tap sent its own clear or miss after the first).
    [Theory]
    [InlineData("object", "wrong", nameof(AhaCushionLayer))]
    [InlineData("wrong", "object", nameof(AhaMissLayer))]
    [InlineData("right", "wrong", nameof(AhaCushionLayer))]
    [InlineData("timeup", "object", nameof(AhaMissLayer))]
    [InlineData("timeup", "right", nameof(AhaMissLayer))]
    public void A_showing_is_judged_once(string first, string then, string outcome)
    {
        using var g = AhaPlay.Game();
        g.Playing(0, 0);
        foreach (var tap in new[] { first, then })
        {
            switch (tap)
            {
                case "object":
                    g.TapAnswerObject(Names.Answer1);
                    break;
                case "timeup":
                    g.RunOut();
                    break;
                default:
                    // The marker of an earlier tap blocks picture taps: taken away, so the guard under test is the judgement.
                    g.Obj(ScreenPath(AhaPlay.Play, PlayScreenNames.AnswerIcon)).SetActive(false);
                    g.TapPicture(tap == "right");
                    break;
            }
            g.Host.Step();
        }
        g.AssertOnly(outcome);
    }

    // While the clear or miss switch is pending (1.2 s after a tap, 2.5 s after the time-up), back takes no tap, from
    // the band or the header's hook; the pending screen follows (before, it showed over the hub's list).
    [Theory]
    [InlineData(false, nameof(AhaCushionLayer))]
    [InlineData(true, nameof(AhaMissLayer))]
    public void Back_takes_no_tap_while_the_outcome_is_pending(bool timeUp, string outcome)
    {
        using var g = AhaPlay.Game();
        g.Playing(0, 0);
        if (timeUp)
        {
            g.RunOut();
        }
        else
        {
            g.TapAnswerObject(Names.Answer1);
        }
        g.Host.StepSeconds(0.5);
        g.Host.Tap(ScreenPath(AhaPlay.Play, PlayScreenNames.BtnBack));
        g.Host.PressBack();
        g.Host.Step();
        Assert.False(g.Switching);
        g.AssertOnly(outcome);
        Assert.Equal(0, g.Entries(AhaPlay.HubList));
    }

    // The time-up: the miss screen 2.5 s after the countdown ran out (Time x 60 + 1 frames after the entry).
    [Fact]
    public void The_miss_screen_follows_two_and_a_half_seconds_after_the_time_up()
    {
        using var g = AhaPlay.Game();
        var play = g.Playing(0, 0);
        g.RunOut();
        Assert.True(play.Countdown.Paused);
        Assert.Equal(AhaPlayLayer.FramesAfterTimeUp, play.Countdown.Frames);
        g.Host.StepSeconds(2.4);
        Assert.Equal(AhaPlay.Play, g.CurrentScreen);
        g.Host.StepSeconds(0.2);
        Assert.Equal(nameof(AhaMissLayer), g.CurrentScreen);
        Assert.Equal(0f, AfterAlpha(g));
    }

    // Back before a judgement: the hub's list with the header, the countdown paused and the after picture clear.
    [Fact]
    public void Back_leads_to_the_hubs_list_and_stops_the_play()
    {
        using var g = AhaPlay.Game();
        var play = g.Playing(0, 1);
        g.Host.StepSeconds(1);
        g.TapAndWait(ScreenPath(AhaPlay.Play, PlayScreenNames.BtnBack), AhaPlay.HubList, 600);
        Assert.True(play.Countdown.Paused);
        Assert.Equal(0f, AfterAlpha(g));
        Assert.True(g.Ui.HeaderShown);
        Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    // A section without a Time is logged, plays nothing, and its back leads out.
    [Fact]
    public void A_section_without_a_time_is_logged_and_can_be_left()
    {
        using var g = AhaPlay.Game(AhaPlay.Content(doc => doc["Data_Exam"]![0]!["Section"]![0]!.AsObject().Remove("Time")));
        g.Mode.EnterPlay(0, 0);
        g.Host.StepSeconds(3);
        Assert.True(g.Scene.Log.Contains("### AhaPlayLayer: stage 0 section 0 has no Time above 0 (0); nothing to play", Engine.Diagnostics.LogLevel.Error));
        var play = g.Screen();
        Assert.Equal(PlayRound.Phase.NothingToPlay, play.Round.State);
        Assert.False(g.Obj(ScreenPath(AhaPlay.Play, Names.Answer1)).ActiveSelf);
        g.Game.isPlaying = true;
        play.OnClickAnswer();
        g.Host.StepSeconds(2);
        Assert.Equal(AhaPlay.Play, g.CurrentScreen);
        g.TapAndWait(ScreenPath(AhaPlay.Play, PlayScreenNames.BtnBack), AhaPlay.HubList, 600);
    }

    // Without the fade switch the screen logs it, and plays: the after picture stays clear and a tap is judged.
    [Fact]
    public void Without_the_fade_switch_the_screen_logs_and_plays()
    {
        var catalog = SceneCatalog.Standard.With(new SceneEntry("aha-nofade", "aha-nofade", "change spotting without the fade", (scene, options) =>
        {
            AhaScene.Build(scene, options);
            scene.Load(() => scene.FindPath(GamePaths.ScreenPath(AhaPlay.Play))!.GetComponent<AhaPlayLayer>()!._isFadeStageImage = false);
        }));
        using var g = new GameHarness(scene: "aha-nofade", catalog: catalog);
        var play = g.Playing(0, 0);
        Assert.True(g.Scene.Log.Contains("### AhaPlayLayer: _isFadeStageImage is off; the after picture will not fade in", Engine.Diagnostics.LogLevel.Error));
        g.Host.StepSeconds(3);
        Assert.Equal(0f, AfterAlpha(g));
        Assert.NotNull(play.BeforeImage!.Sprite);
        g.TapAnswerObject(Names.Answer1);
        g.AssertOnly(nameof(AhaCushionLayer));
    }

    // Re-entering after a miss starts the countdown from Time x 60 and the fade from alpha 0.
    [Fact]
    public void A_retry_starts_the_countdown_and_the_fade_again()
    {
        using var g = AhaPlay.Game();
        var play = g.Playing(1, 1);
        g.Host.StepSeconds(4);
        g.TapPicture(right: false);
        g.AssertOnly(nameof(AhaMissLayer));
        g.Host.RunUntil(() => !g.Switching, 300, "settled");
        g.TapOn(nameof(AhaMissLayer), "btn_next");
        g.Host.RunUntil(() => g.CurrentScreen == AhaPlay.Play, 300, "the retry");
        Assert.Equal((1, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.InRange(play.Countdown.Frames, 598, 600);
        Assert.True(AfterAlpha(g) < 0.01f);
    }
}

internal static class AhaAsserts
{
    /// <summary>Within 3 s exactly <paramref name="outcome"/> follows, once, and neither the other outcome nor the list.</summary>
    public static void AssertOnly(this GameHarness g, string outcome)
    {
        g.Host.RunUntil(() => g.Layers.LayerNanme == outcome, 60 * 3, outcome);
        g.Host.StepSeconds(3);
        Assert.Equal(outcome, g.Layers.LayerNanme);
        Assert.Equal(1, g.Entries(outcome));
        Assert.Equal(0, g.Entries(outcome == nameof(AhaCushionLayer) ? nameof(AhaMissLayer) : nameof(AhaCushionLayer)));
    }
}

/// <summary>The change-spotting sample and the screen's settings it relies on.</summary>
public class AhaContentTests
{
    // Every section's rectangle covers one of its stage's answer-object spots (the change is there), and every
    // section has its pictures and a countdown.
    [Fact]
    public void Every_sections_rectangle_covers_a_spot_of_its_stages_answer_objects()
    {
        using var g = AhaPlay.Game();
        g.RunUntilLoaded();
        var exam = Game.Content.RemoteDataManager.Instance.GetExamData()!;
        Assert.Equal([1, 2], exam.Select(s => s.StageId));
        foreach (var stage in exam)
        {
            var spots = stage.StageId == AhaPlayLayer.SingleAnswerStageId ? [AhaPlayLayer.SingleSpot] : AhaPlayLayer.PairSpots;
            foreach (var s in stage.Section!)
            {
                Assert.Contains(spots, p => StagePicture.IsInsideAnswer(s, new System.Numerics.Vector2(p.X, p.Y)));
                Assert.Equal(10, s.Time);
                Assert.False(string.IsNullOrEmpty(s.AfterIllust));
                Assert.False(string.IsNullOrEmpty(s.AnswerImage2nd));
            }
        }
    }

    // In button mode a picture tap only moves the marker; "AnswerButton" judges the last one. An answer object needs no button.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_button_mode_the_answer_button_judges_the_last_picture_tap(bool objectTap)
    {
        var catalog = SceneCatalog.Standard.With(new SceneEntry("aha-button", "aha-button", "change spotting with the answer button", (scene, options) =>
        {
            AhaScene.Build(scene, options);
            scene.Load(() => scene.FindPath(GamePaths.ScreenPath(AhaPlay.Play))!.GetComponent<AhaPlayLayer>()!._answerPattern = AhaPlayLayer.AnswerPattern.TapAnserButton);
        }));
        using var g = new GameHarness(scene: "aha-button", catalog: catalog);
        var play = g.Playing(0, 0);
        var button = ScreenPath(AhaPlay.Play, PlayScreenNames.AnswerButton);
        if (objectTap)
        {
            g.TapAnswerObject(AhaPlayLayer.Names.Answer1);
            g.AssertOnly(nameof(AhaCushionLayer));
            return;
        }
        g.TapPicture(right: false);
        Assert.True(g.Obj(button).ActiveSelf);
        Assert.False(play.Round.IsJudged);
        g.TapPicture(right: true);
        g.Host.StepSeconds(1.5);
        Assert.Equal(AhaPlay.Play, g.CurrentScreen);
        g.Host.Tap(button);
        g.AssertOnly(nameof(AhaCushionLayer));
    }
}
