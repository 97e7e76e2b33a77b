using Engine.Platform;
using Game.Framework;
using Kuv.LayerUtility;

namespace Game.Ads;

public sealed partial class AdvertisingManager
{
    /// <summary>
    /// The cadence rule run on every screen entry for the screen's trap setting: counts towards an interstitial
    /// and/or the trap overlay and shows them when the counter reaches the content's limit (a limit of 0 or 1 shows
    /// on every counted entry). A RECTANGLE screen on a Korean device never counts. Without a status record
    /// nothing is counted.
    /// </summary>
    public void CheckTrap(LayerBase layer)
    {
        var status = RemoteDataManager.Exists ? RemoteDataManager.Instance.GetStatus() : null;
        if (status is null)
        {
            return;
        }
        switch (layer._trapAdvertisment)
        {
            case LayerBase.TrapAdvertisment.INTERSTITIAL:
                CountInterstitial(status.InterstitialCount);
                break;
            case LayerBase.TrapAdvertisment.RECTANGLE:
                if (Language == DeviceLanguage.Korean)
                {
                    return;
                }
                TrapCount += 1;
                if (TrapCount >= status.TrapCount)
                {
                    TrapRule(layer, status.TrapOn);
                }
                break;
            case LayerBase.TrapAdvertisment.RECTANGLE_AND_INTERSTITIAL:
                TrapCount += 1;
                if (TrapCount < status.TrapCount)
                {
                    CountInterstitial(status.InterstitialCount);
                }
                else
                {
                    TrapRule(layer, status.TrapOn);
                }
                break;
        }
    }

    /// <summary>
    /// One pass of the interstitial cadence: the run counter goes up and, once it reaches <paramref name="limit"/>, it
    /// starts again from 0 and an interstitial is asked for. The screens' entries count through it, and so does a
    /// screen that keeps a cadence of its own.
    /// </summary>
    public void CountInterstitial(long limit)
    {
        InterstitialCount += 1;
        if (InterstitialCount >= limit)
        {
            InterstitialCount = 0;
            ShowInterstitial();
        }
    }

    private void TrapRule(LayerBase layer, long trapOn)
    {
        TrapCount = 0;
        if (trapOn == 1)
        {
            layer._isShownTrap = true;
            IsShownTrap = true;
            ShowTrapRectangle();
        }
    }

    /// <summary>
    /// The bottom-ad switch run on every screen entry right after <see cref="CheckTrap"/>: nothing when the previous
    /// screen had the same setting; RECTANGLE hides the banner and shows the bottom rectangle (not while a trap is
    /// pending); BANNER hides the previous screen's rectangle and shows the banner; NONE keeps what is there.
    /// </summary>
    public void SetBottomAdvertisment(LayerBase layer)
    {
        var previous = LayerManager.Exists ? LayerManager.Instance.GetLayer(LayerManager.Instance.PrevLayerName) : null;
        if (previous is not null && previous._bottomAdvertisement == layer._bottomAdvertisement)
        {
            return;
        }
        switch (layer._bottomAdvertisement)
        {
            case LayerBase.BottomAdvertisement.RECTANGLE:
                HideBanner();
                if (!IsShownTrap)
                {
                    ShowRectangle();
                }
                break;
            case LayerBase.BottomAdvertisement.BANNER:
                if (previous is not null)
                {
                    HideRectangle();
                }
                ShowBanner();
                break;
        }
    }
}
