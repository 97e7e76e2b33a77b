/*
 * Adapts the shared chat screens and dialogs to the exam chat. Build hands both Configure
 * overloads to SceneFrame as callbacks, and the parameter type decides which one serves screens
 * and which serves dialogs. A screen takes the chat's settings first, then the exam road and the
 * exam's differences.
 */
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Story;
using Kuv.LayerUtility;

namespace Game.Scenes;

// The exam chat scene's settings: the chat's, every screen on the exam road, and the differences from the chat's own.
public static partial class ExamChatScene
{
    private static void Configure(LayerBase screen)
    {
        // Runs first, so the assignments below win over whatever the chat's settings put in the
        // same fields.
        ChatScene.ConfigureChatScreen(screen);
        var road = ExamChatRoad.Road;
        switch (screen)
        {
            case SplashLayer splash:
                // Names the exam class, because BuildExamScreens builds the title as that type.
                splash._sendLayerName = nameof(Exam_LineTopLayer);
                break;
            case LineTopLayer top:
                top._road = road;
                break;
            case LineStageSelectLayer list:
                list._road = road;
                list._rowsFromRecords = true;
                break;
            case LinePlayLayer play:
                play._road = road;
                play._pictures = ChatPictures.InOneFolder(PictureFolder);
                play._useHint = false;
                play._useBadge = false;
                play._sendsAnalytics = false;
                break;
            case LineClearLayer clear:
                clear._road = road;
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
        // The play screen goes by its exam class name here too, as in AdSettings.
        PlayScreenTargets.Configure(dialog, [nameof(Exam_LinePlayLayer)]);
        if (dialog is ReviewDialog review)
        {
            review._hasHintUse = false;
        }
    }
}
