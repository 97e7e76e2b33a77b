using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Quiz;
using Kuv.LayerUtility;

namespace Game.Scenes;

// The quiz scene's settings: the values of its screens and dialogs.
public static partial class QuizScene
{
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;

    /// <summary>Seconds between two typed characters of a question.</summary>
    public const float TypingSpeed = 0.05f;

    private static void Configure(LayerBase screen)
    {
        switch (screen)
        {
            case SplashLayer splash:
                splash._sendLayerName = nameof(QuizTopLayer);
                break;
            case QuizStageSelectLayer list:
                list._stageIdText = "Q";
                list._stageIdStringType = "D2";
                list._useRestartDialog = true;
                list._startContinue = true;
                break;
            case QuizPlayLayer play:
                play.novelSpeed = TypingSpeed;
                play._headerText = "第{2}問 / 全{3}問";
                break;
            case QuizClearLayer clear:
                clear.useParticle = true;
                break;
            case QuizNextLayer next:
                next._titleText = "ステージ{0}";
                next._isScoreLayer = true;
                next._useIllust = true;
                break;
            case QuizScoreLayer score:
                score._useScore = true;
                score._useParticle = true;
                score._motionTime = 0.5f;
                break;
        }
    }

    /// <summary>The managers' own settings: the how-to before the first question of a stage until it was seen once.</summary>
    private static void ConfigureManagers(Engine.Core.GameObject managers, Engine.Core.GameObject canvas) =>
        managers.Find(nameof(GameManager))!.GetComponent<GameManager>()!.useTutorial = true;

    private static void Configure(DialogBase dialog)
    {
        PlayScreenTargets.Configure(dialog, [nameof(QuizPlayLayer)]);
        if (dialog is QuestionDialog question)
        {
            // The question is the played section's, from the list the quiz plays.
            question._useExamUnderReview = false;
        }
    }
}
