/*
 * Builds the memory game's screen with two boards of ten pictures, fruits and faces, at the same
 * place. Both are created, and Prepare later activates the one that the stage's id selects. The
 * off pictures must be loaded before their board is built, since each button starts with its unlit
 * look.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Kits.Ui;

namespace Game.Modes.Brain;

public sealed partial class IQKiokuPlayLayer
{
    public new sealed class Names : IQPlayLayerBase.Names
    {
        public const string FruitBox = "GameBox_Fruits";
        public const string FaceBox = "GameBox_Face";
        public const string Fruit = "GameBox_Fruits/btn_{0}";
        public const string Face = "GameBox_Face/btn_{0}";
    }

    /// <summary>The frame without a time bar and the two boards of ten pictures in rows of three.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = Frame<IQKiokuPlayLayer>(layers, theme, timeBar: false, out var screen);
        screen._fluitPanels = Pictures(o, "fruit_{0}_on");
        screen._fluitOffPanels = Pictures(o, "fruit_{0}_off");
        screen._facePanels = Pictures(o, "face_{0}_on");
        screen._faceOffPanels = Pictures(o, "face_{0}_off");
        screen._fluitButtons = Board(o, Names.FruitBox, screen._fluitOffPanels);
        screen._faceButtons = Board(o, Names.FaceBox, screen._faceOffPanels);
        screen._fluitBox = o.Find(Names.FruitBox);
        screen._faceBox = o.Find(Names.FaceBox);
        return o;
    }

    /// <summary>
    /// Element k - 1 holds the picture numbered k, the same shift Set and IsLit use: item 3 is read
    /// from index 2.
    /// </summary>
    private static Sprite?[] Pictures(GameObject o, string pattern)
    {
        var sprites = new Sprite?[ItemCount];
        for (var k = 1; k <= ItemCount; k++)
        {
            sprites[k - 1] = Picture(o, Names.Target(pattern, k));
        }
        return sprites;
    }

    private static Engine.UI.Image[] Board(GameObject o, string box, Sprite?[] unlit)
    {
        // Grid gets no common sprite because each button has its own picture, given in the loop
        // below.
        var buttons = Grid(o, box, ItemCount, 3, new Vector2(170, 150), 24, new Vector2(0, BoardY), null);
        for (var k = 0; k < buttons.Length; k++)
        {
            buttons[k].Sprite = unlit[k];
        }
        return buttons;
    }
}
