/*
 * Builds the stage list's root and fixed frame once, while the rows and the counter are filled by
 * Initialize on every entry.
 */
using Engine.Core;
using Engine.UI;
using Game.Kits.List;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Tall;

// The tall-picture stage list: title and counter, the scrolling rows, the back and settings buttons.
public sealed partial class Qm2_StageSelectLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string StageText = "stage_text";
        public const string ScrollView = "ScrollView";
        public const string Content = StageListRows.ContentPath;
        public const string SelectImage = SelectImageName;
        /// <summary>
        /// Create binds its handler by this name, so it must match the button the frame lays out.
        /// </summary>
        public const string BtnBack = "btn_back";
        public const string BtnSetting = "btn_setting";
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        // Named after the class, as in TallRoad and SwitchTargets, so a class rename carries
        // through all three.
        var o = UiBuild.Fill(nameof(Qm2_StageSelectLayer), layers);
        var list = o.AddComponent<Qm2_StageSelectLayer>();
        list.Dress(theme);
        StageListLayout.Frame(o, theme, "ステージ");
        return o;
    }
}
