/*
 * Builds the splash object under the given layers node: a themed screen for SplashLayer, then two
 * text labels named by the nested constants.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

// The splash: the game's title and a subtitle on paper.
public sealed partial class SplashLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string Subtitle = "sub";
    }

    /// <summary>
    /// Leaves _sendLayerName untouched, so the splash switches to its default "PlayLayer" unless
    /// that field is set afterwards.
    /// </summary>
    public static GameObject Build(GameObject layers, Theme theme, string title, string subtitle)
    {
        var o = UiKit.Screen<SplashLayer>(layers, theme.Paper, out _);
        UiBuild.Label(Names.Title, o, title, 72, new Vector2(700, 120), new Vector2(0, 80), theme.Ink);
        UiBuild.Label(Names.Subtitle, o, subtitle, 36, new Vector2(700, 60), new Vector2(0, -20), theme.Ink);
        return o;
    }
}
