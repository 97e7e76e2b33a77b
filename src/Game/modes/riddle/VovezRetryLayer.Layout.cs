using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

public sealed partial class VovezRetryLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string Comment = "comment";
        public const string BtnRetry = "btn_retry";
        public const string BtnAnswer = "btn_answer";
        public const string BtnShare = "btn_share";
        public const string BtnList = "btn_list";
    }

    /// <summary>The retry screen: the question, a comment on the answer video, retry and answer, share and list.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<VovezRetryLayer>(layers, theme.MissBackground, out _);
        UiBuild.Label(Names.Title, o, "もう一度挑戦しますか？", 52, new Vector2(700, 100), new Vector2(0, 300), theme.Ink);
        // Two lines broken where the sentence breaks: in one line the window's font runs past the label's width.
        UiBuild.Label(Names.Comment, o, "答えがわからないときは、\n動画を見て確認できます。", 30, new Vector2(640, 100), new Vector2(0, 190), theme.Ink);
        UiKit.Button(Names.BtnRetry, o, theme, "もう一度挑戦", new Vector2(480, 110), new Vector2(0, 20), theme.Accent, 42);
        UiKit.Button(Names.BtnAnswer, o, theme, "動画で答えを見る", new Vector2(480, 110), new Vector2(0, -120), theme.Accent, 40);
        UiKit.ButtonRow(o, theme, -300, new Vector2(230, 100), 250, 36,
            new UiKit.RowButton(Names.BtnShare, "シェア", theme.Muted),
            new UiKit.RowButton(Names.BtnList, "一覧へ", theme.Muted));
        return o;
    }
}
