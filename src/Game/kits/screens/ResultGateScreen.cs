using Game.Ads;
using Game.Framework;
using Game.Kits.Road;
using Kuv.LayerUtility;

namespace Game.Kits.Screens;

/// <summary>
/// Base of the gates before a result screen: "btn_result" goes straight to the result, "btn_movie" plays a rewarded
/// video first, whose reward (only) leads there (with no video ready the result follows at once; a video closed
/// before its reward leaves the player here). One road at a time: while a video asked for here is pending neither
/// button takes a tap. With <see cref="OneButtonByReviewFlag"/> the entry shows only the result button under the
/// review flag and only the video button otherwise. The modes differ in the result screen's name.
/// </summary>
public abstract class ResultGateScreen : LayerBase
{
    public const string BtnResultName = "btn_result";
    public const string BtnMovieName = "btn_movie";
    public const string RewardLog = "### Shindan Result Completed";

    /// <summary>The result screen both buttons lead to.</summary>
    protected abstract string ResultScreenName { get; }

    /// <summary>Every entry shows one button by the main status record's review flag.</summary>
    protected virtual bool OneButtonByReviewFlag => false;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [ResultScreenName];

    /// <summary>Once: "btn_result" and "btn_movie" bound with the click sound first, both waiting while a video asked for is pending. No base creation step.</summary>
    public override void Create()
    {
        this.BindButton(BtnResultName, OnPointerClickBtnResult, () => ModeRoad.WaitsForVideo);
        this.BindButton(BtnMovieName, OnPointerClickBtnMovie, () => ModeRoad.WaitsForVideo);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (OneButtonByReviewFlag)
        {
            var review = RemoteDataManager.Instance.GetStatus()?.IsReview == 1;
            GameObject.Find(BtnMovieName)?.SetActive(!review);
            GameObject.Find(BtnResultName)?.SetActive(review);
        }
    }

    /// <summary>The result: a cross-fade with the header shown.</summary>
    public void OnPointerClickBtnResult() => LayerManager.Instance.ChangeLayer(ResultScreenName, true);

    /// <summary>The video: with none ready the result at once; else the rewarded video, whose reward (only) leads to the result.</summary>
    public void OnPointerClickBtnMovie()
    {
        var ads = AdvertisingManager.Instance;
        if (!ads.IsRewardedMovieReady())
        {
            LayerManager.Instance.ChangeLayer(ResultScreenName, true);
            return;
        }
        ads.ShowReward(() =>
        {
            Scene.Log.Info(RewardLog);
            LayerManager.Instance.ChangeLayer(ResultScreenName, true);
        });
    }
}
