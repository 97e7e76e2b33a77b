/*
 * Builds the card-matching screen on the shared frame. The four faces and the back are stored on
 * the screen, where the play code swaps them on the cards as they turn. Both boards are always
 * built, and the section decides which one is active.
 */
using System.Numerics;
using Engine.Core;
using Game.Kits.Ui;

namespace Game.Modes.Brain;

public sealed partial class IQShinkeiPlayLayer
{
    public new sealed class Names : IQPlayLayerBase.Names
    {
        public const string Box4 = "GameBox_4";
        public const string Box6 = "GameBox_6";
        public const string Card4 = "GameBox_4/btn_{0}";
        public const string Card6 = "GameBox_6/btn_{0}";
    }

    /// <summary>The frame with the time bar and the two boards: four cards in two rows of two, six in two rows of three.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = Frame<IQShinkeiPlayLayer>(layers, theme, timeBar: true, out var screen);
        screen._heartPanel = Picture(o, "card_heart");
        screen._starPanel = Picture(o, "card_star");
        screen._thunderPanel = Picture(o, "card_thunder");
        screen._cloverPanel = Picture(o, "card_clover");
        // The back has to be set before the grids, which take it as the cards' first picture.
        screen._uraPanel = Picture(o, "card_back");
        var card = new Vector2(180, 250);
        screen._panel4thButtons = Grid(o, Names.Box4, 4, 2, card, 30, new Vector2(0, BoardY), screen._uraPanel);
        // Both boards share one position, so only one may be active at a time; Prepare switches
        // them.
        screen._panel6thButtons = Grid(o, Names.Box6, 6, 3, card, 30, new Vector2(0, BoardY), screen._uraPanel);
        screen._panel4thBox = o.Find(Names.Box4);
        screen._panel6thBox = o.Find(Names.Box6);
        return o;
    }
}
