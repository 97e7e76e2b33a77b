using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Case;

public sealed partial class MissLayer
{
    public static class Names
    {
        public const string Title = VerdictScreenLayout.Names.Title;
        public const string Comment = VerdictScreenLayout.Names.Comment;
        public const string BtnNext = BtnNextName;
    }

    /// <summary>The miss screen: the headline, a comment and the button on to the retry screen.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<MissLayer>(layers, theme.MissBackground, out _);
        VerdictScreenLayout.Build(o, theme, "残念…", 120, theme.Ink, "そこには何もなかった。", theme.Muted);
        return o;
    }
}
