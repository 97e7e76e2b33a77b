/*
 * Builds the hub's score screen once and hands its component the two star pictures and the icon
 * array. Every star starts with the off picture; on each entry Initialize turns the stage's misses
 * into a score and starts the star animation.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

public sealed partial class VovezScoreLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string Comment = "comment";
        public const string Stars = "stars";
        public const string BtnNext = "btn_next";

        /// <summary>The star of index <paramref name="i"/> (0 to 4), under <see cref="Stars"/>.</summary>
        public static string Star(int i) => "star_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The score screen: the headline, a comment, five stars drawn at start-up and the next button.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<VovezScoreLayer>(layers, theme.ClearBackground, out var score);
        score._scoreIconOn = Pictures.Star(true);
        score._scoreIconOff = Pictures.Star(false);
        UiBuild.Label(Names.Title, o, "ステージクリア！", 80, new Vector2(700, 140), new Vector2(0, 330), theme.Accent);
        UiBuild.Label(Names.Comment, o, "あなたの評価", 40, new Vector2(700, 70), new Vector2(0, 170), theme.Ink);
        var stars = UiBuild.Node(Names.Stars, o, new Vector2(650, 130), new Vector2(0, 40));
        // One icon per possible point, index 0 leftmost. ScoreAnimation passes score - 1, so a
        // score of 3 means index 2, the middle star.
        var icons = new Image[MaxScore];
        for (var i = 0; i < icons.Length; i++)
        {
            // With five stars i - 2 runs from -2 to 2, so x goes from -250 to 250 and the 110-wide
            // stars span 610 of the row's 650. The 2 is fixed, so another MaxScore would need a
            // new offset.
            var star = UiBuild.Panel(Names.Star(i), stars, new Vector2(110, 110), new Vector2((i - 2) * 125, 0), theme.Plate, raycast: false);
            star.PreserveAspect = true;
            star.Sprite = score._scoreIconOff;
            icons[i] = star;
        }
        score._scoreIconList = icons;
        UiKit.Button(Names.BtnNext, o, theme, "次へ", new Vector2(420, 110), new Vector2(0, -360), theme.Accent, 44);
        return o;
    }
}
