using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Letters;

/// <summary>
/// Builds a letter panel "Mojiire" in a play screen: the picture "summary", the answer slots under "AnswerWord"
/// and the tiles under "SelectWord" in rows, each a "Word_" + number with its text "Text" and its tap bound to the
/// panel. The panel starts hidden; the screen's <see cref="LetterPanel"/> collects it.
/// </summary>
public static class LetterPanelLayout
{
    public const string PanelName = "Mojiire";

    /// <summary>Where the panel's parts lie and how many there are.</summary>
    /// <param name="Size">The panel's size; <paramref name="Position"/> its place in the screen.</param>
    /// <param name="Summary">The picture's size and place in the panel.</param>
    /// <param name="SlotsY">The slots' row's y in the panel.</param>
    /// <param name="TilesY">The tiles' rows' centre y in the panel.</param>
    public sealed record Shape(Vector2 Size, Vector2 Position, (Vector2 Size, Vector2 Position) Summary, float SlotsY, float TilesY,
        int SlotCount, int TileCount, float SlotSize = 80, float TileSize = 84, int TilesPerRow = 7, float TileStep = 92, float RowStep = 96);

    public static GameObject Build(GameObject screen, Theme theme, Shape shape)
    {
        var panel = UiBuild.Panel(PanelName, screen, shape.Size, shape.Position, theme.Paper);
        var summary = UiBuild.Panel(LetterPanel.SummaryName, panel.GameObject, shape.Summary.Size, shape.Summary.Position, Color.White, raycast: false);
        summary.PreserveAspect = true;
        var slots = UiBuild.Node(LetterPanel.AnswerWordName, panel.GameObject, new Vector2(shape.Size.X, shape.SlotSize + 10), new Vector2(0, shape.SlotsY));
        for (var j = 1; j <= shape.SlotCount; j++)
        {
            var slot = Word(slots, theme, j, new Vector2(shape.SlotSize, shape.SlotSize), Vector2.Zero);
            slot.AddComponent<CustomClickEvent>().RegisterCallback(CustomClickEvent.CallbackType.PointerClick,
                () => slot.GetComponent<PlayWordController>()!.AnswerEvent(), CustomClickEvent.Animation.Default);
        }
        var rows = (shape.TileCount + shape.TilesPerRow - 1) / shape.TilesPerRow;
        var tiles = UiBuild.Node(LetterPanel.SelectWordName, panel.GameObject, new Vector2(shape.Size.X, rows * shape.RowStep), new Vector2(0, shape.TilesY));
        for (var i = 0; i < shape.TileCount; i++)
        {
            var column = i % shape.TilesPerRow;
            var row = i / shape.TilesPerRow;
            var x = (column - (shape.TilesPerRow - 1) / 2f) * shape.TileStep;
            var y = ((rows - 1) / 2f - row) * shape.RowStep;
            var tile = Word(tiles, theme, i + 1, new Vector2(shape.TileSize, shape.TileSize), new Vector2(x, y));
            tile.AddComponent<CustomClickEvent>().RegisterCallback(CustomClickEvent.CallbackType.PointerClick,
                () => tile.GetComponent<PlayWordController>()!.SelectEvent(), CustomClickEvent.Animation.Default);
        }
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>Tile or slot <paramref name="n"/> (from 1).</summary>
    public static string WordName(int n) => PlayWordController.NamePrefix + n.ToString(CultureInfo.InvariantCulture);

    private static GameObject Word(GameObject parent, Theme theme, int n, Vector2 size, Vector2 position)
    {
        var o = UiBuild.Panel(WordName(n), parent, size, position, Color.White).GameObject;
        UiBuild.Label("Text", o, "", size.X * 0.52f, size, Vector2.Zero, theme.Ink);
        o.AddComponent<PlayWordController>();
        return o;
    }
}
