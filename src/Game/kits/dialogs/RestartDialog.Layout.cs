/*
 * Lays out a prompt with three buttons stacked under it on one plate, and keeps the child names as
 * constants so that code looking up a button uses the same string that built it.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

public sealed partial class RestartDialog
{
    public static class Names
    {
        public const string Comment = "comment";
        public const string BtnContinue = "btn_continue";
        public const string BtnRedo = "btn_redo";
        public const string BtnClose = UIManager.CloseButtonName;
    }

    /// <summary>"RestartDialog": the question, continue and restart, and a close that chooses nothing.</summary>
    public static GameObject Build(GameObject dialogs, Theme theme)
    {
        var o = UiKit.Dialog<RestartDialog>(dialogs, out _);
        UiKit.Plate(o, theme, new Vector2(640, 640));
        UiBuild.Label(Names.Comment, o, "前回の続きから遊びますか？", 36, new Vector2(580, 120), new Vector2(0, 210), theme.Ink);
        UiKit.Button(Names.BtnContinue, o, theme, "続きから", new Vector2(440, 100), new Vector2(0, 70), theme.Accent);
        UiKit.Button(Names.BtnRedo, o, theme, "最初から", new Vector2(440, 100), new Vector2(0, -60), theme.Accent);
        // Spans y -265 to -175, which leaves 65 units below the restart button against 30 between
        // the two choices; with the muted colour this sets it apart from them.
        UiKit.Button(Names.BtnClose, o, theme, "閉じる", new Vector2(300, 90), new Vector2(0, -220), theme.Muted);
        return o;
    }
}
