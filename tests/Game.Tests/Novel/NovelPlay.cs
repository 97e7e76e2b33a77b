using System.Text.Json.Nodes;
using Engine.Core;
using Game.Harness;
using Game.Kits.Dialogs;
using Game.Modes.Novel;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Novel;

/// <summary>The novel scene as its tests play it: the game, its screens, the typed scripts, the quiz's choices.</summary>
public static class NovelPlay
{
    /// <summary>A fresh novel game on its built-in content changed by <paramref name="edit"/> (null: as it is).</summary>
    public static GameHarness Game(Action<JsonObject>? edit = null, string? dataDir = null) =>
        ModeScreens.Scene(NovelScene.Name, edit is null ? null : SampleContent.Of(NovelScene.Name, edit), dataDir);

    public static NovelVovezLayer Riddle(this GameDriver g) => g.Screen<NovelVovezLayer>();

    public static NovelQuizLayer Quiz(this GameDriver g) => g.Screen<NovelQuizLayer>();

    public static NovelManager Switches(this GameDriver g) => NovelManager.Instance;

    // The cross-fade panel and the dialogs' dimmer are both gone (a dialog closed just before the switch fades out over the new screen).
    private static bool FadeDone(GameDriver g) => !g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled
        && !(g.Ui.OpenDialogs.Count == 0 && g.Obj("Canvas/DialogFade").ActiveSelf);

    /// <summary>Closes the class dialog when a rank change showed it, as a player would.</summary>
    public static void CloseClassDialog(this GameDriver g)
    {
        if (g.Up(nameof(ClassDialog)) && !g.Switching)
        {
            g.Host.Tap(DialogPath(nameof(ClassDialog), ClassDialog.Names.BtnClose));
        }
    }

    private const int SettleSteps = 6;

    /// <summary>Steps until <paramref name="name"/> is shown and every switch is over; adds it to <paramref name="seen"/> once.</summary>
    public static void WaitScreen(this GameDriver g, string name, List<string>? seen = null, int maxFrames = 900)
    {
        // Settled: the same for a few steps, so a sheet the entry asked for (the store review) comes up and is closed first.
        var settled = 0;
        g.Host.RunUntil(() =>
        {
            g.ClosePhoneCovers();
            g.CloseClassDialog();
            var now = g.Layers.LayerNanme == name && !g.Up(nameof(ClassDialog)) && FadeDone(g) && !g.Switching
                && !g.Obj("Canvas/PlatformOverlay/ReviewSheet/Panel").ActiveSelf;
            settled = now ? settled + 1 : 0;
            return settled >= SettleSteps;
        }, maxFrames, name);
        if (seen is not null && (seen.Count == 0 || seen[^1] != name))
        {
            seen.Add(name);
        }
    }

    /// <summary>Taps the child <paramref name="child"/> of the screen <paramref name="screen"/>.</summary>
    public static void TapOn(this GameDriver g, string screen, string child) => g.Host.Tap(ScreenPath(screen, child));

    /// <summary>Waits for a typed-script dialog, lets its script be typed whole, and returns what it typed.</summary>
    public static string ReadScript(this GameDriver g, string dialog)
    {
        g.ReachDialog(dialog);
        var script = (NovelScriptDialog)g.Ui.GetDialog(dialog)!;
        // The typing begins 0.5 s after the show.
        g.Host.StepSeconds(NovelScriptDialog.StartDelay + 0.05);
        g.Host.RunUntil(() => !script.Typing.IsTyping, 1200, dialog + " typed");
        return g.Obj(DialogPath(dialog, NovelScriptDialog.Names.Script)).GetComponent<Engine.UI.Text>()!.Content;
    }

    /// <summary>Closes a typed-script dialog with its close button.</summary>
    public static void CloseScript(this GameDriver g, string dialog)
    {
        g.ReachDialog(dialog);
        g.Host.Tap(DialogPath(dialog, NovelScriptDialog.Names.BtnClose));
    }

    /// <summary>Steps until the quiz's choices have popped in whole (scale 1) and take taps.</summary>
    public static void WaitForChoices(this GameDriver g)
    {
        var quiz = g.Quiz();
        g.Host.RunUntil(() => quiz.ChoicesShown && quiz.Choices.All(c => c is null || !c.ActiveSelf || Math.Abs(c.Transform.LocalScale.X - 1f) < 1e-3)
            && g.Game.isPlaying && g.Ui.OpenDialogs.Count == 0, 1200, "the choices");
    }

    /// <summary>Taps choice <paramref name="n"/> (1 to 4) of the quiz.</summary>
    public static void Choose(this GameDriver g, int n) => g.Host.Tap(ScreenPath(nameof(NovelQuizLayer), NovelQuizLayer.Names.Choice(n)));
}
