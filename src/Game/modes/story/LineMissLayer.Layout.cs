using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Story;

public sealed partial class LineMissLayer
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
        var o = UiKit.Screen<LineMissLayer>(layers, theme.MissBackground, out _);
        VerdictScreenLayout.Build(o, theme, "ざんねん…", 110, theme.Ink, "話がちがう方へ進んでしまった", theme.Accent);
        return o;
    }
}
