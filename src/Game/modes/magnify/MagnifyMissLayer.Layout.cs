/*
 * Builds the magnifier miss screen through the same verdict layout as the clear screen, with a
 * muted headline.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Magnify;

public sealed partial class MagnifyMissLayer
{
    public static class Names
    {
        /// <summary>
        /// Aliases the inherited name that Create binds the click to.
        /// </summary>
        public const string BtnNext = BtnNextName;
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<MagnifyMissLayer>(layers, theme.MissBackground, out _);
        VerdictScreenLayout.Build(o, theme, "不正解…", 120, theme.Muted, "もう一度探してみよう", theme.Accent);
        return o;
    }
}
