using Engine.Core;
using Engine.Platform.Ads;

namespace Engine.Platform.Overlay;

/// <summary>
/// Draws the rectangle networks' advertisements inside the game window, each a plate clearly marked as a test
/// advertisement naming its network: AdMob views ("TEST AD AdMob rectangle", or "banner" for a strip), ADG plugins
/// ("TEST AD ADG"), FIVE views ("TEST AD FIVE") and Pangle express ads ("TEST AD Pangle", with its dislike button
/// "btn_close"). Where each stands is in <c>AdNetworksView.Layout.cs</c>. A tap on a plate is a click on that ad. The
/// view follows the services in every late frame hook, so what they change during a step is drawn in that step's
/// frame; a frame with nothing new allocates nothing. Each network has <see cref="PlatesPerNetwork"/> plates: more
/// ads on screen at once are not drawn (logged once).
/// </summary>
public sealed partial class AdNetworksView : Component
{
    public const string ObjectName = "Networks";
    public const int PlatesPerNetwork = 4;
    public const string AdMobRectangleLabel = "TEST AD AdMob rectangle";
    public const string AdMobBannerLabel = "TEST AD AdMob banner";
    public const string AdgLabel = "TEST AD ADG";
    public const string FiveLabel = "TEST AD FIVE";
    public const string PangleLabel = "TEST AD Pangle";

    private readonly AdMobBannerView?[] _admobShown = new AdMobBannerView?[PlatesPerNetwork];
    private readonly AdgPlugin?[] _adgShown = new AdgPlugin?[PlatesPerNetwork];
    private readonly FiveCustomLayout?[] _fiveShown = new FiveCustomLayout?[PlatesPerNetwork];
    private readonly PangleExpressAd?[] _pangleShown = new PangleExpressAd?[PlatesPerNetwork];
    private AdPlatePool _admob = null!;
    private AdPlatePool _adg = null!;
    private AdPlatePool _five = null!;
    private AdPlatePool _pangle = null!;
    private bool _overflowLogged;

    /// <summary>Builds "Networks" under <paramref name="parent"/> with the plates "AdMob_0", "ADG_0", "FIVE_0", "Pangle_0" and so on (hidden).</summary>
    public static AdNetworksView Create(GameObject parent)
    {
        var o = OverlayWidgets.Fill(ObjectName, parent);
        var view = o.AddComponent<AdNetworksView>();
        view.Build(o);
        return view;
    }

    private static readonly Color AdMobPlate = new(0.74f, 0.86f, 1f);
    private static readonly Color AdgPlate = new(0.76f, 0.94f, 0.76f);
    private static readonly Color FivePlate = new(1f, 0.8f, 0.66f);
    private static readonly Color PanglePlate = new(0.87f, 0.79f, 1f);

    private void Build(GameObject o)
    {
        _admob = new AdPlatePool(o, "AdMob", PlatesPerNetwork, AdMobPlate, i => _admobShown[i]?.Click());
        _adg = new AdPlatePool(o, "ADG", PlatesPerNetwork, AdgPlate, _ => { });
        _five = new AdPlatePool(o, "FIVE", PlatesPerNetwork, FivePlate, i => _fiveShown[i]?.Click());
        _pangle = new AdPlatePool(o, "Pangle", PlatesPerNetwork, PanglePlate,
            i => { if (_pangleShown[i] is { } ad) { Pangle.Click(ad); } },
            "×", i => { if (_pangleShown[i] is { } ad) { Pangle.SelectDislike(ad, 0, PangleService.DislikeReason); } });
    }

    private PlatformServices Platform => Scene.Services.Platform;

    private PangleService Pangle => Platform.Pangle;

    /// <summary>The plate drawn for an ad of that network, slot n (for tests and the window).</summary>
    public GameObject Plate(string network, int slot) => network switch
    {
        "AdMob" => _admob.Plate(slot),
        "ADG" => _adg.Plate(slot),
        "FIVE" => _five.Plate(slot),
        _ => _pangle.Plate(slot),
    };

    protected internal override void LateUpdate() => Refresh();

    /// <summary>Shows what the services have on screen now and hides the rest.</summary>
    public void Refresh()
    {
        var n = 0;
        var views = Platform.AdMob.Views;
        for (var i = 0; i < views.Count; i++)
        {
            var v = views[i];
            if (v.IsOnScreen && Room(n))
            {
                var (centre, size) = AdMobFrame(v);
                _admob.Place(n, centre, size, v.Size.IsRectangle ? AdMobRectangleLabel : AdMobBannerLabel);
                _admobShown[n++] = v;
            }
        }
        Clear(_admob, _admobShown, n);

        n = 0;
        var plugins = Platform.Adg.Plugins;
        for (var i = 0; i < plugins.Count; i++)
        {
            var p = plugins[i];
            if (p.IsOnScreen && Room(n))
            {
                var (centre, size) = AdgFrame(p);
                _adg.Place(n, centre, size, AdgLabel);
                _adgShown[n++] = p;
            }
        }
        Clear(_adg, _adgShown, n);

        n = 0;
        var layouts = Platform.Five.Layouts;
        var screen = Scene.Services.Screen;
        for (var i = 0; i < layouts.Count; i++)
        {
            var l = layouts[i];
            if (l.IsOnScreen && Room(n))
            {
                var (centre, size) = FiveFrame(l, screen);
                _five.Place(n, centre, size, FiveLabel);
                _fiveShown[n++] = l;
            }
        }
        Clear(_five, _fiveShown, n);

        n = 0;
        var shown = Pangle.Shown;
        for (var i = 0; i < shown.Count; i++)
        {
            var ad = shown[i];
            if (Room(n))
            {
                var (centre, size) = PangleFrame(ad);
                _pangle.Place(n, centre, size, PangleLabel);
                _pangleShown[n++] = ad;
            }
        }
        Clear(_pangle, _pangleShown, n);
    }

    private bool Room(int used)
    {
        if (used < PlatesPerNetwork)
        {
            return true;
        }
        if (!_overflowLogged)
        {
            _overflowLogged = true;
            Scene.Log.Warning($"### test ads: more than {PlatesPerNetwork} ads of one network on screen; the rest are not drawn");
        }
        return false;
    }

    private static void Clear<T>(AdPlatePool pool, T?[] shown, int used) where T : class
    {
        pool.HideFrom(used);
        for (var i = used; i < shown.Length; i++)
        {
            shown[i] = null;
        }
    }
}
