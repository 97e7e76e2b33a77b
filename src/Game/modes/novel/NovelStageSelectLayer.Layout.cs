/*
 * Builds the stage list's objects in code: the component is added and dressed first, then the
 * counted frame is laid with two counters, because SetCounter chooses one text or two by a switch
 * at each entry.
 */
using Engine.Core;
using Engine.UI;
using Game.Kits.List;
using Game.Kits.Ui;

namespace Game.Modes.Novel;

// The novel's stage list: title and counter, the scrolling rows, the back and settings buttons, the zoom picture.
public sealed partial class NovelStageSelectLayer
{
    /// <summary>
    /// The three counter names are taken from ListCounter, so a rename there carries over to this
    /// list.
    /// </summary>
    public static class Names
    {
        public const string Title = "title";
        public const string ClearLabel = "clear_label";
        public const string StageText = ListCounter.StageTextName;
        public const string ClearText = ListCounter.ClearTextName;
        public const string AllText = ListCounter.AllTextName;
        public const string SelectImage = SelectImageName;
        public const string BtnBack = "btn_back";
        public const string BtnSetting = "btn_setting";
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiBuild.Fill(nameof(NovelStageSelectLayer), layers);
        var list = o.AddComponent<NovelStageSelectLayer>();
        list.Dress(theme);
        StageListLayout.CountedFrame(o, theme, "おはなし", "クリア", twoCounters: true);
        return o;
    }
}
