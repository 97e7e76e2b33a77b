/*
 * Builds the score screen's fixed objects under the layers parent: the screen with its
 * MojiScoreLayer component, two labels, the icon row and the next button. Nothing here depends on
 * the player's result; Initialize reads the miss count later, at entry.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Letters;

public sealed partial class MojiScoreLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string Comment = "comment";
        public const string Icons = ScoreIcons.RowName;
        /// <summary>
        /// The same constant that Create passes to FindDeep, so the button built here is found
        /// under the name the screen looks up.
        /// </summary>
        public const string BtnNext = BtnNextName;

        /// <summary>The icon of index <paramref name="i"/> (0 to 4), under <see cref="Icons"/>.</summary>
        public static string Icon(int i) => ScoreIcons.Icon(i);
    }

    /// <summary>The score screen: the headline, the five icons and the next button.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<MojiScoreLayer>(layers, theme.ClearBackground, out var score);
        UiBuild.Label(Names.Title, o, "ステージクリア！", 76, new Vector2(700, 140), new Vector2(0, 330), theme.Accent);
        UiBuild.Label(Names.Comment, o, "ことばの評価", 40, new Vector2(700, 70), new Vector2(0, 170), theme.Ink);
        ScoreIcons.Build(o, theme, score, 40);
        UiKit.Button(Names.BtnNext, o, theme, "次へ", new Vector2(420, 110), new Vector2(0, -360), theme.Accent, 44);
        return o;
    }
}
