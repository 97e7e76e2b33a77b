using Game.Ads;
using Game.Framework;

namespace Game.Kits.Dialogs;

/// <summary>
/// The header bar kept above every screen: back (the current screen's back action), list, settings and a special
/// button. It is created once by the dialog manager and never shown as a dialog; its position is set through
/// <see cref="UIManager.IsHeader"/>. Buttons missing from the scene are skipped.
/// </summary>
public sealed partial class Header : HeaderBase
{

    public UIManager.DialogType _selectDialog = UIManager.DialogType.CaseBackground;

    /// <inheritdoc/>
    /// <remarks>The list button's screen only when the header has that button.</remarks>
    public override IReadOnlyCollection<string> SwitchTargets =>
        GameObject.Find(Names.BtnList) is null ? [nameof(ConfigDialog)] : [nameof(ConfigDialog), nameof(Screens.ListLayer)];

    public override void Create()
    {
        base.Create();
        SetPointerClick(Names.BtnList, OnPointerClickBtnList);
        SetPointerClick(Names.BtnBack, OnPointerClickBtnBack);
        SetPointerClick(Names.BtnSpecial, OnPointerClickBtnSpecial);
        SetPointerClick(Names.BtnConfig, OnPointerBtnConfig);
    }

    /// <summary>
    /// The list button: one road at a time, so nothing while a switch runs, a rewarded video is pending or the screen
    /// waits for its judged outcome; otherwise the interstitial cadence and the list screen with the header shown.
    /// </summary>
    public void OnPointerClickBtnList()
    {
        if (Kits.Road.ModeRoad.WhyNotLeave() is { } why)
        {
            Scene.Log.Info("### Header: the list button waits: " + why);
            return;
        }
        var ads = AdvertisingManager.Instance;
        ads.InterstitialCount += 1;
        var status = RemoteDataManager.Instance.GetStatus();
        if (status is not null && ads.InterstitialCount >= status.InterstitialCount)
        {
            ads.ShowInterstitial();
        }
        LayerManager.Instance.ChangeLayer(nameof(Screens.ListLayer), true);
    }

    public void OnPointerBtnConfig()
    {
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(nameof(ConfigDialog));
    }

    public void OnPointerClickBtnSpecial()
    {
    }
}
