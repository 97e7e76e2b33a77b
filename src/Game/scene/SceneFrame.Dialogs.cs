using Engine.Core;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Scenes;

// The dialogs of the frame: the ones every scene holds, in their drawing order, with the scene's own among them.
public static partial class SceneFrame
{
    /// <summary>
    /// Where a scene's dialogs differ from the ones every scene holds: its hint dialog, the shared dialogs it also
    /// opens, and its mode's own.
    /// </summary>
    /// <param name="Hint">The scene's hint dialog, given the dialogs' parent.</param>
    public sealed record DialogSet(Func<GameObject, Theme, GameObject> Hint)
    {
        /// <summary>The start dialog (play from the first question or go on) is held.</summary>
        public bool Start { get; init; }

        /// <summary>The how-to that the tutorial dialog shows; null = the scene holds no tutorial dialog.</summary>
        public string? HowTo { get; init; }

        /// <summary>The class rank's explanation is held.</summary>
        public bool ClassHelp { get; init; }

        /// <summary>
        /// The mode's own dialogs, drawn over all the others, given the canvas and the dialogs' parent. They are built
        /// after the loading covers, so a cover of the mode's own under the screens' parent draws over those.
        /// </summary>
        public Func<GameCanvas, GameObject, IEnumerable<GameObject>> Own { get; init; } = static (_, _) => [];
    }

    /// <summary>
    /// The dialog list in drawing order (the later over the earlier): offline, network, the scene's hint, Q&amp;A,
    /// review, settings, restart, [start], [tutorial], class, [class help], question, then the mode's own; and the
    /// loading covers under the screens' parent (over every screen, under the header and the dialogs, so the offline
    /// dialog stays usable).
    /// </summary>
    private static GameObject[] BuildDialogs(GameCanvas canvas, GameObject parent, Theme theme, Parts parts)
    {
        var set = parts.Dialogs;
        var list = new List<GameObject>
        {
            OffLineDialog.Build(parent, theme),
            NetworkDialog.Build(parent, theme),
            set.Hint(parent, theme),
            QandADialog.Build(parent, theme),
            ReviewDialog.Build(parent, theme),
            ConfigDialog.Build(parent, theme),
            RestartDialog.Build(parent, theme),
        };
        if (set.Start)
        {
            list.Add(StartDialog.Build(parent, theme));
        }
        if (set.HowTo is { } howTo)
        {
            list.Add(TutorialDialog.Build(parent, theme, howTo));
        }
        list.Add(ClassDialog.Build(parent, theme, parts.Classes.Names));
        if (set.ClassHelp)
        {
            list.Add(ClassHelpDialog.Build(parent, theme));
        }
        list.Add(QuestionDialog.Build(parent, theme));
        Loading.Build(canvas.Layers, theme, parts.Title);
        list.AddRange(set.Own(canvas, parent));
        return list.ToArray();
    }
}
