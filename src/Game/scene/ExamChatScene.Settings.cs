using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Story;
using Kuv.LayerUtility;

namespace Game.Scenes;

// The exam chat scene's settings: every chat screen on the exam road, and the differences from the chat's own.
public static partial class ExamChatScene
{
    private static void Configure(LayerBase screen)
    {
        var road = ExamChatRoad.Road;
        switch (screen)
        {
            case SplashLayer splash:
                splash._sendLayerName = nameof(Exam_LineTopLayer);
                break;
            case LineTopLayer top:
                top._road = road;
                top._startAt = TopLayerBase.TitleStart.StageStart;
                top._soundCheck = TopLayerBase.SoundCheck.AtCreation;
                top._leaveFadeTime = 0.75f;
                break;
            case LineStageSelectLayer list:
                list._road = road;
                list._selectType = LineStageSelectLayer.SelectListType.StageSelect;
                list._rowsFromRecords = true;
                list._stageIdText = "STORY ";
                list._stageIdStringType = "D2";
                break;
            case LinePlayLayer play:
                play._road = road;
                play._pictures = ChatPictures.InOneFolder(PictureFolder);
                play._useHint = false;
                play._useBadge = false;
                play._useConfirmPopup = false;
                play._sendsAnalytics = false;
                break;
            case LineClearLayer clear:
                clear._road = road;
                clear.useParticle = true;
                break;
            case LineMissLayer miss:
                miss._road = road;
                miss._sendsAnalytics = false;
                break;
            case LineNextLayer next:
                next._road = road;
                next._sendsCampaignEvent = false;
                break;
            case LineRetryLayer retry:
                retry._road = road;
                break;
        }
    }

    private static void Configure(DialogBase dialog)
    {
        PlayScreenTargets.Configure(dialog, [nameof(Exam_LinePlayLayer)]);
        if (dialog is ReviewDialog review)
        {
            review._hasHintUse = false;
        }
    }
}
