/*
 * Lays out the drawing cushion: a heading, a text area and the next button, whose names Create
 * uses to find and bind them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Draw;

public sealed partial class DrawCushionLayer
{
    public static class Names
    {
        public const string CushionText = "cushionText";
        public const string BtnNext = BtnNextName;
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<DrawCushionLayer>(layers, theme.ClearBackground, out _);
        UiBuild.Label("title", o, "描けたね！", 96, new Vector2(700, 150), new Vector2(0, 300), theme.Accent);
        // Left empty here because Initialize writes the selected section's cushion text at each
        // entry.
        UiBuild.Label(Names.CushionText, o, "", 40, new Vector2(660, 300), new Vector2(0, 20), theme.Ink);
        UiKit.Button(Names.BtnNext, o, theme, "答えを見る", new Vector2(420, 110), new Vector2(0, -360), theme.Accent, 44);
        return o;
    }
}
