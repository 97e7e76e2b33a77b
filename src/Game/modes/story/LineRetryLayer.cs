using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Story;

/// <summary>
/// The chat-story retry screen after a miss: try again from before the missed question (the play screen kept its
/// rewound log), the answer after a rewarded video (the clear and next screens follow, which save the row like a
/// clear, and the play screen then replays the right answer), or the list. No share button. One road at a time
/// while the answer video is pending. The answer prompt speaks the device's language.
/// </summary>
public partial class LineRetryLayer : RetryScreen
{
    /// <summary>The road this screen is on (scene setting; the chat's by default, another list's chain for a configuration of its own).</summary>
    public ModeRoad _road = ChatRoad.Road;

    protected override ModeRoad Road => _road;

    protected override bool HasShareButton => false;

    /// <summary>
    /// The answer video's reward: the play screen (at the scene path "Layers/LinePlayLayer") is asked to replay the
    /// right answer at its next entry, then the clear screen follows (see <see cref="RetryScreen.OnAnswerRewarded"/>).
    /// </summary>
    protected override void OfferAnswerVideo(Action onReward) => base.OfferAnswerVideo(() =>
    {
        if (LayerManager.Instance.LayerNanme == GameObject.Name && LayerManager.Instance.LayerObject(Road.PlayScreen)?.GetComponent<LinePlayLayer>() is { } play)
        {
            play.OnPointerBtnAnswer();
        }
        onReward();
    });
}
