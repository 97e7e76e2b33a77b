/*
 * Builds the panel game's screen on the shared frame, loading both sprites before the grid so
 * every panel starts dark.
 */
using System.Numerics;
using Engine.Core;
using Game.Kits.Ui;

namespace Game.Modes.Brain;

public sealed partial class IQPanelPlayLayer
{
    public new sealed class Names : IQPlayLayerBase.Names
    {
        public const string GameBox = "GameBox";
        /// <summary>
        /// Must match the names Grid gives: panel 12 is "GameBox/btn_12".
        /// </summary>
        public const string Panel = "GameBox/btn_{0}";
    }

    /// <summary>The frame without a time bar and the twelve panels in four rows of three.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = Frame<IQPanelPlayLayer>(layers, theme, timeBar: false, out var screen);
        screen._redPanel = Picture(o, "panel_red");
        screen._blackPanel = Picture(o, "panel_black");
        // Cells plus gaps make the box 642 by 736: 3 × 214 and 4 × 184.
        screen._panelButtons = Grid(o, Names.GameBox, PanelCount, 3, new Vector2(190, 160), 24, new Vector2(0, BoardY), screen._blackPanel);
        return o;
    }
}
