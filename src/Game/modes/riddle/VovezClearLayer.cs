using Game.Ads;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's clear screen, shown without a fade after a right answer (and after a rewarded answer video). Its entry
/// plays the clear sound and particle, records the section's first answer of the run, moves the class points and
/// counts towards the store-review prompt; its one button leads to the next screen.
/// </summary>
public sealed partial class VovezClearLayer : ClearScreen
{
    public const string NextLayerName = nameof(VovezNextLayer);
    public const string CushionLayerName = "VovezCushionLayer";
    public const string ClearParticle = ClearParticleName;

    protected override ModeRoad Road => HubRoad.Road;

    protected override string NextScreenName => NextLayerName;

    protected override string CushionScreenName => CushionLayerName;

    /// <summary>On every entry, in order: base entry, clear sound, particle (delayed), first answer, class point, review cadence.</summary>
    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Instance.Play("stage_clear");
        PlayParticleWhenSet();
        CheckFirstCheck();
        VovezManager.Instance.AddClassPoint(1);
        ShowReview();
    }

    /// <summary>Records a right first answer when the section has no entry yet (the key is logged); an earlier miss of this run stays.</summary>
    public void CheckFirstCheck() => Road.RecordFirstAnswer(right: true, logKey: true);

    /// <summary>
    /// The store-review cadence, while the language's status record has ReviewOn: "review_count" + 1; once it is above
    /// that record's ReviewCount and the ad cadence's trap counter is not 0, the in-app review is requested and the
    /// count goes back to 0. With a trap counter of 0 the count keeps growing until a later clear.
    /// </summary>
    public void ShowReview()
    {
        var status = GameManager.GetStatusData();
        if (status is null)
        {
            Scene.Log.Warning("### VovezClearLayer: no status record; the review cadence is skipped");
            return;
        }
        if (status.ReviewOn == 0)
        {
            return;
        }
        GameManager.UpdateReviewCount();
        if (status.ReviewCount < GameManager.GetReviewCount() && AdvertisingManager.Instance.TrapCount != 0)
        {
            Game.Services.ModelManager.Instance.ShowDeviceReview();
            GameManager.SetReviewCount(0);
        }
    }
}
