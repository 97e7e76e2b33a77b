/*
 * Interrupts a hub play at two points, each time in a fresh harness starting at stage 0, section
 * 0. The theory taps a right or wrong spot, sends one of three back inputs while the tap is being
 * judged, and uses the screen entry counts to show that back led nowhere. The fact takes window
 * focus away in mid-countdown, checks the save file and the frozen clock, then plays on to the
 * clear screen.
 */
using Game.Modes.Riddle;
using Game.Tests.Riddle;
using Game.Tests.Support;

namespace Game.Tests.Flow;

/// <summary>A hub play interrupted as a player interrupts it: back during the judge wait, the window losing focus.</summary>
public class HubPlayInterruptionFlowTests
{
    private const string Play = LayersPath + nameof(VovezPlayLayer);

    [Theory]
    [InlineData("screen button", true)]
    [InlineData("screen button", false)]
    [InlineData("header", true)]
    [InlineData("header", false)]
    [InlineData("back key", true)]
    [InlineData("back key", false)]
    public void Back_during_the_judge_wait_takes_no_tap_and_the_judged_result_follows(string road, bool right)
    {
        using var g = new GameHarness();
        g.Mode.StartPlay(0, 0);
        if (right)
        {
            g.Mode.TapAnswer();
        }
        else
        {
            g.Mode.TapSource(5, 5);
        }
        // The back input has to land after the tap but before the result screen, so only 0.3
        // seconds pass here.
        g.Host.StepSeconds(0.3);
        switch (road)
        {
            case "screen button":
                g.Host.Tap(Play + "/btn_back");
                break;
            case "header":
                g.Host.Tap("Canvas/Header/btn_back");
                break;
            default:
                g.Host.PressBack();
                break;
        }

        var result = right ? "VovezClearLayer" : "VovezMissLayer";
        g.Reach(result);
        // One more second gives a late screen change time to show up in the checks below.
        g.Host.StepSeconds(1);
        Assert.Equal(result, g.Layers.LayerNanme);
        Assert.Equal(0, g.Entries("VovezStageSelectLayer"));
        Assert.Equal(1, g.Entries(result));
        Assert.Equal(right ? 0 : 1, g.Game.StageMissCount);
    }

    [Fact]
    public void A_focus_loss_during_the_countdown_saves_stops_the_clock_and_play_goes_on_when_focus_returns()
    {
        using var g = new GameHarness();
        g.Host.SetFocus(true);
        g.Mode.StartPlay(0, 0);
        var play = g.Play();
        g.Host.StepSeconds(2);
        var left = play.CountDown;
        var save = Path.Combine(g.DataDir, "save.json");
        // No save exists yet, so the file found right after the focus loss must come from that
        // call.
        Assert.False(File.Exists(save));

        g.Host.SetFocus(false);
        Assert.True(File.Exists(save)); // the pause hook wrote the progress, as when a phone app goes to the background
        g.Host.StepSeconds(VovezManager.Instance.time + 5); // longer than the whole countdown
        Assert.Equal(left, play.CountDown);
        Assert.Equal("VovezPlayLayer", g.Layers.LayerNanme);

        g.Host.SetFocus(true);
        g.Host.StepSeconds(1);
        // One second of steps takes 60 off CountDown, and the time spent without focus takes
        // nothing.
        Assert.Equal(left - 60, play.CountDown);
        Assert.False(play.AnswerChecked);
        g.Mode.TapAnswer();
        g.Reach("VovezClearLayer");
        Assert.Equal(0, g.Entries("VovezMissLayer"));
    }
}
