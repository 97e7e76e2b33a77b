/*
 * Builds the stage dialog's object tree and sets the row template, number format and state colours
 * that Create and Fill use later.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.List;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

public sealed partial class StageSelectDialog
{
    public static class Names
    {
        public const string Plate = UiKit.Names.Plate;
        public const string Title = "title";
        public const string ScrollView = "ScrollView";
        public const string Content = StageListRows.ContentPath;
        public const string BtnClose = "btn_close";
    }

    /// <summary>"StageSelectDialog": a tall plate with a title, the scrolling rows (the stage list's row template) and a close button below.</summary>
    public static GameObject Build(GameObject dialogs, Theme theme)
    {
        var o = UiKit.Dialog<StageSelectDialog>(dialogs, out var dialog);
        // Must be set before Create runs, which passes it to StageListRows.
        dialog.Listitem = StageRow.BuildTemplate(o.Scene, theme);
        dialog._stageIdText = "CASE ";
        // Pads to two digits, so number 3 becomes "03"; FillRow shows the stage id instead on rows
        // with a picture.
        dialog._stageIdStringType = "D2";
        dialog._idColor = new VovezStageSelectLayer.StatusColor { Open = theme.Accent, Clear = theme.Gold, Close = theme.Muted };
        dialog._titleColor = new VovezStageSelectLayer.StatusColor { Open = theme.Ink, Clear = theme.Ink, Close = theme.Muted };
        UiKit.Plate(o, theme, new Vector2(730, 1120), new Vector2(0, 0));
        UiBuild.Label(Names.Title, o, "ステージをえらぶ", 44, new Vector2(600, 70), new Vector2(0, 480), theme.Ink);
        // Create looks this up by Names.ScrollView; if that fails, Fill skips the layout pass and
        // the return to the top.
        StageListLayout.ScrollView(o);
        UiKit.Button(Names.BtnClose, o, theme, "閉じる", new Vector2(260, 90), new Vector2(0, -480), theme.Muted);
        return o;
    }
}
