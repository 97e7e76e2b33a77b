/*
 * Builds the drawing stage list's frame and hands the screen component its row template and state
 * colours, which must be in place before Initialize fills the rows.
 */
using Engine.Core;
using Engine.UI;
using Game.Kits.List;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Draw;

public sealed partial class DrawStageSelectLayer
{
    public static class Names
    {
        public const string StageText = "stage_text";
        public const string BtnBack = "btn_back";
        public const string BtnSetting = "btn_setting";
    }

    /// <summary>The list: heading and counter, the scrolling rows, back and settings.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiBuild.Fill(nameof(DrawStageSelectLayer), layers);
        var list = o.AddComponent<DrawStageSelectLayer>();
        list.Listitem = StageRow.BuildTemplate(o.Scene, theme);
        UiBuild.FullPanel(UiKit.Names.Background, o, theme.Paper);
        list._idColor = new KeyStageListScreen.StatusColor { Open = theme.Accent, Clear = theme.Gold, Close = theme.Muted };
        // Open and cleared titles share the ink colour, so between those two states only the id's
        // accent or gold differs.
        list._titleColor = new KeyStageListScreen.StatusColor { Open = theme.Ink, Clear = theme.Ink, Close = theme.Muted };
        StageListLayout.Frame(o, theme, "ステージ");
        return o;
    }
}
