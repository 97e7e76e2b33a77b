/*
 * Builds the confirm screen's objects in code, naming each child through Names so that
 * ConfirmLayer.Create can find the stage label by the same constant.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Case;

// The confirm screen: the stage's name line, the question, and its two buttons in the bottom band.
public sealed partial class ConfirmLayer
{
    public static class Names
    {
        public const string StageName = "StageName";
        public const string Message = "message";
        /// <summary>
        /// Both button names reuse inherited constants, keeping the built buttons in step with the
        /// base class that binds them.
        /// </summary>
        public const string BtnResult = BtnResultName;
        public const string BtnMovie = BtnMovieName;
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ConfirmLayer>(layers, theme.Paper, out _);
        // Starts empty, and ConfirmLayer only looks it up, so the line stays blank unless a caller
        // writes through StageName.
        UiBuild.Label(Names.StageName, o, "", theme.TitleSize, new Vector2(700, 90), new Vector2(0, 420), theme.Ink);
        var plate = UiBuild.Panel(UiKit.Names.Plate, o, new Vector2(640, 360), new Vector2(0, 120), theme.Plate, raycast: false).GameObject;
        // Parented to the plate, so it moves with it; 600x300 inside 640x360 leaves 40 units spare
        // across and 60 down.
        UiBuild.Label(Names.Message, plate, "すべての質問に答えました。\n結果を見てみよう！", theme.BodySize, new Vector2(600, 300), Vector2.Zero, theme.Ink);
        UiKit.BottomButtons(o, theme,
            new UiKit.RowButton(Names.BtnResult, "結果へ", theme.Accent),
            new UiKit.RowButton(Names.BtnMovie, "動画で結果へ", theme.Gold));
        return o;
    }
}
