using Engine.Core;
using Engine.UI;
using Game.Kits.List;
using Game.Kits.Ui;

namespace Game.Modes.Letters;

// The letter-input stage list: title and counter, the scrolling rows, the back and settings buttons, the zoom picture.
public sealed partial class MojiStageSelectLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string ClearLabel = "clear_label";
        public const string StageText = "stage_text";
        public const string ClearText = "clear_text";
        public const string AllText = "all_text";
        public const string SelectImage = SelectImageName;
        public const string BtnBack = "btn_back";
        public const string BtnSetting = "btn_setting";
    }

    /// <summary>The list: title and counter, the scrolling rows, the back and settings buttons, the zoom picture.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiBuild.Fill(nameof(MojiStageSelectLayer), layers);
        var list = o.AddComponent<MojiStageSelectLayer>();
        list.Dress(theme);
        StageListLayout.CountedFrame(o, theme, "ステージ", "クリア", twoCounters: true);
        return o;
    }
}
