/*
 * Builds the retry screen from code: a themed full-screen root carrying the component, a question
 * label and three buttons named through Names.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Tall;

public sealed partial class Qm2_RetryLayer
{
    public static class Names
    {
        public const string BtnRetry = BtnRetryName;
        public const string BtnAnswer = BtnAnswerName;
        public const string BtnList = BtnListName;
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<Qm2_RetryLayer>(layers, theme.MissBackground, out _);
        UiBuild.Label("title", o, "もう一度さがしますか？", 52, new Vector2(700, 100), new Vector2(0, 300), theme.Ink);
        // Centres 140 apart and heights of 110 leave a gap of 30 between this button and the next,
        // so a taller button needs new offsets.
        UiKit.Button(Names.BtnRetry, o, theme, "もう一度挑戦", new Vector2(480, 110), new Vector2(0, 20), theme.Accent, 42);
        UiKit.Button(Names.BtnAnswer, o, theme, "動画で答えを見る", new Vector2(480, 110), new Vector2(0, -120), theme.Accent, 40);
        UiKit.Button(Names.BtnList, o, theme, "一覧へ", new Vector2(300, 100), new Vector2(0, -300), theme.Muted, 36);
        return o;
    }
}
