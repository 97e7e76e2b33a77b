using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Horror;

public sealed partial class HorrorMissLayer
{
    public static class Names
    {
        public const string Title = VerdictScreenLayout.Names.Title;
        public const string BtnNext = BtnNextName;
        public const string BtnTrapClose = HorrorTrap.BtnClose;
    }

    /// <summary>The miss screen: the headline, a comment, the button on to the retry screen and the hidden trap panel.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<HorrorMissLayer>(layers, theme.MissBackground, out _);
        VerdictScreenLayout.Build(o, theme, "不正解…", 120, theme.Muted, "何かを見落としている…", theme.Accent);
        HorrorTrap.Build(o, theme);
        return o;
    }
}
