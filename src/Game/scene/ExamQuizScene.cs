using Engine.Core;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Quiz;
using Kuv.LayerUtility;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

/// <summary>
/// The four-choice exam quiz as a game of its own ("exam-quiz"): its title is the first screen; the question screen
/// plays the exam list from its first question to its last, and after each answer the explanation and a case-file
/// card of the main list; the shared dialogs it opens; its own sample content.
/// </summary>
public static class ExamQuizScene
{
    public const string Name = "exam-quiz";
    public const string BuiltInContent = "content/exam-quiz.json";
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;

    public const string HowTo = "1. 問題文と絵をよく見よう。\n\n2. 4つの答えから正しいものをタップしよう。\n\n3. 正解すると事件ファイルが手に入るよ。";

    /// <summary>The banner under the title and the question; the outcome screens count towards interstitials, the explanation and retry towards the trap overlay.</summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(FourQuizTopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(FourQuizPlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(FourQuizClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(FourQuizMissLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(FourQuizNextLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        (nameof(FourQuizRetryLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(canvas.Layers, theme),
            new SceneFrame.DialogSet(HintDialog.Build) { HowTo = HowTo },
            static (_, _) => { })
        {
            Title = FourQuizTopLayer.Title,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = Configure,
            ConfigureDialog = static dialog => PlayScreenTargets.Configure(dialog, [nameof(FourQuizPlayLayer)]),
            CountsClassPoints = false,
        });
    }

    private static GameObject[] BuildScreens(GameObject layers, Theme theme) =>
    [
        FourQuizTopLayer.Build(layers, theme),
        FourQuizPlayLayer.Build(layers, theme),
        FourQuizClearLayer.Build(layers, theme),
        FourQuizMissLayer.Build(layers, theme),
        FourQuizNextLayer.Build(layers, theme),
        FourQuizResultLayer.Build(layers, theme),
        FourQuizRetryLayer.Build(layers, theme),
    ];

    private static void Configure(LayerBase screen)
    {
        switch (screen)
        {
            case FourQuizPlayLayer play:
                play.novelSpeed = QuizScene.TypingSpeed;
                play._headerText = "第{2}問 / 全{3}問";
                break;
            case FourQuizClearLayer clear:
                clear.useParticle = false;
                break;
        }
    }
}
