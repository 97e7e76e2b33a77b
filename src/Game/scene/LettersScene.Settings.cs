using Engine.Core;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Letters;
using Kuv.LayerUtility;

namespace Game.Scenes;

// The letters scene's settings: the mode's switches and the values of its screens, dialogs and managers.
public static partial class LettersScene
{
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;

    /// <summary>When the title card closes by itself (used only with the effect switched off).</summary>
    public const float TitleCardTime = 2.5f;

    private static void Configure(LayerBase screen)
    {
        switch (screen)
        {
            case SplashLayer splash:
                splash._sendLayerName = nameof(MojiTopLayer);
                break;
            case MojiStageSelectLayer list:
                list._stageIdText = LettersTexts.CasePrefix;
                list._stageIdStringType = "D2";
                break;
            case MojiClearLayer clear:
                clear.useParticle = true;
                break;
            case MojiNextLayer next:
                next._titleText = LettersTexts.CasePrefix + "{0}";
                next._isScoreLayer = true;
                next._useIllust = MojiNextLayer.UseIllust.AnswerIllust;
                break;
            case MojiScoreLayer score:
                score._useParticle = true;
                score._motionTime = 0.5f;
                break;
        }
    }

    private static void Configure(DialogBase dialog)
    {
        PlayScreenTargets.Configure(dialog, [nameof(MojiireLayer)]);
        switch (dialog)
        {
            case MojiHintDialog hint:
                hint._hintPattern = ReviewFirstHintDialog.HintPattern.Text;
                hint._isReviewDialog = false;
                break;
            case ReviewDialog review:
                // The hint dialog here takes the store-review step itself.
                review._hasHintUse = false;
                break;
            case QuestionDialog question:
                // The question is the only clue to the word: it is always the played section's, from the main list.
                question._useExamUnderReview = false;
                break;
        }
    }

    /// <summary>
    /// The managers' own settings: the mode's switches (the badge, the question at every entry, which is the only clue
    /// to the word, and the title effect); the play screen's timer display off.
    /// </summary>
    private static void ConfigureManagers(GameObject managers, GameObject canvas)
    {
        var moji = new GameObject(nameof(MojiManager), managers).AddComponent<MojiManager>();
        moji.useBadge = true;
        moji.useQuestion = true;
        moji.useEffect = true;
        moji.useStartContinue = false;
        moji.useRestartDialog = false;
        var vovez = managers.Find(nameof(VovezManager))!.GetComponent<VovezManager>()!;
        vovez.timer = VovezManager.Timer.None;
    }
}
