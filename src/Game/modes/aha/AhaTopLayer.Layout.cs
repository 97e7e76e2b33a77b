/*
 * Builds the title screen's objects: UiKit.Screen makes the root on the theme's paper colour, then
 * TitleScreenLayout fills it with the two title texts.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Aha;

public sealed partial class AhaTopLayer
{
    public sealed class Names : TitleNames
    {
        private Names()
        {
        }
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<AhaTopLayer>(layers, theme.Paper, out var top);
        TitleScreenLayout.Build(o, top, theme, "まちがいさがし", "変わったところを見つけよう");
        return o;
    }
}
