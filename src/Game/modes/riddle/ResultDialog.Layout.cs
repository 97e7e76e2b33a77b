/*
 * Builds the verdict dialog's object tree; ResultDialog.Create later finds the verdict text and
 * both buttons through the paths in Names, so names and nesting here must agree with those
 * constants.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

public sealed partial class ResultDialog
{
    public static class Names
    {
        public const string Background = "bg";
        public const string Text = "bg/Text";
        public const string BtnClose = "btn_close";
        public const string BtnNext = "btn_next";
    }

    /// <summary>"ResultDialog": a plate "bg" with the verdict "bg/Text" in large letters, and close and next side by side.</summary>
    public static GameObject Build(GameObject dialogs, Theme theme)
    {
        var o = UiKit.Dialog<ResultDialog>(dialogs, out _);
        var bg = UiKit.Plate(o, theme, new Vector2(620, 460), new Vector2(0, 40));
        // The label's path "bg/Text" resolves only under this name; otherwise Create finds no text
        // and SetResultEvent shows no verdict.
        bg.GameObject.Name = Names.Background;
        // Starts empty because SetResultEvent writes the verdict.
        UiBuild.Label("Text", bg.GameObject, "", 110, new Vector2(560, 220), new Vector2(0, 80), theme.Accent);
        UiKit.ButtonRow(o, theme, -110, new Vector2(250, 96), 280, theme.ButtonSize,
            new UiKit.RowButton(Names.BtnClose, "閉じる", theme.Muted),
            new UiKit.RowButton(Names.BtnNext, "つぎへ", theme.Accent));
        return o;
    }
}
