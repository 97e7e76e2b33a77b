using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Quiz;

/// <summary>
/// The quiz's retry screen after a miss: the same question again (header hidden), the answer after a rewarded video
/// (which leads to the clear screen; the first answer stays wrong), the stage list. One road at a time while the
/// answer video is pending. The answer prompt is Japanese in every language. The exam quiz's retry screen is this
/// one on its own road.
/// </summary>
public class QuizRetryLayer : RetryScreen
{
    protected override ModeRoad Road => QuizRoad.Road;

    protected override bool PrepareRetry => false;

    protected override bool RetryShowsHeader => false;

    protected override bool HasShareButton => false;

    protected override bool AnswerPromptInJapanese => true;

    /// <summary>The list button leads to the stage list itself.</summary>
    public override void OnPointerClickBtnList() => Road.ShowStageList();

    public override void Initialize()
    {
        base.Initialize();
        _shareText = ShareTextOfSelection();
    }

    /// <summary>The share text of the stage at the selection.</summary>
    protected virtual string ShareTextOfSelection() => Road.ShareTextOfSelection(Scene);

    public static class Names
    {
        public const string Title = "title";
        public const string BtnRetry = BtnRetryName;
        public const string BtnAnswer = BtnAnswerName;
        public const string BtnList = BtnListName;
    }

    /// <summary>The retry screen: the question, retry, the answer video and the list.</summary>
    public static GameObject Build(GameObject layers, Theme theme) => Build<QuizRetryLayer>(layers, theme, "一覧へ");

    protected static GameObject Build<T>(GameObject layers, Theme theme, string listLabel)
        where T : QuizRetryLayer, new()
    {
        var o = UiKit.Screen<T>(layers, theme.MissBackground, out _);
        UiBuild.Label(Names.Title, o, "もう一度挑戦する？", 52, new Vector2(700, 100), new Vector2(0, 300), theme.Ink);
        UiKit.Button(Names.BtnRetry, o, theme, "もう一度挑戦", new Vector2(480, 110), new Vector2(0, 60), theme.Accent, 42);
        UiKit.Button(Names.BtnAnswer, o, theme, "動画で答えを見る", new Vector2(480, 110), new Vector2(0, -90), theme.Accent, 40);
        UiKit.Button(Names.BtnList, o, theme, listLabel, new Vector2(300, 96), new Vector2(0, -300), theme.Muted, 34);
        return o;
    }
}
