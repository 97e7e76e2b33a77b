using Engine.Core;
using Engine.Platform.Ads;

namespace Game.Ads;

/// <summary>What the two AdMob adapters share: the unit ids, the rectangle size by device and the making of a view.</summary>
internal static class AdMobViews
{
    /// <summary>The custom rectangle size on tablets.</summary>
    public static readonly AdMobSize TabletSize = new(540, 450);

    /// <summary>The standard medium rectangle on a phone, 540 x 450 on a tablet (the mediation service's device utility decides).</summary>
    public static AdMobSize Size(Scene scene) =>
        scene.Services.Platform.Ads.IsTablet() ? TabletSize : AdMobSize.MediumRectangle;

    /// <summary>The ids of <see cref="AdvertisementData"/>, or the network's published test unit in debug mode.</summary>
    public static (string Ios, string Android) Ids(Scene scene, bool debug)
    {
        if (debug)
        {
            return (AdMobService.TestUnitId, AdMobService.TestUnitId);
        }
        var data = AdvertisementData.Load(scene);
        return (data.IOS.ADMOB_RECTANGLE, data.ANDROID.ADMOB_RECTANGLE);
    }

    /// <summary>Makes a view of the Android unit at <paramref name="position"/>, with the four handlers, asks for its ad and hides it.</summary>
    public static AdMobBannerView Request(Scene scene, string unitId, AdMobPosition position,
        Action<AdMobBannerView> loaded, Action<AdMobBannerView, AdMobError> failed, Action<AdMobBannerView> opened, Action<AdMobBannerView> closed)
    {
        var view = scene.Services.Platform.AdMob.CreateBannerView(unitId, Size(scene), position);
        view.OnAdLoaded += loaded;
        view.OnAdFailedToLoad += failed;
        view.OnAdOpening += opened;
        view.OnAdClosed += closed;
        view.LoadAd();
        view.Hide();
        return view;
    }
}
