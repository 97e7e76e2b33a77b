/*
 * Builds the novel's miss screen from the same verdict layout as the clear screen, with its own
 * background and texts.
 */
using Engine.Core;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Novel;

public sealed partial class NovelMissLayer
{
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<NovelMissLayer>(layers, theme.MissBackground, out _);
        // Both texts take the ink colour, where the clear screen passes the accent colour.
        VerdictScreenLayout.Build(o, theme, "不正解…", 110, theme.Ink, "もう一度、よく考えてみよう。", theme.Ink);
        return o;
    }
}
