using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Story;

public partial class LineClearLayer
{
    public static class Names
    {
        public const string Title = VerdictScreenLayout.Names.Title;
        public const string Comment = VerdictScreenLayout.Names.Comment;
        public const string BtnNext = BtnNextName;
    }

    /// <summary>The clear screen: the headline, a comment and the button on.</summary>
    public static GameObject Build(GameObject layers, Theme theme) => Build<LineClearLayer>(layers, theme);

    /// <summary>The screen's layout under the component <typeparamref name="T"/> (a configuration of this screen with a name of its own).</summary>
    public static GameObject Build<T>(GameObject layers, Theme theme)
        where T : LineClearLayer, new()
    {
        var o = UiKit.Screen<T>(layers, theme.ClearBackground, out _);
        VerdictScreenLayout.Build(o, theme, "正解！", 120, theme.Accent, "話の続きへ進もう", theme.Accent);
        return o;
    }
}
