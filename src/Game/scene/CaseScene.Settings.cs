using Engine.Core;
using Engine.Tweening;
using Game.Framework;
using Game.Kits.Screens;
using Game.Modes.Case;
using Kuv.LayerUtility;
using PlayLayer = Game.Modes.Case.PlayLayer;

namespace Game.Scenes;

// The case scene's settings: the switch values of its screens and managers (everything else keeps its defaults).
public static partial class CaseScene
{
    /// <summary>Phase time of the cross-fade that leaves each screen, and of the cross-fade panel's own entry.</summary>
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;

    /// <summary>When the title card closes by itself (it is used when the title effect is switched off).</summary>
    public const float TitleCardTime = 2.5f;

    /// <summary>The play time of one question, in seconds: its time-up counts as a miss.</summary>
    public const float PlayTime = 120f;

    /// <summary>The stages (counted from 1) that get a frontispiece, and their pictures in the same order.</summary>
    public static IReadOnlyList<int> FrontispieceStages { get; } = [1, 3];
    public static IReadOnlyList<string> FrontispiecePictures { get; } = ["illust/frontispiece/case_1", "illust/frontispiece/case_3"];

    private static void Configure(LayerBase screen)
    {
        switch (screen)
        {
            case SplashLayer splash:
                splash._sendLayerName = nameof(TopLayer);
                break;
            case TopLayer top:
                top._isOpening = TopLayerBase.IsOpening.None;
                break;
            case StageSelectLayer list:
                list._stageIdText = CaseTexts.CasePrefix;
                list._stageIdStringType = "D2";
                list._useRestartDialog = false;
                list._startContinue = false;
                break;
            case PlayLayer play:
                ConfigurePlay(play);
                break;
            case ClearLayer clear:
                clear.useParticle = true;
                break;
            case NextLayer next:
                next._titleText = CaseTexts.CasePrefix + "{0}";
                next._useIllust = true;
                next._isResultLayer = true;
                break;
            case ScoreLayer score:
                score._useParticle = true;
                score._motionTime = 0.5f;
                score.EaseType = Ease.Flash;
                break;
            case ResultLayer result:
                result._titleText = "事件解決！";
                break;
        }
    }

    // The picture riddles with the title effect, letter tiles for the sections that ask a word, the fade between the
    // pictures of a stage without its own, and a play time per question. The frontispieces and the title card are
    // there for a scene without the effect.
    private static void ConfigurePlay(PlayLayer play)
    {
        play._answerPattern = PlayLayer.AnswerPattern.TapImage;
        play._isEffect = true;
        play._isTitle = true;
        play._isFrontispiece = true;
        play._frontispieceNum = [.. FrontispieceStages];
        play._isMojiire = true;
        play._isFadeStageImage = true;
        play._isShake = true;
        play._useQuestionDialog = true;
        var timer = play.GameObject.AddComponent<Timer>();
        timer._gameTime = PlayTime;
        var bar = play.GameObject.Find(PlayLayer.Names.TimeBar)?.GetComponent<Engine.UI.Slider>();
        if (bar is not null)
        {
            bar.MaxValue = PlayTime;
        }
    }

    /// <summary>The shared dialogs' settings: the question, settings and start dialogs tell the play screen.</summary>
    private static void Configure(DialogBase dialog) => PlayScreenTargets.Configure(dialog, [nameof(PlayLayer)]);

    /// <summary>The managers' own settings, once they exist: the paged-list switch, the play screen's timer display off.</summary>
    private static void ConfigureManagers(GameObject managers, Variant variant)
    {
        var game = managers.Find(nameof(GameManager))!.GetComponent<GameManager>()!;
        game._useStageSelectPage = variant.PagedList;
        var vovez = managers.Find(nameof(VovezManager))!.GetComponent<VovezManager>()!;
        vovez.timer = VovezManager.Timer.None;
    }
}
