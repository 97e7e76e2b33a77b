using Game.Tests.List;
using Game.Tests.Support;

namespace Game.Tests.Flow;

/// <summary>Waiting the way a player waits in the hub's flows: for screens, dialogs and the end of cross-fades.</summary>
internal static class HubFlow
{
    public const string Top = "Canvas/Layers/VovezTopLayer";
    public const string List = "Canvas/Layers/VovezStageSelectLayer";

    public static bool Up(this TestGame g, string dialog) =>
        g.Obj("Canvas/Dialogs/" + dialog) is { ActiveSelf: true } d && d.Transform.LocalPosition.Y > -1;

    /// <summary>
    /// Steps until the screen is current with its cross-fade over, closing a class dialog or a full-screen ad met on
    /// the way as the player would.
    /// </summary>
    public static void Reach(this TestGame g, string screen, int maxFrames = 900) =>
        g.Host.RunUntil(() =>
        {
            CloseInterruptions(g);
            return g.Layers.LayerNanme == screen && !g.Fading();
        }, maxFrames, screen);

    /// <summary>Steps until the dialog has slid in.</summary>
    public static void ReachDialog(this TestGame g, string dialog, int maxFrames = 600) =>
        g.Host.RunUntil(() => g.Up(dialog), maxFrames, dialog);

    /// <summary>Steps until taps on the play picture count and the dimmers are gone (a closed dialog gives input back 0.5 s later).</summary>
    public static void ReachPlayInput(this TestGame g) =>
        g.Host.RunUntil(() => g.Game.isPlaying && g.Ui.OpenDialogs.Count == 0 && !g.Ui.OverFade!.Enabled
            && !g.Ui._dialogFade!.GameObject.ActiveSelf, 300, "play input");

    private static void CloseInterruptions(TestGame g)
    {
        var ads = g.Scene.Services.Platform.Ads;
        if (ads.FullScreen is not null)
        {
            ads.CloseFullScreen();
        }
        if (g.Up("ClassDialog") && !g.Fading())
        {
            g.Host.Tap("Canvas/Dialogs/ClassDialog/btn_close");
            g.Host.StepSeconds(0.6);
        }
    }
}
