/*
 * Builds the magnifier clear screen under the given layers object: the screen with its background
 * first, then the verdict layout shared with the miss screen, in accent colours.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Magnify;

public sealed partial class MagnifyClearLayer
{
    public static class Names
    {
        public const string BtnNext = BtnNextName;
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<MagnifyClearLayer>(layers, theme.ClearBackground, out _);
        VerdictScreenLayout.Build(o, theme, "正解！", 120, theme.Accent, "手がかりを見つけた！", theme.Accent);
        return o;
    }
}
