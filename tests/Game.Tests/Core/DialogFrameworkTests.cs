/*
 * Checks how UIManager slides dialogs and the header, and how it drives the two dimmers, OverFade
 * and _dialogFade, behind the dialogs. The tests load the game first, then show or hide by dialog
 * name and step the host to moments just before or after a slide ends. Positions and alphas are
 * compared with rounding because they are sampled at frame times.
 */
using Game.Kits.Dialogs;
using Game.Tests.Support;

namespace Game.Tests.Core;

public class DialogFrameworkTests
{
    [Fact]
    public void ShowDialog_slides_in_and_dims_then_hide_slides_out_and_clears_the_dimmers()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var dialog = g.Obj(DialogsPath + nameof(NetworkDialog));
        var over = g.Ui.OverFade!;
        var second = g.Ui._dialogFade!;

        // Set before the dialog is shown, so that 0.3 s falls inside the slide and 0.3 + 0.22 =
        // 0.52 s falls just after its end.
        g.Ui.DialogDispTime = 0.5f;
        g.Ui.ShowDialog("NetworkDialog");
        Assert.True(dialog.ActiveSelf);
        g.Host.StepSeconds(0.3);
        // The first dimmer has reached full strength while the dialog is still below its resting
        // position at 0.
        Assert.Equal(0.95f, over.Alpha, 2);
        Assert.True(dialog.Transform.LocalPosition.Y < 0);
        g.Host.StepSeconds(0.22);
        Assert.Equal(0f, dialog.Transform.LocalPosition.Y, 1);
        Assert.Equal(0.95f, second.Alpha, 2);

        g.Ui.HideDialog("NetworkDialog", true);
        g.Host.StepSeconds(0.55);
        Assert.True(dialog.ActiveSelf); // parked, not deactivated
        Assert.Equal(-2000f, dialog.Transform.LocalPosition.Y, 1);
        Assert.False(over.Enabled);
        Assert.False(second.GameObject.ActiveSelf);
    }

    [Fact]
    public void ShowNoAniDialog_leaves_both_dimmers_transparent()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        g.Ui.ShowNoAniDialog("NetworkDialog");
        g.Host.StepSeconds(0.05);
        // The dimmer is switched on but fully transparent, so checking Enabled alone would not
        // tell this case from a dimmed one.
        Assert.True(g.Ui.OverFade!.Enabled);
        Assert.Equal(0f, g.Ui.OverFade.Alpha, 3);
        Assert.Equal(0f, g.Ui._dialogFade!.Alpha, 3);
    }

    [Fact]
    public void Hiding_without_fade_then_showing_another_keeps_the_dimming()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        g.Ui.ShowDialog("NetworkDialog");
        g.Host.StepSeconds(0.6);
        g.Ui.HideDialog("NetworkDialog", false);
        g.Ui.ShowDialog("OffLineDialog");
        // Looks at every frame of the swap, since a dip in the dimming lasting a single frame
        // would be visible as a flash.
        for (var i = 0; i < 40; i++)
        {
            g.Host.Step();
            Assert.True(g.Ui.OverFade!.Alpha > 0.9f);
        }
    }

    [Fact]
    public void Unknown_names_are_ignored_by_hide_and_the_hide_callback_runs_on_every_hide()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        g.Ui.HideDialog("NoSuchDialog", true);
        var calls = 0;
        var dialog = g.Ui.GetDialog("NetworkDialog")!;
        dialog.HideDialogCallback = () => calls++;
        // The dialog was never shown, yet both ways of hiding, without and with the fade, must run
        // the callback.
        dialog.Hide(false);
        dialog.Hide(true);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void The_header_slides_to_its_two_positions()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var header = g.Obj("Canvas/Header").Transform;
        g.Ui.HeaderDispTime = 0.25f;
        g.Ui.IsHeader = true;
        // A little more than the 0.25 s slide, so the header has come to rest.
        g.Host.StepSeconds(0.27);
        Assert.Equal(609f, header.LocalPosition.Y, 1);
        g.Ui.IsHeader = false;
        g.Host.StepSeconds(0.27);
        Assert.Equal(725f, header.LocalPosition.Y, 1);
    }

    [Fact]
    public void The_network_dialog_appears_after_a_screen_entry_without_network()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        // Cut after loading and before the entry, so the content still arrives and the screen
        // entry is what meets the missing network.
        g.Scene.Services.Http.Reachability.IsReachable = false;
        g.Layers.SetLayer("VovezTopLayer");
        g.Host.StepSeconds(0.05);
        var dialog = g.Obj(DialogsPath + nameof(NetworkDialog));
        // Still hidden after 0.05 s and visible after 0.15 s in total: the dialog follows the
        // entry with a short delay.
        Assert.False(dialog.ActiveSelf);
        g.Host.StepSeconds(0.1);
        Assert.True(dialog.ActiveSelf);
    }
}
