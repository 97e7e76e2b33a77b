/*
 * Builds the novel's clear screen from the shared verdict layout; sound, records and points wait
 * for Initialize.
 */
using Engine.Core;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Novel;

public sealed partial class NovelClearLayer
{
    public static GameObject Build(GameObject layers, Theme theme)
    {
        // The out value is dropped because the verdict layout needs only the screen object.
        var o = UiKit.Screen<NovelClearLayer>(layers, theme.ClearBackground, out _);
        VerdictScreenLayout.Build(o, theme, "正解！", 120, theme.Accent, "物語は続く……", theme.Accent);
        return o;
    }
}
