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
    /// <summary>Which field of the status record lets a screen count: most screens ReviewOn, a few a ReviewCount other than 0.</summary>
    public enum Gate
    {
        /// <summary>The record's ReviewOn is not 0.</summary>
        ReviewOn = 0,

        /// <summary>The record's ReviewCount is not 0.</summary>
        ReviewCount = 1,
    }

    /// <summary>
    /// One clear counted against <paramref name="status"/> (the record the mode reads), while the screen's
    /// <paramref name="gate"/> holds; true when the prompt was asked for.
    /// </summary>
    public static bool Count(Scene scene, Status? status, Gate gate = Gate.ReviewOn)
    {
        if (status is null)
        {
            scene.Log.Warning("### review cadence: no status record; skipped");
            return false;
        }
        if (gate == Gate.ReviewOn ? status.ReviewOn == 0 : status.ReviewCount == 0)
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
