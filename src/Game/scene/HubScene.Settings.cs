using Engine.Core;
using Engine.Tweening;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Riddle;
using Kuv.LayerUtility;

namespace Game.Scenes;

// The hub's settings: the switch values of its screens, dialogs and managers (everything else keeps its defaults).
public static partial class HubScene
{
    /// <summary>Phase time of the cross-fade that leaves each hub screen (the top screen sets its own).</summary>
    public const float ScreenFadeTime = 0.3f;

    /// <summary>Phase time of the cross-fade panel's own entry.</summary>
    public const float CrossFadeTime = 0.25f;

    /// <summary>What the case title card puts before the case number, and when it closes by itself.</summary>
    public const string TitleCardPrefix = "CASE ";
    public const float TitleCardTime = 2.5f;

    /// <summary>The opening's slideshow: the hub's first riddle pictures, 3 s.</summary>
    public static IReadOnlyList<string> OpeningPictures { get; } = ["illust/stage/s1_1", "illust/stage/s1_2", "illust/stage/s1_3", "illust/stage/s2_1"];
    public const float OpeningTime = 3f;

    internal static void Configure(LayerBase screen, HubVariant variant)
    {
        switch (screen)
        {
            case SplashLayer splash:
                splash._sendLayerName = nameof(VovezTopLayer);
                break;
            case VovezTopLayer top:
                top._isOpening = TopLayerBase.IsOpening.None;
                // Its settings button is on the screen: the header (with no back action here) stays away.
                top._showHeader = false;
                break;
            case VovezStageSelectLayer list:
                list._stageIdText = "CASE ";
                list._stageIdStringType = "D2";
                list._useRestartDialog = false;
                list._startContinue = false;
                if (variant.GroupLabels is { } labels)
                {
                    list._selectType = VovezStageSelectLayer.SelectListType.GroupSelect;
                    list._groupNumber = labels.Count;
                }
                break;
            case VovezPlayLayer play:
                play._isTitle = true;
                play._useBadge = true;
                play._comparisonMode = variant.Comparison;
                play._isMojiire = variant.LetterPanel;
                break;
            case VovezClearLayer clear:
                clear.useParticle = true;
                clear.ParticleScale = 1f;
                break;
            case VovezNextLayer next:
                next._titleText = "CASE {0}";
                next._useIllust = true;
                break;
            case VovezScoreLayer score:
                score._useParticle = true;
                score._motionTime = 0.5f;
                score.EaseType = Ease.Linear;
                break;
            case VovezResultLayer result:
                result._titleText = "事件解決！";
                result._useIllust = true;
                break;
        }
    }

    internal static void Configure(DialogBase dialog)
    {
        // The hub's intros give play back themselves: its start banner asks no question.
        PlayScreenTargets.Configure(dialog, [nameof(VovezPlayLayer)], startBanner: []);
        switch (dialog)
        {
            case QuestionDialog question:
                question._showImage = true;
                break;
            case VovezLogDialog log:
                log._hapticOnReveal = true;
                break;
        }
    }

    /// <summary>The managers' own settings, once they exist.</summary>
    internal static void ConfigureManagers(GameObject managers, GameObject canvas, HubVariant variant)
    {
        var vovez = managers.Find(nameof(VovezManager))!.GetComponent<VovezManager>()!;
        vovez.UseResultDialogMode = variant.ResultDialog;
        if (variant.ExamList)
        {
            // Under the review flag the hub's start opens the variant's add-on screen (the text stories by default).
            managers.Find(nameof(GameManager))!.GetComponent<GameManager>()!._addMode = variant.ExamAddOn;
        }
        if (variant.ReviewChat)
        {
            // Under the review flag the hub's start opens the add-on chat story.
            managers.Find(nameof(GameManager))!.GetComponent<GameManager>()!._addMode = GameManager.AddMode.LineChat;
        }
        vovez.timer = VovezManager.Timer.Seconds;
        vovez.time = 60;
        // The image server's app key and token are configuration, never in code.
        var server = Kuv.Network.ImageServerSettings.Load(managers.Scene);
        vovez.keyID = server.KEY_ID;
        vovez.bearerToken = server.BEARER_TOKEN;
        managers.Find(nameof(Services.ATTZelManager))!.GetComponent<Services.ATTZelManager>()!._mCanvas = canvas;
        // Pangle takes part in the trap overlay's draw: its trap rectangle is loaded at the start and after each close.
        managers.Find(nameof(Game.Ads.AdvertisingManager))!.GetComponent<Game.Ads.AdvertisingManager>()!.UsePangleMode = true;
    }
}
