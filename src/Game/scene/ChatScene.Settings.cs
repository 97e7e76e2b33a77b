using Engine.Core;
using Game.Content;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Story;
using Kuv.LayerUtility;

namespace Game.Scenes;

// The chat scene's settings: the values of its screens, dialogs and managers.
public static partial class ChatScene
{
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;

    private static void Configure(LayerBase screen)
    {
        if (screen is SplashLayer splash)
        {
            splash._sendLayerName = nameof(LineTopLayer);
        }
        ConfigureChatScreen(screen);
    }

    /// <summary>
    /// The chat screens' settings, for the chat and for every chain built on its screens (which then sets its road
    /// and its differences).
    /// </summary>
    public static void ConfigureChatScreen(LayerBase screen)
    {
        switch (screen)
        {
            case LineTopLayer top:
                // The stage always starts at its first row; leaving the title cross-fades over 0.75 s.
                top._startAt = TopLayerBase.TitleStart.StageStart;
                top._soundCheck = TopLayerBase.SoundCheck.AtCreation;
                top._leaveFadeTime = 0.75f;
                break;
            case LineStageSelectLayer list:
                list._selectType = LineStageSelectLayer.SelectListType.StageSelect;
                list._stageIdText = "STORY ";
                list._stageIdStringType = "D2";
                break;
            case LinePlayLayer play:
                play._useBadge = true;
                play._useConfirmPopup = false;
                break;
            case LineClearLayer clear:
                clear.useParticle = true;
                break;
        }
    }

    private static void Configure(DialogBase dialog)
    {
        PlayScreenTargets.Configure(dialog, [nameof(LinePlayLayer)]);
        switch (dialog)
        {
            case LineHintDialog hint:
                // The text form; the picture form's backdrop closes it (see the hint dialog's tests).
                hint._hintPattern = ReviewFirstHintDialog.HintPattern.Text;
                // With the review dialog the review would reveal "HintDialog"'s hint, not this one's.
                hint._isReviewDialog = false;
                break;
            case ReviewDialog review:
                // The hint dialog takes the store-review step itself.
                review._hasHintUse = false;
                break;
        }
    }

    /// <summary>
    /// The managers' own: the chat's holder of the last question's analytics id; the content check's picture-riddle
    /// rules only for riddle rows (the other rows have no answer rectangle).
    /// </summary>
    private static void ConfigureManagers(GameObject managers, GameObject canvas)
    {
        new GameObject(nameof(LineManager), managers).AddComponent<LineManager>();
        managers.Find(nameof(RemoteDataManager))!.GetComponent<RemoteDataManager>()!._isPictureRiddle = ChatRows.IsRiddle;
    }
}
