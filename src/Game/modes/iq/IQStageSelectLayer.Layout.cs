/*
 * Builds the stage list's fixed frame; the rows come later, when Initialize fills them at each
 * entry.
 */
using Engine.Core;
using Engine.UI;
using Game.Kits.List;
using Game.Kits.Ui;

namespace Game.Modes.IQ;

public sealed partial class IQStageSelectLayer
{
    public static class Names
    {
        /// <summary>
        /// Create binds its handlers by these names, so the buttons in the list frame must carry
        /// the same ones.
        /// </summary>
        public const string BtnBack = "btn_back";
        public const string BtnSetting = "btn_setting";
    }

    /// <summary>The list: heading, the scrolling rows, back and settings.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiBuild.Fill(nameof(IQStageSelectLayer), layers);
        o.AddComponent<IQStageSelectLayer>().Dress(theme);
        StageListLayout.Frame(o, theme, "ステージ");
        return o;
    }
}
