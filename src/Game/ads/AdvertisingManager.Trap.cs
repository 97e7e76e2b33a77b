using System.Collections;
using Engine.Core;
using Engine.Platform;
using Engine.Timing;
using Game.Framework;

namespace Game.Ads;

public sealed partial class AdvertisingManager
{
    /// <summary>The template of the trap overlay, and the name of its copy.</summary>
    public const string TrapTemplatePath = "ADParts/Trap";
    public const string TrapCopyName = "Trap(Clone)";

    private GameObject? _trapObj;
    private Routine? _trapRoutine;

    /// <summary>The trap overlay on screen, or null.</summary>
    public GameObject? TrapObject => _trapObj is { IsDestroyed: false } o ? o : null;

    /// <summary>A trap routine is waiting: buttons are locked and the overlay comes when the content's TrapTime is over.</summary>
    public bool IsTrapWaiting => _trapRoutine is { IsRunning: true };

    /// <summary>
    /// Starts the trap: every button is locked for the content's TrapTime (seconds; 0 or missing: until the next
    /// frame), then the bottom rectangle goes, the "ADParts/Trap" overlay opens over the screens and the dialogs,
    /// the buttons work again and a drawn network's rectangle is shown in its middle; the banner is hidden. While a
    /// trap is waiting or open, a second one starts nothing.
    /// </summary>
    public void ShowTrapRectangle()
    {
        if (IsTrapWaiting || TrapObject is not null)
        {
            Scene.Log.Info("### trap already waiting or open: no second one");
            return;
        }
        Scene.Log.Info("### trap rectangle started");
        _trapRoutine = StartRoutine(TrapRoutine());
    }

    private IEnumerator TrapRoutine()
    {
        SetButtonLock(true);
        var wait = RemoteDataManager.Exists ? RemoteDataManager.Instance.GetStatus()?.TrapTime ?? 0 : 0;
        if (wait > 0 && float.IsFinite(wait))
        {
            yield return new WaitForSeconds(wait);
        }
        else
        {
            yield return null;
        }
        _trapRoutine = null;
        HideRectangle();
        _trapObj = PlaceOverlay(TrapTemplatePath);
        SetButtonLock(false);
        if (_trapObj is null)
        {
            // Without its overlay nothing could close a rectangle shown now: the trap ends here.
            IsShownTrap = false;
            yield break;
        }
        var code = checkRectangleAdPercent(true);
        CurrentTrapRectangle = code;
        ShowTrapNetwork(code);
        HideBanner();
    }

    private void ShowTrapNetwork(int code)
    {
        var japanese = Language == DeviceLanguage.Japanese;
        switch (code)
        {
            case RectangleNetworks.AdMob:
                TrapRectangleManager?.ShowRectangle();
                break;
            case RectangleNetworks.Max:
                Max.ShowRectangle(true);
                break;
            case RectangleNetworks.Pangle when japanese:
                TrapPangleManager?.ShowBannerAd();
                break;
            case RectangleNetworks.Adg when japanese:
                AdgTrapRectangleManager?.LoadADGRectangle();
                AdgTrapRectangleManager?.ShowADGRectangle(1);
                break;
            default:
                if (japanese)
                {
                    FiveAdManager?.ShowTrapViews();
                }
                break;
        }
    }

    /// <summary>
    /// Closes the trap: the overlay goes and every network's trap rectangle is hidden (the mediation service's one
    /// rectangle wherever it stands; a shown Pangle rectangle is removed, and with UsePangleMode a new one loaded). A
    /// trap still waiting is called off and the buttons work again. The banner and the bottom rectangle are not
    /// shown again here.
    /// </summary>
    public void HideTrapRectangle()
    {
        IsShownTrap = false;
        if (IsTrapWaiting)
        {
            StopRoutine(_trapRoutine);
            _trapRoutine = null;
            SetButtonLock(false);
        }
        TrapRectangleManager?.HideRectangle();
        AdgTrapRectangleManager?.HideADGRectangle();
        Max.HideRectangle();
        FiveAdManager?.RemoveTrapViews();
        TrapPangleManager?.HideBannerAd();
        if (UsePangleMode)
        {
            TrapPangleManager?.LoadBannerAd(1);
        }
        if (_trapObj is not null)
        {
            Scene.Destroy(_trapObj);
            _trapObj = null;
        }
    }

    private static void SetButtonLock(bool locked)
    {
        if (UIManager.Exists)
        {
            UIManager.Instance.ButtonLock = locked;
        }
    }
}
