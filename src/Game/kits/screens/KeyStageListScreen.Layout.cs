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
        UiBuild.Label(ListNames.Title, o, "ステージ", 48, new Vector2(400, 80), new Vector2(-150, 480), theme.Ink, TextAnchor.MiddleLeft);
        UiBuild.Label(ListNames.ClearLabel, o, "クリア", 28, new Vector2(200, 40), new Vector2(230, 500), theme.Muted);
        UiBuild.Label(ListNames.StageText, o, "0/0", 40, new Vector2(200, 60), new Vector2(230, 455), theme.Accent);
        UiBuild.Label(ListNames.ClearText, o, "0", 40, new Vector2(100, 60), new Vector2(190, 455), theme.Accent, TextAnchor.MiddleRight);
        UiBuild.Label(ListNames.AllText, o, "0", 40, new Vector2(100, 60), new Vector2(290, 455), theme.Accent, TextAnchor.MiddleLeft);
        StageListLayout.ScrollView(o);
        UiKit.ButtonRow(o, theme, -505, new Vector2(240, 90), 280, 34,
            new UiKit.RowButton(ListNames.BtnBack, "もどる", theme.Accent),
            new UiKit.RowButton(ListNames.BtnSetting, "設定", theme.Accent));
        UiBuild.Panel(ListNames.SelectImage, o, new Vector2(300, 200), new Vector2(0, 85), theme.Plate, raycast: false).GameObject.SetActive(false);
        return o;
    }
}
