/*
 * Builds the stage list screen's object tree in code. Build creates the root, puts the screen
 * component on it, hands that component its row template and status colors, then adds the children
 * under the root. Child names come from Names, so building a child and finding it by name can
 * share one constant.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.List;
using Game.Kits.Ui;

namespace Game.Modes.Story;

// The chat-story stage list: title and counter, the scrolling rows, the back, settings and help buttons, the zoom picture.
public partial class LineStageSelectLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string ClearLabel = "clear_label";
        public const string StageText = "stage_text";
        public const string ScrollView = "ScrollView";
        public const string SelectImage = SelectImageName;
        public const string BtnBack = "btn_back";
        public const string BtnSetting = "btn_setting";
        public const string BtnHelp = "btn_help";
    }

    public static GameObject Build(GameObject layers, Theme theme) => Build<LineStageSelectLayer>(layers, theme);

    /// <summary>The screen's layout under the component <typeparamref name="T"/> (a configuration of this screen with a name of its own).</summary>
    public static GameObject Build<T>(GameObject layers, Theme theme)
        where T : LineStageSelectLayer, new()
    {
        // The root is named after the component type, so a subclass passed as T gets a root with
        // its own name, while the plain Build yields "LineStageSelectLayer".
        var o = UiBuild.Fill(typeof(T).Name, layers);
        var list = o.AddComponent<T>();
        list.Listitem = StageRow.BuildTemplate(o.Scene, theme);
        UiBuild.FullPanel(UiKit.Names.Background, o, theme.Paper);
        list._idColor = new StatusColor { Open = theme.Accent, Clear = theme.Gold, Close = theme.Muted };
        // Open and cleared rows share the ink color here, so only the id color above tells those
        // two states apart.
        list._titleColor = new StatusColor { Open = theme.Ink, Clear = theme.Ink, Close = theme.Muted };
        UiBuild.Label(Names.Title, o, "ストーリー", 48, new Vector2(400, 80), new Vector2(-150, 480), theme.Ink, TextAnchor.MiddleLeft);
        UiBuild.Label(Names.ClearLabel, o, "クリア", 28, new Vector2(200, 40), new Vector2(230, 500), theme.Muted);
        // Shares x 230 with the caption above it; move the two together to keep them in one
        // column.
        UiBuild.Label(Names.StageText, o, "0/0", 40, new Vector2(200, 60), new Vector2(230, 455), theme.Accent);
        StageListLayout.ScrollView(o);
        UiKit.ButtonRow(o, theme, -505, new Vector2(200, 90), 230, 30,
            new UiKit.RowButton(Names.BtnBack, "もどる", theme.Accent),
            new UiKit.RowButton(Names.BtnHelp, "ランク", theme.Muted),
            new UiKit.RowButton(Names.BtnSetting, "設定", theme.Accent));
        // Starts inactive, so it stays hidden until something activates it, and with raycast off
        // it is not a tap target.
        UiBuild.Panel(Names.SelectImage, o, new Vector2(300, 200), new Vector2(0, 85), theme.Plate, raycast: false).GameObject.SetActive(false);
        return o;
    }
}
