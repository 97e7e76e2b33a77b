/*
 * Builds the retry screen as a fixed tree of two labels, two large buttons and a lower row of two
 * smaller ones. Nothing is bound to a tap here; the buttons only receive the names by which they
 * can be found.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Novel;

public sealed partial class NovelRetryLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string Comment = "comment";
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<NovelRetryLayer>(layers, theme.MissBackground, out _);
        UiBuild.Label(Names.Title, o, "もう一度やってみる？", 52, new Vector2(700, 100), new Vector2(0, 300), theme.Ink);
        UiBuild.Label(Names.Comment, o, "答えがわからないときは、\n動画を見て確認できます。", 30, new Vector2(640, 100), new Vector2(0, 190), theme.Ink);
        UiKit.Button(BtnRetryName, o, theme, "もう一度挑戦", new Vector2(480, 110), new Vector2(0, 20), theme.Accent, 42);
        // The centres at 20 and -120 are 140 apart, so two buttons 110 high leave a gap of 30.
        UiKit.Button(BtnAnswerName, o, theme, "動画で答えを見る", new Vector2(480, 110), new Vector2(0, -120), theme.Accent, 40);
        UiKit.ButtonRow(o, theme, -300, new Vector2(240, 96), 270, 34,
            new UiKit.RowButton(BtnShareName, "シェア", theme.Muted),
            new UiKit.RowButton(BtnListName, "一覧へ", theme.Muted));
        return o;
    }
}
