/*
 * Builds the cushion screen from the shared verdict layout; the component is discarded because it
 * has no fields to fill, only a button bound by name.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Aha;

public sealed partial class AhaCushionLayer
{
    public static class Names
    {
        public const string BtnNext = BtnNextName;
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<AhaCushionLayer>(layers, theme.ClearBackground, out _);
        VerdictScreenLayout.Build(o, theme, "見つけた！", 110, theme.Accent, "どこが変わったか確かめよう", theme.Accent);
        return o;
    }
}
