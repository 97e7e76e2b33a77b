using System.Numerics;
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
        public const string BtnBack = "btn_back";
        public const string BtnSetting = "btn_setting";
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiBuild.Fill(nameof(Qm2_StageSelectLayer), layers);
        var list = o.AddComponent<Qm2_StageSelectLayer>();
        list.Dress(theme);
        UiBuild.Label(Names.Title, o, "ステージ", 48, new Vector2(400, 80), new Vector2(-150, 480), theme.Ink, TextAnchor.MiddleLeft);
        UiBuild.Label(Names.StageText, o, "0/0", 40, new Vector2(200, 60), new Vector2(230, 470), theme.Accent);
        StageListLayout.ScrollView(o);
        UiKit.ButtonRow(o, theme, -505, new Vector2(240, 90), 280, 34,
            new UiKit.RowButton(Names.BtnBack, "もどる", theme.Accent),
            new UiKit.RowButton(Names.BtnSetting, "設定", theme.Accent));
        var select = UiBuild.Panel(Names.SelectImage, o, new Vector2(300, 200), new Vector2(0, 85), theme.Plate, raycast: false);
        select.GameObject.SetActive(false);
        return o;
    }
}
