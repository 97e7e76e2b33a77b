using Engine.Core;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Novel;
using Kuv.LayerUtility;

namespace Game.Scenes;

// The novel scene's settings: the novel's switches and the values of its screens, dialogs and managers.
public static partial class NovelScene
{
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;

    /// <summary>When the title card closes by itself (only with the effect switched off and the card on).</summary>
    public const float TitleCardTime = 2.5f;

    /// <summary>Seconds per typed letter of the scripts and the quiz questions.</summary>
    public const float NovelSpeed = 0.04f;

    /// <summary>The quiz scene's header: the counter, this question of the stage's.</summary>
    public const string QuizHeader = "クリア {0}/{1}    第{2}問 / 全{3}問";

    /// <summary>The frontispiece pictures, one per series, and the stage numbers (from 1) they come before.</summary>
    public static readonly string[] FrontispieceNames = ["novel_front_1", "novel_front_2", "novel_front_3"];
    public static readonly int[] FrontispieceStages = [1, 3, 5];

    private static void Configure(LayerBase screen)
    {
        switch (screen)
        {
            case SplashLayer splash:
                splash._sendLayerName = nameof(NovelTopLayer);
                break;
            case NovelTopLayer top:
                // The series screen is reached from the title's series button, bound here.
                Framework.TapBinding.TapTarget(top.GameObject.Find(NovelTopLayer.Names.BtnSeries)!)
                    .RegisterCallback(CustomClickEvent.CallbackType.PointerClick, top.OnPointerBtnSeries, CustomClickEvent.Animation.Default);
                break;
            case NovelStageSelectLayer list:
                list._stageIdText = "STORY ";
                list._stageIdStringType = "D2";
                break;
            case NovelVovezLayer riddle:
                riddle._frontispieceNum = FrontispieceStages;
                break;
            case NovelQuizLayer quiz:
                quiz._headerText = QuizHeader;
                quiz.novelSpeed = NovelSpeed;
                break;
            case NovelNextLayer next:
                next._titleText = NovelTexts.CasePrefix + "{0}";
                break;
        }
    }

    private static void Configure(DialogBase dialog)
    {
        // Two play screens take turns: each dialog tells, and the letter confirmation works on, the one shown.
        PlayScreenTargets.Configure(dialog, NovelRoad.Scenes, openerOnly: true);
        switch (dialog)
        {
            case NovelScriptDialog script:
                script.novelSpeed = NovelSpeed;
                break;
            case QuestionDialog question:
                // The question is the played section's, from the main list the novel reads.
                question._useExamUnderReview = false;
                break;
        }
    }

    /// <summary>The novel's switches: the title effect, letters, the fading picture, particles, the answer picture, continue, the restart dialog and the two counters.</summary>
    private static void ConfigureManagers(GameObject managers, GameObject canvas)
    {
        var novel = new GameObject(nameof(NovelManager), managers).AddComponent<NovelManager>();
        novel.useEffect = true;
        novel.useMojiireMode = true;
        novel.useFadeStageImage = true;
        novel.useParticle = true;
        novel.useIllustImage = true;
        novel.useStartContinue = true;
        novel.useRestartDialog = true;
        novel.useDoubleObjectClearText = true;
        var vovez = managers.Find(nameof(VovezManager))!.GetComponent<VovezManager>()!;
        vovez.timer = VovezManager.Timer.None;
    }
}
