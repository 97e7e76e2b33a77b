using Engine.Core;
using Engine.Platform.Ads;

namespace Game.Ads;

/// <summary>
/// What the three Pangle adapters share: the ids of <see cref="AdAdapterSettings"/>, the express-banner load and
/// the slots of the loaded ads by kind (0 feed, 1 banner, 2 interstitial). A load's first ad takes the slot of its
/// kind; an ad it replaces that is not on screen is destroyed, so no loaded ad is left behind unheld.
/// </summary>
public abstract class PangleLoader
{
    public const int KindFeed = 0;
    public const int KindBanner = 1;
    public const int KindInterstitial = 2;

    private readonly PangleExpressAd?[] _slots = new PangleExpressAd?[3];

    protected PangleLoader(Scene scene)
    {
        Scene = scene;
        var ids = AdAdapterSettings.Load(scene).Pangle;
        iOSCodeId = ids.IosCodeId;
        AndroidCodeId = ids.AndroidCodeId;
        iOSPlacementId = ids.IosPlacementId;
        AndroidPlacementId = ids.AndroidPlacementId;
        BannerPlacementId = ids.BannerPlacementId;
    }

    protected Scene Scene { get; }

    protected PangleService Pangle => Scene.Services.Platform.Pangle;

    public string iOSCodeId { get; }

    public string AndroidCodeId { get; }

    public string iOSPlacementId { get; }

    /// <summary>The rectangle placement.</summary>
    public string AndroidPlacementId { get; }

    /// <summary>The banner-strip placement, for loads of another type.</summary>
    public string BannerPlacementId { get; }

    /// <summary>The loaded express ad of the banner kind (the rectangle), or null.</summary>
    public PangleExpressAd? mExpressBannerAd => _slots[KindBanner];

    public PangleExpressAd? Slot(int kind) => kind is >= 0 and < 3 ? _slots[kind] : null;

    /// <summary>Loads one express ad: the rectangle (300 x 250) for type 1, else the banner strip (320 x 50).</summary>
    public void LoadBannerAd(int type)
    {
        var rectangle = type == 1;
        var slot = new PangleAdSlot
        {
            CodeId = rectangle ? AndroidPlacementId : BannerPlacementId,
            ExpressViewWidth = rectangle ? 300 : 320,
            ExpressViewHeight = rectangle ? 250 : 50,
            ImageWidth = 1080,
            ImageHeight = 1920,
            AdCount = 1,
            Orientation = PangleOrientation.Horizontal,
        };
        Pangle.LoadExpressBannerAd(slot, new ExpressListener(this, KindBanner));
    }

    /// <summary>Destroys the ad of that kind (it leaves the screen when shown) and empties its slot.</summary>
    protected void DestroySlot(int kind)
    {
        if (Slot(kind) is { } ad)
        {
            Pangle.DestroyExpressAd(ad);
            _slots[kind] = null;
        }
    }

    private void Store(int kind, PangleExpressAd ad)
    {
        if (_slots[kind] is { IsShown: false } old && old != ad)
        {
            Pangle.DestroyExpressAd(old);
        }
        _slots[kind] = ad;
    }

    /// <summary>The receiver of one load: the first ad into the slot of its kind, or a logged error.</summary>
    private sealed class ExpressListener(PangleLoader owner, int kind) : IPangleExpressAdListener
    {
        public void OnExpressAdLoad(IReadOnlyList<PangleExpressAd> ads)
        {
            if (ads.Count > 0)
            {
                owner.Store(kind, ads[0]);
            }
        }

        public void OnError(int code, string message) =>
            owner.Scene.Log.Info($"### Pangle {owner.GetType().Name} load failed: {code} {Engine.Diagnostics.LogText.Escape(message)}");
    }
}
