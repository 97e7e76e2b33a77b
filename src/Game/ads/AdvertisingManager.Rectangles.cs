using Engine.Core;
using Engine.Platform;
using Game.Framework;
using Kuv.Core.ConversionValue;
using static Kuv.Core.ConversionValue.KuvCVDefine;

namespace Game.Ads;

public sealed partial class AdvertisingManager
{
    /// <summary>The template of the backdrop placed with the bottom rectangle, and the name of its copy.</summary>
    public const string AdTemplatePath = "ADParts/AD";
    public const string AdCopyName = "AD(Clone)";

    private GameObject? _adObj;

    /// <summary>The backdrop placed with the bottom rectangle, or null.</summary>
    public GameObject? AdObject => _adObj is { IsDestroyed: false } o ? o : null;

    /// <summary>
    /// Draws the network of one rectangle show: r from 1 to 100 over the content's shares (the trap column with
    /// <paramref name="trapFlag"/>). On a Japanese device all five networks take part; elsewhere only AdMob and MAX.
    /// A new draw on every call; without a status record every share is 0 (AdMob).
    /// </summary>
    public int checkRectangleAdPercent(bool trapFlag)
    {
        var (a, g, m, p, f) = DrawShares(RemoteDataManager.Exists ? RemoteDataManager.Instance.GetStatus() : null, trapFlag);
        var r = Scene.Services.Platform.Random.Range(1, 100);
        var code = RectangleNetworks.Pick(a, g, m, p, f, r);
        Scene.Log.Info($"### {(trapFlag ? "trap" : "bottom")} rectangle draw {r}: {RectangleNetworks.Name(code)}");
        return code;
    }

    /// <summary>The shares AdMob, ADG, MAX, Pangle, FIVE that a draw of this device uses (elsewhere than in Japanese only AdMob's and MAX's).</summary>
    private (long A, long G, long M, long P, long F) DrawShares(Status? s, bool trapFlag)
    {
        if (s is null)
        {
            return default;
        }
        var a = trapFlag ? s.TrapAdmobRatio : s.AdmobRatio;
        var m = trapFlag ? s.TrapMaxRatio : s.MaxRatio;
        if (Language != DeviceLanguage.Japanese)
        {
            return (a, 0, m, 0, 0);
        }
        return (a, trapFlag ? s.TrapAdgRatio : s.AdgRatio, m, trapFlag ? s.TrapPangleRatio : s.PangleRatio, trapFlag ? s.TrapFIVERatio : s.FIVERatio);
    }

    /// <summary>Whether some draw from 1 to 100 over <paramref name="s"/>'s shares picks <paramref name="code"/>.</summary>
    private bool CanDraw(Status s, bool trapFlag, int code)
    {
        var (a, g, m, p, f) = DrawShares(s, trapFlag);
        for (var r = 1; r <= 100; r++)
        {
            if (RectangleNetworks.Pick(a, g, m, p, f, r) == code)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Shows the bottom rectangle from a drawn network, with the "ADParts/AD" backdrop beside the screens; nothing
    /// while a backdrop stands (one being removed in this frame does not count). With the content's RectangleOn not
    /// 1 the banner comes 0.1 s later instead. A draw that asks no network to show (Pangle, or on a device in
    /// another language than Japanese a network that only serves Japanese devices) places no backdrop.
    /// </summary>
    public void ShowRectangle()
    {
        var parent = OverlayParent;
        if (parent?.Child(AdCopyName) is { } standing && !standing.IsDestroyPending)
        {
            return;
        }
        var code = checkRectangleAdPercent(false);
        if ((RemoteDataManager.Exists ? RemoteDataManager.Instance.GetStatus() : null) is not { RectangleOn: 1 })
        {
            ShowBanner();
            return;
        }
        CurrentRectangle = code;
        Action? show = code switch
        {
            RectangleNetworks.AdMob => () => RectangleManager?.ShowRectangle(RectangleManager.RectanglePosition.BeforeResult),
            RectangleNetworks.Max => () => Max.ShowRectangle(false),
            _ when Language != DeviceLanguage.Japanese => null,
            RectangleNetworks.Adg => () =>
            {
                AdgRectangleManager?.LoadADGRectangle();
                AdgRectangleManager?.ShowADGRectangle(0);
            },
            // Nothing shows the Pangle loaders' rectangles at the bottom.
            RectangleNetworks.Pangle => null,
            _ => () => FiveAdManager?.ShowViews(),
        };
        if (show is null)
        {
            return;
        }
        _adObj = PlaceOverlay(AdTemplatePath);
        CancelPendingBanner(); // the rectangle takes the banner's place
        show();
    }

    /// <summary>
    /// Removes the backdrop and every network's bottom rectangle (AdMob and FIVE load their next ads, whichever
    /// network showed). The mediation service's one rectangle is hidden too, wherever it stands.
    /// </summary>
    public void HideRectangle()
    {
        if (_adObj is not null)
        {
            Scene.Destroy(_adObj);
            _adObj = null;
        }
        RectangleManager?.HideRectangleAll();
        AdgRectangleManager?.HideADGRectangle();
        Max.HideRectangle();
        FiveAdManager?.RemoveViews();
    }

    /// <summary>Counts one bottom-rectangle display towards the conversion value: the AdMob adapter's one direct count.</summary>
    internal void CountRectangleDisplay() => KuvCVController.I.IncrementValueCount(kValueType.DispayRectangle);

    /// <summary>The parent of the screens' parent: the ad overlays lie beside the screens, so screen changes leave them.</summary>
    private GameObject? OverlayParent => LayerManager.Exists ? LayerManager.Instance.LayersParent?.Parent : null;

    /// <summary>A copy of the template at <paramref name="path"/> beside the screens, drawn over them; null (logged) when it cannot be placed.</summary>
    private GameObject? PlaceOverlay(string path)
    {
        var parent = OverlayParent;
        var template = Scene.Services.Resources.GetTemplate(Scene, path);
        if (parent is null || template is null)
        {
            Scene.Log.Error($"### the ad overlay {path} cannot be placed ({(parent is null ? "no screens' parent" : "no template")})");
            return null;
        }
        return Scene.Instantiate(template, parent);
    }
}
