/*
 * Builds the miss screen from the shared verdict layout; only the background, wording and muted
 * heading set it apart from the clear screen.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.IQ;

public sealed partial class IQMissLayer
{
    public static class Names
    {
        public const string BtnNext = BtnNextName;
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<IQMissLayer>(layers, theme.MissBackground, out _);
        VerdictScreenLayout.Build(o, theme, "不正解…", 120, theme.Muted, "次はきっとわかる！", theme.Accent);
        return o;
    }
}
