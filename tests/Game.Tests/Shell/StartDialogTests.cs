using Game.Kits.Dialogs;
using Game.Tests.Support;
using static Game.Tests.Shell.ShellFixtures;

namespace Game.Tests.Shell;

public class StartDialogTests
{
    /// <summary>
    /// Steps one frame at a time and returns the clock frame at which the condition first held, so
    /// two results can be subtracted to count steps. The condition is tested before each step: one
    /// that already holds returns the current frame. The default 5 s allows 300 steps before the
    /// exception.
    /// </summary>
    private static long StepUntil(GameHarness g, Func<bool> condition, double maxSeconds = 5)
    {
        for (var i = 0; i < maxSeconds * 60; i++)
        {
            if (condition())
            {
                return g.Scene.Clock.Frame;
            }
            g.Host.Step();
        }
        throw new TimeoutException("condition not reached");
    }

    [Fact]
    public void The_banner_hides_after_one_and_a_half_seconds_and_the_question_follows_the_dimmer_fade()
    {
        using var g = new GameHarness();
        var play = g.AddPlayStandIn();
        g.RunUntilLoaded();
        g.Game.isPlaying = false;
        g.Ui.DialogDispTime = 0.5f;
        var shownAt = g.Scene.Clock.Frame;
        g.Ui.ShowDialog("StartDialog");
        var dialog = g.Obj(DialogsPath + nameof(StartDialog));

        var playingAt = StepUntil(g, () => g.Game.isPlaying);
        Assert.Equal(90, playingAt - shownAt); // 1.5 s at 60 steps a second
        Assert.Empty(play.Calls);
        var askedAt = StepUntil(g, () => play.Calls.Count > 0);
        Assert.InRange(askedAt - playingAt, 17, 18); // after the 0.3 s fade (a tween started in a step takes that step's time)
        Assert.False(g.Ui.OverFade!.Enabled);
        Assert.Equal(["question"], play.Calls.Select(c => c.Call));

        g.Host.StepSeconds(2);
        Assert.True(IsParked(dialog));
        Assert.Single(play.Calls);
    }

    [Fact]
    public void Shown_twice_before_it_hides_the_banner_asks_one_question()
    {
        using var g = new GameHarness();
        var play = g.AddPlayStandIn();
        g.RunUntilLoaded();
        g.Ui.ShowDialog("StartDialog");
        g.Host.StepSeconds(1);
        g.Ui.ShowDialog("StartDialog");
        g.Host.StepSeconds(0.7);
        Assert.Empty(play.Calls); // the banner counts from the second show
        // Long enough for a timer left over from the first show to add a second question, which
        // the single call rules out.
        g.Host.StepSeconds(3);
        Assert.Single(play.Calls);
    }

    [Fact]
    public void Without_a_base_play_screen_the_banner_only_hides_and_restores_play_input()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        g.Game.isPlaying = false;
        // Counted before the show, so that only errors logged by the banner itself would make the
        // final comparison fail.
        var errors = g.Scene.Log.Messages(Engine.Diagnostics.LogLevel.Error).Count();
        var dialog = g.ShowDialogAndSettle("StartDialog");
        g.Host.StepSeconds(2.5);
        Assert.True(IsParked(dialog));
        Assert.True(g.Game.isPlaying);
        Assert.False(g.Ui.OverFade!.Enabled);
        Assert.True(g.Scene.Log.Contains("no question is asked"));
        Assert.Equal(errors, g.Scene.Log.Messages(Engine.Diagnostics.LogLevel.Error).Count());
    }
}
