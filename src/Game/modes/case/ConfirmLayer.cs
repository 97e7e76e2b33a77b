using Engine.UI;
using Game.Ads;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Case;

/// <summary>
/// The gate "ConfirmLayer" before the result screen: straight to "ResultLayer", or a rewarded video first, whose
/// reward leads there (a video closed before its reward leaves the player here; with no video ready the result
/// follows at once). The stage's name text is looked up and left as the layout has it.
/// </summary>
public sealed partial class ConfirmLayer : LayerBase
{
    public const string RewardLog = "### Shindan Result Completed";

    private Text? _stageName;

    /// <summary>The stage's name text (looked up, not filled).</summary>
    public Text? StageName => _stageName;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [nameof(ResultLayer)];

    /// <summary>
    /// Once: "StageName" looked up; "btn_result" and "btn_movie" bound with the click sound first, both waiting
    /// while a video asked for here is not over (one road at a time). No base creation step.
    /// </summary>
    public override void Create()
    {
        _stageName = GameObject.Find(Names.StageName)?.GetComponent<Text>();
        this.BindButton(Names.BtnResult, OnPointerClickBtnResult, () => ModeRoad.WaitsForVideo);
        this.BindButton(Names.BtnMovie, OnPointerClickBtnMovie, () => ModeRoad.WaitsForVideo);
    }

    /// <summary>The result: a cross-fade with the header shown.</summary>
    public void OnPointerClickBtnResult() => LayerManager.Instance.ChangeLayer(nameof(ResultLayer), true);

    /// <summary>The video: with none ready the result at once; else the rewarded video, whose reward (only) leads to the result.</summary>
    public void OnPointerClickBtnMovie()
    {
        var ads = AdvertisingManager.Instance;
        if (!ads.IsRewardedMovieReady())
        {
            LayerManager.Instance.ChangeLayer(nameof(ResultLayer), true);
            return;
        }
        ads.ShowReward(() =>
        {
            Scene.Log.Info(RewardLog);
            LayerManager.Instance.ChangeLayer(nameof(ResultLayer), true);
        });
    }
}
