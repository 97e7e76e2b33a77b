/*
 * Builds the clear screen by handing its heading, caption and colours to the verdict layout it
 * shares with the miss and cushion screens.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.IQ;

public sealed partial class IQClearLayer
{
    public static class Names
    {
        public const string BtnNext = BtnNextName;
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<IQClearLayer>(layers, theme.ClearBackground, out _);
        VerdictScreenLayout.Build(o, theme, "正解！", 120, theme.Accent, "ひらめいた！", theme.Accent);
        return o;
    }
}
