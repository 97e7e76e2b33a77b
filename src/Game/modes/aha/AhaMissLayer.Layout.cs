/*
 * Builds the miss screen from the same verdict layout as the cushion, but on the miss background
 * and with theme.Muted as the first colour.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Aha;

public sealed partial class AhaMissLayer
{
    public static class Names
    {
        public const string BtnNext = BtnNextName;
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<AhaMissLayer>(layers, theme.MissBackground, out _);
        VerdictScreenLayout.Build(o, theme, "不正解…", 110, theme.Muted, "もう一度よく見てみよう", theme.Accent);
        return o;
    }
}
