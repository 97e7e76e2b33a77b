/*
 * Builds the score screen's object tree and holds the child paths used to find its pieces again.
 * Build puts the score and band under the backdrop "bg"; Create later resolves them by path, and
 * SetScore fills them. A path and the place its object is built must therefore change together, or
 * the lookup yields null and that text stays unfilled.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Quiz;

public sealed partial class QuizScoreLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string Panel = "bg";
        public const string Score = "bg/score";
        public const string Band = "bg/explane";
        public const string BandText = "bg/explane/Text";
        public const string Icons = ScoreIcons.RowName;
        public const string BtnNext = BtnNextName;

        public static string Icon(int i) => ScoreIcons.Icon(i);
    }

    /// <summary>The score screen: the headline, the stars, the score and its band, the next button.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<QuizScoreLayer>(layers, theme.ClearBackground, out var score);
        UiBuild.Label(Names.Title, o, "ステージクリア！", 76, new Vector2(700, 140), new Vector2(0, 400), theme.Accent);
        ScoreIcons.Build(o, theme, score, 250);
        // The score and its band lie on the screen's backdrop "bg", as the content's layout names them.
        var backdrop = o.Find(Names.Panel)!;
        var panel = UiBuild.Panel("board", backdrop, new Vector2(660, 440), new Vector2(0, -60), theme.Paper, raycast: false);
        UiBuild.Label("score_label", backdrop, "スコア", 32, new Vector2(300, 50), new Vector2(0, 110), theme.Muted);
        // Parent and name together form the path "bg/score".
        UiBuild.Label("score", backdrop, "0", 96, new Vector2(400, 120), new Vector2(0, 30), theme.Accent);
        var band = UiKit.Explanation(backdrop, theme);
        // With centre -160 and height 200 the band spans -260 to -60, inside the board's -280 to
        // 160.
        band.GameObject.Transform.SizeDelta = new Vector2(600, 200);
        band.GameObject.Transform.AnchoredPosition = new Vector2(0, -160);
        // First sibling draws first, so the board stays behind the score and band.
        panel.GameObject.SetSiblingIndex(0);
        UiKit.Button(Names.BtnNext, o, theme, "次へ", new Vector2(420, 110), new Vector2(0, -400), theme.Accent, 44);
        return o;
    }
}
