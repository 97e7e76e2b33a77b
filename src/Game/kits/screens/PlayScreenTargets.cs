using Engine.Core;
using Game.Framework;

namespace Game.Kits.Screens;

/// <summary>
/// The play screens a shared dialog tells when it closes, by name: a scene setting of the dialog, whose default is
/// the names the game gives. The names are among the dialog's switch targets, so the scene check finds one that
/// names no screen of the scene; a new play screen is told by its scene's setting, never by a change to the dialog.
/// </summary>
public static class PlayScreenTargets
{
    /// <summary>The hub's play screen, as the shared dialogs name it by default.</summary>
    public const string Hub = "VovezPlayLayer";

    /// <summary>The base case mode's play screen, as the shared dialogs name it by default.</summary>
    public const string Case = "PlayLayer";

    /// <summary>The letter-input mode's play screen, where the letter confirmation works by default.</summary>
    public const string Letters = "MojiireLayer";

    /// <summary>
    /// Runs <paramref name="step"/> on each screen of <paramref name="names"/> that is registered with the play-screen
    /// contract. A registered screen without it is passed over with a warning naming <paramref name="who"/>; a name
    /// that is not registered (which the scene check reports at start-up) with an information line. Returns how many
    /// were told.
    /// </summary>
    /// <remarks>
    /// With <paramref name="openerOnly"/> (a scene whose play screens take turns: the novel's riddle and quiz scenes)
    /// only the named screen shown now is told, the one the dialog was opened over; the others are passed over
    /// without a line. Without it every named screen is told, as the shared dialogs always did.
    /// </remarks>
    public static int Tell(Scene scene, string who, IReadOnlyList<string> names, Action<IPlayScreen> step, bool openerOnly = false)
    {
        var told = 0;
        var shown = LayerManager.Instance.LayerNanme;
        foreach (var name in names)
        {
            if (openerOnly && name != shown)
            {
                continue;
            }
            var layer = LayerManager.Instance.GetLayer(name);
            if (layer is IPlayScreen screen)
            {
                step(screen);
                told++;
            }
            else if (layer is not null)
            {
                scene.Log.Warning($"### {who}: the screen {name} is no play screen; it is not told of the close");
            }
            else
            {
                scene.Log.Info($"### {who}: no screen {name} is registered; the dialog only closes");
            }
        }
        return told;
    }

    /// <summary>
    /// A scene's setting of the shared dialogs that tell play screens: the question and settings dialogs tell
    /// <paramref name="screens"/>, the start banner <paramref name="startBanner"/> (null: the same screens). Any
    /// other dialog is left as it is.
    /// </summary>
    /// <remarks>
    /// With <paramref name="openerOnly"/> each of them tells only the screen it was opened over (see
    /// <see cref="Tell"/>), and the letter confirmation works on the play screen shown now, among
    /// <paramref name="screens"/>, instead of its one fixed screen.
    /// </remarks>
    public static void Configure(DialogBase dialog, string[] screens, string[]? startBanner = null, bool openerOnly = false)
    {
        switch (dialog)
        {
            case Dialogs.QuestionDialog question:
                question._playScreens = screens;
                question._tellOpenerOnly = openerOnly;
                break;
            case Dialogs.ConfigDialog config:
                config._playScreens = screens;
                config._tellOpenerOnly = openerOnly;
                break;
            case Dialogs.StartDialog start:
                start._playScreens = startBanner ?? screens;
                start._tellOpenerOnly = openerOnly;
                break;
            case Dialogs.MojiSelectionDialog letters when openerOnly:
                letters._screenNames = screens;
                break;
        }
    }

    /// <summary>
    /// The play screen among <paramref name="names"/> that is shown now, as <typeparamref name="T"/>; null when the
    /// shown screen is none of them or lacks that contract.
    /// </summary>
    public static T? ShownAmong<T>(IReadOnlyList<string> names) where T : class
    {
        var layers = LayerManager.Instance;
        if (layers.LayerNanme is not { } shown || !names.Contains(shown))
        {
            return null;
        }
        return layers.GetLayer(shown) as T;
    }

    /// <summary>The play screen shown now, when it has the contract (the screen a dialog is opened over); else null.</summary>
    public static IPlayScreen? Current()
    {
        var layers = LayerManager.Instance;
        return layers.LayerNanme is { } name && layers.Layers.TryGetValue(name, out var screen) ? screen.GetComponent(name) as IPlayScreen : null;
    }
}
