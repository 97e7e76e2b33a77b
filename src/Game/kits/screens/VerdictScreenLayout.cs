using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

/// <summary>
/// The look the clear and miss screens share: a large headline, a comment under it and the one button on. Each mode
/// gives its own words and colours.
/// </summary>
public static class VerdictScreenLayout
{
    /// <summary>The children every clear and miss screen has.</summary>
    public static class Names
    {
        public const string Title = "title";
        public const string Comment = "comment";
        public const string BtnNext = AfterScreen.BtnNextName;
    }

    /// <summary>The headline ("title"), the comment ("comment") and the next button ("btn_next") under <paramref name="screen"/>.</summary>
    public static void Build(GameObject screen, Theme theme, string headline, float headlineSize, Color headlineColour,
        string comment, Color buttonColour)
    {
        UiBuild.Label(Names.Title, screen, headline, headlineSize, new Vector2(700, 180), new Vector2(0, 180), headlineColour);
        UiBuild.Label(Names.Comment, screen, comment, 40, new Vector2(700, 80), new Vector2(0, 20), theme.Ink);
        UiKit.Button(Names.BtnNext, screen, theme, "次へ", new Vector2(420, 110), new Vector2(0, -360), buttonColour, 44);
    }
}
