using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.List;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

// The key lists' standard layout (the tool and two-choice lists): title and counter, the scrolling rows, the back
// and settings buttons, the zoom picture.
public abstract partial class KeyStageListScreen
{
    /// <summary>The children of the standard layout.</summary>
    public static class ListNames
    {
        public const string Title = "title";
        public const string ClearLabel = "clear_label";
        public const string StageText = "stage_text";
        public const string ClearText = "clear_text";
        public const string AllText = "all_text";
        public const string ScrollView = "ScrollView";
        public const string SelectImage = SelectImageName;
        public const string BtnBack = "btn_back";
        public const string BtnSetting = "btn_setting";
    }

    /// <summary>The list <typeparamref name="T"/> in the standard layout.</summary>
    public static GameObject BuildStandard<T>(GameObject layers, Theme theme)
        where T : KeyStageListScreen, new()
    {
        var o = UiBuild.Fill(typeof(T).Name, layers);
        var list = o.AddComponent<T>();
        list._idColor = new StatusColor { Open = theme.Accent, Clear = theme.Gold, Close = theme.Muted };
        list._titleColor = new StatusColor { Open = theme.Ink, Clear = theme.Ink, Close = theme.Muted };
        list.Listitem = StageRow.BuildTemplate(o.Scene, theme);
        UiBuild.FullPanel(UiKit.Names.Background, o, theme.Paper);
        StageListLayout.CountedFrame(o, theme, "ステージ", "クリア", twoCounters: true, allText: "0");
        return o;
    }
}
