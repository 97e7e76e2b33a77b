using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Story;

public sealed partial class LineClearLayer
{
    public static class Names
    {
        public const string Title = VerdictScreenLayout.Names.Title;
        public const string Comment = VerdictScreenLayout.Names.Comment;
        public const string BtnNext = BtnNextName;
    }

    /// <summary>The clear screen: the headline, a comment and the button on.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<LineClearLayer>(layers, theme.ClearBackground, out _);
        VerdictScreenLayout.Build(o, theme, "正解！", 120, theme.Accent, "話の続きへ進もう", theme.Accent);
        return o;
    }
}
