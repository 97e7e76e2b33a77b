/*
 * Builds the magnifier's title screen from the shared title layout, supplying its own paper
 * background and two texts.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Magnify;

public sealed partial class MagnifyTopLayer
{
    public sealed class Names : TitleNames
    {
        /// <summary>
        /// Private, so no other class can create or derive from this holder of names.
        /// </summary>
        private Names()
        {
        }
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<MagnifyTopLayer>(layers, theme.Paper, out var top);
        TitleScreenLayout.Build(o, top, theme, "虫めがね探偵", "レンズで手がかりを探そう");
        return o;
    }
}
