using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Story;

public partial class LineMissLayer
{
    public static class Names
    {
        public const string Title = VerdictScreenLayout.Names.Title;
        public const string Comment = VerdictScreenLayout.Names.Comment;
        public const string BtnNext = BtnNextName;
    }

    /// <summary>The miss screen: the headline, a comment and the button on to the retry screen.</summary>
    public static GameObject Build(GameObject layers, Theme theme) => Build<LineMissLayer>(layers, theme);

    /// <summary>The screen's layout under the component <typeparamref name="T"/> (a configuration of this screen with a name of its own).</summary>
    public static GameObject Build<T>(GameObject layers, Theme theme)
        where T : LineMissLayer, new()
    {
        var o = UiKit.Screen<T>(layers, theme.MissBackground, out _);
        VerdictScreenLayout.Build(o, theme, "ざんねん…", 110, theme.Ink, "話がちがう方へ進んでしまった", theme.Accent);
        return o;
    }
}
