using System.Collections;
using Engine.Timing;

namespace Game.Ads;

public sealed partial class AdvertisingManager
{
    private Engine.Timing.Routine? _rewardRoutine;

    public bool IsRewardedMovieReady() => Max.IsRewardedMovieReady();

    /// <summary>
    /// True from <see cref="ShowReward"/> until that request is over: no video was ready when it was due, or the
    /// video was closed (after its reward or before it) or failed to display. Screens that offer a video keep their
    /// other roads shut while it is true, so a reward never lands on a screen the player has already left.
    /// </summary>
    public bool IsRewardPending { get; private set; }

    /// <summary>Shows an interstitial at once when one is ready; else "Ad not ready" is logged and nothing happens.</summary>
    public void ShowInterstitial() => Max.ShowInterstitial();

    /// <summary>
    /// Stores <paramref name="callback"/> (replacing any earlier one) and shows a rewarded video 0.5 s later. The
    /// callback runs at most once, on the main thread, after the music resumed, only when the video grants its
    /// reward. When no video is ready at that moment "Ad not ready" is logged and the callback never runs. A later
    /// call restarts the 0.5 s wait, so one request shows one video.
    /// </summary>
    public void ShowReward(Action callback)
    {
        Max.RewardCallback = callback;
        IsRewardPending = true;
        StopRoutine(_rewardRoutine);
        _rewardRoutine = StartRoutine(RewardRoutine());
    }

    private IEnumerator RewardRoutine()
    {
        yield return new WaitForSeconds(RewardDelay);
        _rewardRoutine = null;
        if (!Max.ShowRewardedAd())
        {
            EndRewardRequest();
        }
    }

    /// <summary>The rewarded request is over (see <see cref="IsRewardPending"/>); called by the mediation adapter.</summary>
    internal void EndRewardRequest() => IsRewardPending = false;

    /// <summary>
    /// The answer-video prompt in the device's language (<see cref="AnswerPrompt.For"/>), or in Japanese whatever the
    /// language with <paramref name="fixedJapanese"/>; "yes" leads to <see cref="ShowReward"/>, "no" does nothing.
    /// </summary>
    public void ShowAnswer(Action callback, bool fixedJapanese = false) =>
        ShowAnswer(AnswerPrompt.For(Scene.Services.Platform.Device.Language, fixedJapanese), callback);

    /// <summary>The answer-video prompt with a mode's own texts; "yes" leads to <see cref="ShowReward"/>.</summary>
    public void ShowAnswer(AnswerPrompt prompt, Action callback) =>
        ShowAnswer_OtherLanguages(prompt.Yes, prompt.No, prompt.Close, prompt.Message, callback);

    /// <summary>Shows the native two-button prompt with the given texts; yes leads to <see cref="ShowReward"/>.</summary>
    public void ShowAnswer_OtherLanguages(string label_yes, string label_no, string label_close, string dialogText, Action callback)
    {
        Scene.Services.Platform.NativeDialogs.Show("", dialogText, label_yes, label_no, decided =>
        {
            if (decided)
            {
                ShowReward(callback);
            }
        }, label_close);
    }
}
