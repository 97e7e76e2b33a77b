/*
 * Builds the horror retry screen's object tree in code: two lines of text above three stacked
 * buttons, coloured from the theme. The class's other half supplies the behaviour, and the two
 * halves meet through the button names.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Horror;

public sealed partial class HorrorRetryLayer
{
    public static class Names
    {
        public const string Title = "title";
        /// <summary>
        /// The button names reuse the screen class's own constants, so a rename there reaches the
        /// layout too.
        /// </summary>
        public const string BtnRetry = BtnRetryName;
        public const string BtnAnswer = BtnAnswerName;
        public const string BtnList = BtnListName;
    }

    /// <summary>The retry screen: retry, the answer video and the title.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<HorrorRetryLayer>(layers, theme.MissBackground, out _);
        UiBuild.Label(Names.Title, o, "もう一度、扉を開ける？", 52, new Vector2(700, 100), new Vector2(0, 300), theme.Ink);
        UiBuild.Label("comment", o, "わからないときは、\n動画を見て答えを確認できます。", 30, new Vector2(640, 100), new Vector2(0, 190), theme.Ink);
        UiKit.Button(Names.BtnRetry, o, theme, "もう一度挑戦", new Vector2(480, 110), new Vector2(0, 20), theme.Accent, 42);
        // Retry and answer sit 140 apart and are 110 high, which leaves a gap of 30; a taller
        // button needs new offsets.
        UiKit.Button(Names.BtnAnswer, o, theme, "動画で答えを見る", new Vector2(480, 110), new Vector2(0, -120), theme.Accent, 40);
        UiKit.Button(Names.BtnList, o, theme, "タイトルへ", new Vector2(300, 96), new Vector2(0, -300), theme.Muted, 34);
        return o;
    }
}
