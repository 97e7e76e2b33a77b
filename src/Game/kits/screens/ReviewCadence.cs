using Engine.Core;
using Game.Ads;
using Game.Services;

namespace Game.Kits.Screens;

/// <summary>
/// The store-review cadence of the clear screens: with the status record's ReviewOn, every clear counts
/// "review_count" up; once it passes the record's ReviewCount while the ad cadence's trap counter is not 0, the
/// phone's review prompt is asked for and the count starts again. With a trap counter of 0 the count keeps growing.
/// </summary>
public static class ReviewCadence
{
    /// <summary>One clear counted against <paramref name="status"/> (the record the mode reads); true when the prompt was asked for.</summary>
    public static bool Count(Scene scene, Status? status)
    {
        if (status is null)
        {
            scene.Log.Warning("### review cadence: no status record; skipped");
            return false;
        }
        if (status.ReviewOn == 0)
        {
            return false;
        }
        GameManager.UpdateReviewCount();
        if (status.ReviewCount < GameManager.GetReviewCount() && AdvertisingManager.Instance.TrapCount != 0)
        {
            ModelManager.Instance.ShowDeviceReview();
            GameManager.SetReviewCount(0);
            return true;
        }
        return false;
    }
}
