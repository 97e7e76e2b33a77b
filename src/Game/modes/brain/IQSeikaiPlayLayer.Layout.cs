/*
 * Builds the picture-choice screen: the shared frame, then a grid of two buttons kept in
 * _answerButtons, whose sprites the play code sets for each section.
 */
using System.Numerics;
using Engine.Core;
using Game.Kits.Ui;

namespace Game.Modes.Brain;

public sealed partial class IQSeikaiPlayLayer
{
    public new sealed class Names : IQPlayLayerBase.Names
    {
        public const string GameBox = "GameBox";
        public const string Choice = "GameBox/btn_{0}";
    }

    /// <summary>The frame without a time bar and the two pictures side by side.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = Frame<IQSeikaiPlayLayer>(layers, theme, timeBar: false, out var screen);
        // Numbering from 0 keeps the buttons in step with tap targets 0 and 1.
        screen._answerButtons = Grid(o, Names.GameBox, 2, 2, new Vector2(340, 340), 30, new Vector2(0, BoardY + 60), null, first: 0);
        foreach (var button in screen._answerButtons)
        {
            // Section pictures may have other proportions than the square cell.
            button.PreserveAspect = true;
        }
        return o;
    }
}
