using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.List;
using Game.Kits.Ui;

namespace Game.Modes.Prize;

public sealed partial class GachaStageSelectLayer
{
    public static class Names
    {
        public const string Content = "ScrollView/Viewport/Content";
        public const string Back = "Back";
        public const string Button = "Back/Button";
        public const string Face = "Face";
        public const string BtnBack = "btn_back";

        /// <summary>The cell of the prize at <paramref name="i"/> (from 0), under the screen.</summary>
        public static string Cell(int i) => Content + "/item_" + i;
    }

    /// <summary>Cells in a row, a cell's side and the step between cells.</summary>
    public const int Columns = 3;
    public const float CellSide = 200f;
    public const float CellStep = 220f;

    /// <summary>The local place of cell <paramref name="i"/> in the content, rows from the top.</summary>
    public static Vector2 CellPosition(int i) =>
        new((i % Columns - (Columns - 1) / 2f) * CellStep, -(CellStep / 2f + 10f) - i / Columns * CellStep);

    /// <summary>The content's height for <paramref name="cells"/> cells.</summary>
    public static float ContentHeight(int cells) => 20f + (cells + Columns - 1) / Columns * CellStep;

    /// <summary>
    /// The collection: its heading, the grid's scroll view "ScrollView/Viewport/Content" (cells placed by the screen),
    /// the back button, and the cell template: an unowned face "Face" with a question mark, and over it "Back" with
    /// the prize's picture "Back/Button" that takes the tap.
    /// </summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<GachaStageSelectLayer>(layers, theme.Paper, out var screen);
        UiBuild.Label("title", o, PrizeTexts.CollectionTitle, theme.TitleSize, new Vector2(700, 100), new Vector2(0, 470), theme.Ink);
        var scroll = StageListLayout.ScrollView(o);
        // The cells are placed by the screen in rows of three, not stacked in a column.
        scroll.Content!.GameObject.GetComponent<VerticalLayoutGroup>()!.Enabled = false;
        UiKit.Button(Names.BtnBack, o, theme, PrizeTexts.Back, new Vector2(220, 100), new Vector2(0, UiKit.BottomBandY), theme.Muted);

        var cell = GameObject.CreateTemplate("item", layers.Scene);
        cell.Transform.SizeDelta = new Vector2(CellSide, CellSide);
        cell.Transform.AnchorMin = new Vector2(0.5f, 1);
        cell.Transform.AnchorMax = new Vector2(0.5f, 1);
        var face = UiBuild.Panel(Names.Face, cell, new Vector2(CellSide, CellSide), Vector2.Zero, theme.Muted.WithAlpha(0.35f), raycast: false);
        UiBuild.Label("text", face.GameObject, PrizeTexts.Unowned, 90, new Vector2(CellSide, CellSide), Vector2.Zero, theme.OnAccent);
        var back = UiBuild.Panel(Names.Back, cell, new Vector2(CellSide, CellSide), Vector2.Zero, theme.Plate, raycast: false).GameObject;
        var picture = UiBuild.Panel("Button", back, new Vector2(CellSide - 16, CellSide - 16), Vector2.Zero, Color.White);
        picture.PreserveAspect = true;
        picture.GameObject.AddComponent<Button>();
        screen._item = cell;
        return o;
    }
}
