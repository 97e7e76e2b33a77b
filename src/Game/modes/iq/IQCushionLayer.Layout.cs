/*
 * Builds the cushion screen from the shared verdict layout, on plain paper because it announces
 * the next question and judges no answer.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.IQ;

public sealed partial class IQCushionLayer
{
    public static class Names
    {
        public const string BtnNext = BtnNextName;
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<IQCushionLayer>(layers, theme.Paper, out _);
        VerdictScreenLayout.Build(o, theme, "次の問題へ", 96, theme.Ink, "準備はいい？", theme.Accent);
        return o;
    }
}
