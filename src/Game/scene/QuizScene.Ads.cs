using Game.Modes.Quiz;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

// The quiz scene's advertising settings, one row per screen.
public static partial class QuizScene
{
    /// <summary>
    /// The banner under the title, the list and the question; the outcome screens count towards interstitials, the
    /// explanation and retry screens towards the trap overlay. The splash and the score screen count nothing.
    /// </summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(QuizTopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(QuizStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(QuizPlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(QuizClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(QuizMissLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(QuizNextLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        (nameof(QuizRetryLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];
}
