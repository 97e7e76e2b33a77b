/*
 * Builds the colour game's screen: four colour sprites are loaded into the fields that ColourOf
 * chooses from, then the panels are laid out and kept in number order, panel k at index k - 1.
 */
using System.Numerics;
using Engine.Core;
using Game.Kits.Ui;

namespace Game.Modes.Brain;

public sealed partial class IQIroPlayLayer
{
    public new sealed class Names : IQPlayLayerBase.Names
    {
        public const string GameBox = "GameBox";
        public const string Panel = "GameBox/btn_{0}";
    }

    /// <summary>The frame with the time bar and the nine panels in three rows of three.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = Frame<IQIroPlayLayer>(layers, theme, timeBar: true, out var screen);
        screen._redPanel = Picture(o, "colour_red");
        screen._bluePanel = Picture(o, "colour_blue");
        screen._greenPanel = Picture(o, "colour_green");
        screen._grayPanel = Picture(o, "colour_gray");
        // The gray sprite must be loaded by now, as the panels start with it.
        screen._panelButtons = Grid(o, Names.GameBox, PanelCount, 3, new Vector2(200, 200), 24, new Vector2(0, BoardY), screen._grayPanel);
        return o;
    }
}
