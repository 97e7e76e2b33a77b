using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Horror;

public sealed partial class HorrorTopLayer
{
    /// <summary>The standard title buttons and the title layout's children.</summary>
    public sealed class Names : TitleNames
    {
        public const string Title = TitleScreenLayout.Names.Title;

        private Names()
        {
        }
    }

    /// <summary>The title screen in the mode's dark look.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<HorrorTopLayer>(layers, theme.Paper, out var top);
        TitleScreenLayout.Build(o, top, theme, HorrorTexts.GameTitle, HorrorTexts.Subtitle);
        return o;
    }
}
