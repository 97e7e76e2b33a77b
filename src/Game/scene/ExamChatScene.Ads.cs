using Game.Modes.Story;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

// The exam chat scene's advertising settings, one row per screen, as the chat's (the README lists the same table).
public static partial class ExamChatScene
{
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(Exam_LineTopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(Exam_LineStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(Exam_LinePlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(Exam_LineClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(Exam_LineMissLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(Exam_LineNextLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        (nameof(Exam_LineRetryLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];
}
