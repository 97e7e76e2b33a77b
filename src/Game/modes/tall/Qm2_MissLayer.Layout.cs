/*
 * Builds the wrong-answer screen on the same verdict layout as the clear screen, with muted retry
 * text; Create binds its button by BtnNextName.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Tall;

public sealed partial class Qm2_MissLayer
{
    public static class Names
    {
        public const string BtnNext = BtnNextName;
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<Qm2_MissLayer>(layers, theme.MissBackground, out _);
        VerdictScreenLayout.Build(o, theme, "不正解…", 120, theme.Ink, "もう一度よく見てみよう", theme.Muted);
        return o;
    }
}
