/*
 * Builds the number-memory screen: the shared frame, a grid of panels and one text on each. The
 * play code writes to the texts by panel number, so both arrays must keep the same order.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Brain;

public sealed partial class IQSuujiPlayLayer
{
    public new sealed class Names : IQPlayLayerBase.Names
    {
        public const string GameBox = "GameBox";
        public const string Panel = "GameBox/btn_{0}";
        public const string PanelText = "GameBox/btn_{0}/Text";
    }

    /// <summary>The frame with the time bar and the twelve panels in four rows of three, each with its number text.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = Frame<IQSuujiPlayLayer>(layers, theme, timeBar: true, out var screen);
        var cell = new Vector2(190, 160);
        screen._panelButtons = Grid(o, Names.GameBox, PanelCount, 3, cell, 24, new Vector2(0, BoardY), Picture(o, "number_panel"));
        screen._panelTexts = new Text[PanelCount];
        for (var k = 0; k < PanelCount; k++)
        {
            // Element k is the text of panel k + 1. The label is a child of its panel and named as
            // PanelText expects, and it starts empty until Prepare writes the numbers.
            screen._panelTexts[k] = UiBuild.Label("Text", screen._panelButtons[k].GameObject, "", 90, cell, Vector2.Zero, theme.Ink);
        }
        return o;
    }
}
