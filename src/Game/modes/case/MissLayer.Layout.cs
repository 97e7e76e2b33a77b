using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Case;

public sealed partial class MissLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string Comment = "comment";
        public const string BtnNext = BtnNextName;
    }

    /// <summary>The miss screen: the headline, a comment and the button on to the retry screen.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<MissLayer>(layers, theme.MissBackground, out _);
        UiBuild.Label(Names.Title, o, "残念…", 120, new Vector2(700, 180), new Vector2(0, 180), theme.Ink);
        UiBuild.Label(Names.Comment, o, "そこには何もなかった。", 40, new Vector2(700, 80), new Vector2(0, 20), theme.Ink);
        UiKit.Button(Names.BtnNext, o, theme, "次へ", new Vector2(420, 110), new Vector2(0, -360), theme.Muted, 44);
        return o;
    }
}
