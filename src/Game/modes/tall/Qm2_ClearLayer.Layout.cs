/*
 * Builds the tall-picture right-answer screen: UiKit creates it with its component, and the shared
 * verdict layout fills in the praise in the accent colour.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Tall;

public sealed partial class Qm2_ClearLayer
{
    public static class Names
    {
        public const string BtnNext = BtnNextName;
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<Qm2_ClearLayer>(layers, theme.ClearBackground, out _);
        VerdictScreenLayout.Build(o, theme, "正解！", 120, theme.Accent, "よく見つけたね！", theme.Accent);
        return o;
    }
}
