using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Horror;

public sealed partial class HorrorClearLayer
{
    public static class Names
    {
        public const string Title = VerdictScreenLayout.Names.Title;
        public const string BtnNext = BtnNextName;
        public const string BtnTrapClose = HorrorTrap.BtnClose;
    }

    /// <summary>The clear screen: the headline, a comment, the button on to the answer and the hidden trap panel.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<HorrorClearLayer>(layers, theme.ClearBackground, out _);
        VerdictScreenLayout.Build(o, theme, "正解！", 120, theme.Accent, "謎を見抜いた！", theme.Accent);
        HorrorTrap.Build(o, theme);
        return o;
    }
}
