// Least forms of members that other work brings (class-point rank, device services, advertising, widgets).
// Each takes effect at once; the real members replace them.
using Kuv.LayerUtility;

namespace Game
{
    /// <summary>Base of the miss screens: for now the plain screen entry.</summary>
    public abstract class MissLayerBase : LayerBase
    {
    }

    /// <summary>Least forms of operations called on the managers by the hub's road.</summary>
    public static class PendingRoadMembers
    {
        public const int MaxClassPoint = 180;
        public const string GameTypeKey = "GameType";
        public const string ClassPointKey = "ClassPoint";
        public const string DeviceReviewLog = "### device review requested";

        /// <summary>
        /// Adds to the class points, limited to 0 .. 180, unless the current section is marked cleared
        /// ("cleared_stage" + stage + "_" + section). Does not save.
        /// </summary>
        public static void AddClassPoint(this VovezManager manager, int value)
        {
            var game = GameManager.Instance;
            if (GameManager.IsClearedStage(game.SelectStageNumber, game.CurrentSection))
            {
                return;
            }
            manager.ClassPoint = (int)Math.Clamp((long)manager.ClassPoint + value, 0, MaxClassPoint);
        }

        /// <summary>Stores the class points ("GameType" = "vovez", "ClassPoint"); no class dialog in this form.</summary>
        public static void SetClass(this VovezManager manager, bool animation)
        {
            var prefs = manager.Scene.Services.Preferences;
            prefs.SetString(GameTypeKey, "vovez");
            prefs.SetInt(ClassPointKey, manager.ClassPoint);
        }

        /// <summary>Logs the request for the store's in-app review.</summary>
        public static void ShowDeviceReview(this ModelManager manager) => manager.Scene.Log.Info(DeviceReviewLog);

        /// <summary>The answer-video offer: a rewarded video whose granted reward runs the action (no prompt in this form).</summary>
        public static void ShowAnswer(this AdvertisingManager manager, Action callback) => manager.ShowReward(callback);

        /// <summary>Shows the banner: nothing to show in this form.</summary>
        public static void ShowBanner(this AdvertisingManager manager)
        {
        }
    }
}
