/*
 * Exercises the restart dialog and the tutorial dialog from tap to fully closed. The tests put
 * callbacks on the dialog that the UI manager hands out, show it, tap a button by its path and
 * then step the simulated clock. They check three effects that come at different moments: the
 * callback, the dimmer going off and play input coming back. The last test covers a callback that
 * opens another dialog while the first is still closing.
 */
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Tests.Support;
using static Game.Tests.Shell.ShellFixtures;

namespace Game.Tests.Shell;

public class ResumeAndTutorialDialogTests
{
    private const string Restart = DialogsPath + nameof(RestartDialog);

    [Theory]
    [InlineData("btn_continue", true, "continue")]
    [InlineData("btn_redo", false, "restart")]
    public void A_choice_hides_the_dialog_sets_the_resume_flag_and_runs_its_callback(string button, bool playContinue, string expected)
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var ran = new List<(string Which, bool Flag)>();
        var restart = g.Ui.GetDialog<RestartDialog>("RestartDialog")!;
        restart.continueCallback = () => ran.Add(("continue", g.Game.PlayContinue));
        restart.restartCallback = () => ran.Add(("restart", g.Game.PlayContinue));
        // Starts from the opposite value, so the recorded flag can match only if the tap itself
        // wrote it.
        g.Game.PlayContinue = !playContinue;
        var dialog = g.ShowDialogAndSettle("RestartDialog");

        g.Host.Tap(Restart + "/" + button);

        Assert.Equal([(expected, playContinue)], ran); // the flag is set before the callback runs
        g.Host.StepSeconds(0.55);
        Assert.True(IsParked(dialog));
        Assert.False(g.Ui.OverFade!.Enabled);
    }

    [Fact]
    public void Closing_without_a_choice_runs_no_callback_and_restores_play_input_half_a_second_later()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var restart = g.Ui.GetDialog<RestartDialog>("RestartDialog")!;
        var calls = 0;
        restart.continueCallback = () => calls++;
        restart.restartCallback = () => calls++;
        var dialog = g.ShowDialogAndSettle("RestartDialog");
        g.Game.isPlaying = false;
        // Set to true so that a close that cleared the flag would show at the end.
        g.Game.PlayContinue = true;

        g.Host.Tap(Restart + "/btn_close");
        // The checks fall 0.25, 0.35 and 0.55 s after the tap: the dimmer must go off between the
        // first two, and play input must return between the last two.
        g.Host.StepSeconds(0.25);
        Assert.True(g.Ui.OverFade!.Enabled);
        g.Host.StepSeconds(0.1);
        Assert.False(g.Ui.OverFade.Enabled);
        Assert.False(g.Game.isPlaying);
        g.Host.StepSeconds(0.2);
        Assert.True(g.Game.isPlaying);
        Assert.True(IsParked(dialog));
        Assert.Equal(0, calls);
        Assert.True(g.Game.PlayContinue);
    }

    [Theory]
    [InlineData("btn_continue")]
    [InlineData("btn_redo")]
    public void A_choice_without_its_callback_is_logged_and_still_closes(string button)
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        // No callback is assigned in this test, so the tap meets the missing one.
        var dialog = g.ShowDialogAndSettle("RestartDialog");
        g.Host.Tap(Restart + "/" + button);
        g.Host.StepSeconds(0.55);
        Assert.True(IsParked(dialog));
        Assert.Contains(g.Scene.Log.Messages(Engine.Diagnostics.LogLevel.Error), m => m.StartsWith("### RestartDialog:", StringComparison.Ordinal));
    }

    [Fact]
    public void Closing_the_tutorial_runs_its_callback_and_restores_play_input_half_a_second_later()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var calls = 0;
        g.Ui.GetDialog<TutorialDialog>("TutorialDialog")!.callback = () => calls++;
        var dialog = g.ShowDialogAndSettle("TutorialDialog");
        g.Game.isPlaying = false;

        g.Host.Tap(DialogsPath + nameof(TutorialDialog) + "/" + TutorialDialog.Names.BtnClose);
        // Checked before more time is stepped: the callback belongs to the tap, while play input
        // returns only between 0.4 and 0.55 s later.
        Assert.Equal(1, calls);
        g.Host.StepSeconds(0.4);
        Assert.False(g.Game.isPlaying);
        g.Host.StepSeconds(0.15);
        Assert.True(g.Game.isPlaying);
        Assert.True(IsParked(dialog));
    }

    [Fact]
    public void A_dialog_the_tutorial_callback_shows_keeps_its_dimming()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        g.Ui.GetDialog<TutorialDialog>("TutorialDialog")!.callback = () => g.Ui.ShowDialog("RestartDialog");
        g.ShowDialogAndSettle("TutorialDialog");

        g.Host.Tap(DialogsPath + nameof(TutorialDialog) + "/" + TutorialDialog.Names.BtnClose);
        // A full second outlasts the closing of the tutorial, so a late fade-out from it would
        // have turned off the dimming the new dialog needs.
        g.Host.StepSeconds(1);

        Assert.Equal(0f, g.Obj(Restart).Transform.LocalPosition.Y, 1);
        Assert.True(g.Ui.OverFade!.Enabled);
        Assert.Equal(UIManager.DimAlpha, g.Ui.OverFade.Alpha, 2);
        Assert.True(g.Ui._dialogFade!.GameObject.ActiveSelf);
        Assert.Equal(UIManager.DimAlpha, g.Ui._dialogFade.Alpha, 2);
    }
}
