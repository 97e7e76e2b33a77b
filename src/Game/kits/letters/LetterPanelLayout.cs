using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Letters;

/// <summary>
/// The letter panel "Mojiire" of a play screen, as every mode lays it out: a paper plate with the picture "summary",
/// the row of answer slots "AnswerWord" and two rows of seven letter tiles "SelectWord" under it. Tiles and slots are
/// "Word_1", "Word_2" … with a letter text "Text"; a tap on a tile or a slot goes to its panel.
/// </summary>
public static class LetterPanelLayout
{
    public const int TileCount = LetterPanel.MaxTiles;

    /// <summary>Where the panel's pieces go, in the panel's own space.</summary>
    /// <param name="Size">The plate's size.</param>
    /// <param name="Position">The plate's position on the screen.</param>
    /// <param name="SummarySize">The picture's size.</param>
    /// <param name="SummaryY">The picture's centre.</param>
    /// <param name="SlotsY">The slots' row.</param>
    /// <param name="TilesY">The middle between the two rows of tiles.</param>
    /// <param name="SlotCount">How many slots there are: the longest word the panel can take.</param>
    public sealed record Place(Vector2 Size, Vector2 Position, Vector2 SummarySize, float SummaryY, float SlotsY, float TilesY, int SlotCount);

    /// <summary>The object name of tile or slot <paramref name="n"/> (from 1).</summary>
    public static string Word(int n) => PlayWordController.NamePrefix + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Builds the panel under <paramref name="screen"/>, hidden (the play screen shows it for a word section).</summary>
    public static GameObject Build(GameObject screen, Theme theme, Place place)
    {
        var panel = UiBuild.Panel(LetterPanel.MojiireName, screen, place.Size, place.Position, theme.Paper);
        var summary = UiBuild.Panel(LetterPanel.SummaryName, panel.GameObject, place.SummarySize, new Vector2(0, place.SummaryY), Color.White, raycast: false);
        summary.PreserveAspect = true;
        var slots = UiBuild.Node(LetterPanel.AnswerWordName, panel.GameObject, new Vector2(600, 90), new Vector2(0, place.SlotsY));
        for (var j = 1; j <= place.SlotCount; j++)
        {
            var slot = WordObject(slots, theme, j, new Vector2(80, 80), Vector2.Zero);
            slot.AddComponent<CustomClickEvent>().RegisterCallback(CustomClickEvent.CallbackType.PointerClick,
                () => slot.GetComponent<PlayWordController>()!.AnswerEvent(), CustomClickEvent.Animation.Default);
        }
        var tiles = UiBuild.Node(LetterPanel.SelectWordName, panel.GameObject, new Vector2(660, 200), new Vector2(0, place.TilesY));
        for (var i = 0; i < TileCount; i++)
        {
            var column = i % 7;
            var row = i / 7;
            var tile = WordObject(tiles, theme, i + 1, new Vector2(84, 84), new Vector2((column - 3) * 92, row == 0 ? 48 : -48));
            tile.AddComponent<CustomClickEvent>().RegisterCallback(CustomClickEvent.CallbackType.PointerClick,
                () => tile.GetComponent<PlayWordController>()!.SelectEvent(), CustomClickEvent.Animation.Default);
        }
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static GameObject WordObject(GameObject parent, Theme theme, int n, Vector2 size, Vector2 position)
    {
        var o = UiBuild.Panel(Word(n), parent, size, position, Color.White).GameObject;
        UiBuild.Label("Text", o, "", 44, size, Vector2.Zero, theme.Ink);
        o.AddComponent<PlayWordController>();
        return o;
    }
}
