using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Letters;

/// <summary>
/// The letter-input mode's retry screen after a miss: the same section again (header hidden, no title sequence),
/// the answer after a rewarded video (which counts as a clear), sharing and the stage list. One road at a time
/// while the answer video is pending. The answer prompt is Japanese in every language.
/// </summary>
public sealed class MojiRetryLayer : RetryScreen
{
    public const string ScreenName = "MojiRetryLayer";

    protected override ModeRoad Road => LettersRoad.Road;

    protected override string ClearScreenName => MojiClearLayer.ScreenName;

    protected override bool PrepareRetry => false;

    protected override bool RetryShowsHeader => false;

    /// <summary>Every entry: the base entry and the share text of the section played.</summary>
    public override void Initialize()
    {
        base.Initialize();
        _shareText = Road.ShareTextOfSelection(Scene);
    }

    protected override bool AnswerPromptInJapanese => true;

    /// <summary>The retry screen: the question, retry, the answer video, share and the list.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<MojiRetryLayer>(layers, theme.MissBackground, out _);
        UiBuild.Label("title", o, "もう一度やってみる？", 52, new Vector2(700, 100), new Vector2(0, 300), theme.Ink);
        UiBuild.Label("comment", o, "答えがわからないときは、\n動画を見て確認できます。", 30, new Vector2(640, 100), new Vector2(0, 190), theme.Ink);
        UiKit.Button(BtnRetryName, o, theme, "もう一度挑戦", new Vector2(480, 110), new Vector2(0, 20), theme.Accent, 42);
        UiKit.Button(BtnAnswerName, o, theme, "動画で答えを見る", new Vector2(480, 110), new Vector2(0, -120), theme.Accent, 40);
        UiKit.ButtonRow(o, theme, -300, new Vector2(240, 96), 270, 34,
            new UiKit.RowButton(BtnShareName, "シェア", theme.Muted),
            new UiKit.RowButton(BtnListName, "一覧へ", theme.Muted));
        return o;
    }
}
