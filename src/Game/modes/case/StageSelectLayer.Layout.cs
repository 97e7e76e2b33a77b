/*
 * Builds the stage list's node tree: Build puts the list component on a root node, dresses it with
 * the theme and leaves the frame to StageListLayout.
 */
using Engine.Core;
using Engine.UI;
using Game.Kits.List;
using Game.Kits.Ui;

namespace Game.Modes.Case;

// The base stage list: title and counter, the scrolling rows, the back and settings buttons, and the zoom picture.
public sealed partial class StageSelectLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string ClearLabel = "clear_label";
        public const string StageText = "stage_text";
        public const string ClearText = "clear_text";
        public const string AllText = "all_text";
        public const string ScrollView = "ScrollView";
        public const string Content = StageListRows.ContentPath;
        public const string SelectImage = SelectImageName;
        public const string BtnBack = "btn_back";
        public const string BtnSetting = "btn_setting";
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiBuild.Fill(nameof(StageSelectLayer), layers);
        var list = o.AddComponent<StageSelectLayer>();
        list.Dress(theme);

        // One counter suits _isDoubleObjectClearText at its default of false, where SetCounter
        // calls ShowOne. Change the two together, since that field alone decides between ShowOne
        // and ShowTwo.
        StageListLayout.CountedFrame(o, theme, "事件ファイル", "解決", twoCounters: false);
        return o;
    }
}
