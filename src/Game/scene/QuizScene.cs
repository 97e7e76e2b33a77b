using Engine.Core;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Quiz;

namespace Game.Scenes;

/// <summary>
/// The multiple-choice quiz as a game of its own ("quiz"): the splash, the title, the stage list with its restart
/// dialog, the question screen that types the question and pops in its choices, and the clear, miss, explanation,
/// retry and score screens (the score with its band); the shared dialogs it opens; its own sample content.
/// </summary>
public static partial class QuizScene
{
    public const string Name = "quiz";
    public const string BuiltInContent = "content/quiz.json";

    /// <summary>The how-to of the quiz's tutorial dialog.</summary>
    public const string HowTo = "1. 問題文と絵をよく見よう。\n\n2. 正しいと思う答えをタップしよう。\n\n3. わからない時はヒントを見てみよう。";

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        var dialogs = new SceneFrame.DialogSet(HintDialog.Build) { HowTo = HowTo };
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(canvas.Layers, theme),
            dialogs,
            ConfigureManagers)
        {
            Title = QuizTopLayer.Title,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = Configure,
            ConfigureDialog = Configure,
            CountsClassPoints = false,
        });
    }

    private static GameObject[] BuildScreens(GameObject layers, Theme theme) =>
    [
        SplashLayer.Build(layers, theme, QuizTopLayer.Title, "絵をよく見て答えよう"),
        QuizTopLayer.Build(layers, theme),
        QuizStageSelectLayer.Build(layers, theme),
        QuizPlayLayer.Build(layers, theme),
        QuizClearLayer.Build(layers, theme),
        QuizMissLayer.Build(layers, theme),
        QuizNextLayer.Build(layers, theme),
        QuizRetryLayer.Build(layers, theme),
        QuizScoreLayer.Build(layers, theme),
    ];
}
