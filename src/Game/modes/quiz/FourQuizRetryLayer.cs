using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Quiz;

/// <summary>
/// The exam quiz's retry screen: the same question again (header hidden), the answer after a rewarded video (which
/// continues as a right answer), the title. One road at a time while the video is pending; the prompt is Japanese
/// in every language. Its share text names the main list's stage at the selection.
/// </summary>
public sealed class FourQuizRetryLayer : RetryScreen
{
    protected override ModeRoad Road => ExamQuizRoad.Road;

    protected override bool PrepareRetry => false;

    protected override bool RetryShowsHeader => false;

    protected override bool HasShareButton => false;

    protected override bool AnswerPromptInJapanese => true;

    public override void OnPointerClickBtnList() => Road.ShowStageList();

    public override void Initialize()
    {
        base.Initialize();
        var selection = Road.Selection;
        _shareText = ModeRoad.MainListShareText(Scene, selection.StageNumber, selection.Section);
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<FourQuizRetryLayer>(layers, theme.MissBackground, out _);
        UiBuild.Label("title", o, "もう一度挑戦する？", 52, new Vector2(700, 100), new Vector2(0, 300), theme.Ink);
        UiKit.Button(BtnRetryName, o, theme, "もう一度挑戦", new Vector2(480, 110), new Vector2(0, 60), theme.Accent, 42);
        UiKit.Button(BtnAnswerName, o, theme, "動画で答えを見る", new Vector2(480, 110), new Vector2(0, -90), theme.Accent, 40);
        UiKit.Button(BtnListName, o, theme, "タイトルへ", new Vector2(300, 96), new Vector2(0, -300), theme.Muted, 34);
        return o;
    }
}
