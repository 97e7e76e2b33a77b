/*
 * Builds the node tree of the score screen and holds the paths by which its nodes are found again.
 * Build creates the screen with its ScoreLayer component and hands that component the scroll rect
 * directly, while Create finds the two count texts by path, and only with _useScore. The literal
 * node names used in Build must therefore agree with those paths.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Case;

public sealed partial class ScoreLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string Comment = "comment";
        public const string Icons = ScoreIcons.RowName;
        /// <summary>
        /// Path from the screen root: the background node's name, then the "score" given in Build.
        /// If they differ, Create finds no text and SetScore skips the count.
        /// </summary>
        public const string Score = "bg/score";
        public const string Explanation = "bg/explane";
        public const string ExplanationText = "bg/explane/Text";
        public const string BtnNext = BtnNextName;

        /// <summary>The icon of index <paramref name="i"/> (0 to 4), under <see cref="Icons"/>.</summary>
        public static string Icon(int i) => ScoreIcons.Icon(i);
    }

    public const int IconCount = ScoreIcons.Count;

    /// <summary>The score screen: the headline, five score icons (stars drawn at start-up), the first-clear count's texts (hidden unless used) and the next button.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ScoreLayer>(layers, theme.ClearBackground, out var score);
        UiBuild.Label(Names.Title, o, "事件解決！", 80, new Vector2(700, 140), new Vector2(0, 330), theme.Accent);
        UiBuild.Label(Names.Comment, o, "捜査の評価", 40, new Vector2(700, 70), new Vector2(0, 170), theme.Ink);
        ScoreIcons.Build(o, theme, score, 40);
        var bg = o.Find(UiKit.Names.Background)!;
        var count = UiBuild.Label("score", bg, "", 56, new Vector2(600, 80), new Vector2(0, -90), theme.Accent);
        // Hidden for icon mode; SetScore activates it when writing the count, whereas the
        // explanation text is left active and merely empty.
        count.GameObject.SetActive(false);
        var explane = UiBuild.Panel("explane", bg, new Vector2(600, 90), new Vector2(0, -180), Color.Clear, raycast: false);
        var scroll = explane.GameObject.AddComponent<ScrollRect>();
        UiBuild.Label("Text", explane.GameObject, "", 30, new Vector2(600, 90), Vector2.Zero, theme.Ink);
        score._textScroll = scroll;
        UiKit.Button(Names.BtnNext, o, theme, "次へ", new Vector2(420, 110), new Vector2(0, -360), theme.Accent, 44);
        return o;
    }
}
