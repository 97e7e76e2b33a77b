/*
 * Builds the drawing title screen by passing this mode's texts to the shared title layout.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Draw;

public sealed partial class DrawTopLayer
{
    /// <summary>
    /// Not a static class, since those cannot inherit the TitleNames constants.
    /// </summary>
    public sealed class Names : TitleNames
    {
        private Names()
        {
        }
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<DrawTopLayer>(layers, theme.Paper, out var top);
        TitleScreenLayout.Build(o, top, theme, DrawTexts.GameTitle, DrawTexts.Subtitle);
        return o;
    }
}
