/*
 * Builds the title screen by handing the shared title layout this mode's two texts.
 */
using System.Numerics;
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Tall;

public sealed partial class Qm2_TopLayer
{
    public sealed class Names : TitleNames
    {
        /// <summary>
        /// A static class cannot inherit TitleNames, so a private constructor prevents outside
        /// instances.
        /// </summary>
        private Names()
        {
        }
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<Qm2_TopLayer>(layers, theme.Paper, out var top);
        TitleScreenLayout.Build(o, top, theme, TallTexts.GameTitle, TallTexts.Subtitle);
        return o;
    }
}
