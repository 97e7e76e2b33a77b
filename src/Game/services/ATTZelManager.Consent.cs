using Engine.Core;
using Game.Framework;
using Kuv.Att;

namespace Game.Services;

// The tracking-consent flow. Start-up does not call it; it ends in the same advertising start-up.
public sealed partial class ATTZelManager
{
    /// <summary>The pre-permission dialog was accepted.</summary>
    public bool IsAuthorizedDialog { get; set; }

    /// <summary>The native request was authorised.</summary>
    public bool IsAuthorizedAtt { get; set; }

    /// <summary>Parent of the pre-permission dialog (scene setting).</summary>
    public GameObject? _mCanvas;

    public Action? NativeOKCallback { get; set; }

    public Action? NativeNoCallback { get; set; }

    public Action? OriginalNoCallback { get; set; }

    public Action? Callback { get; set; }

    /// <summary>
    /// Where the platform's version has the tracking request, the mediation service is started first and its start
    /// runs the advertising start-up; everywhere else the start-up runs at once.
    /// </summary>
    public void CheckATT()
    {
        if (KuvAtt.IsIOSVersionMoreThan_14_5())
        {
            ServiceRegistry.Find<IAdvertisingSetUp>(Scene, "the mediation service's start")?.MaxSetup(true);
            return;
        }
        InitAdvertising();
    }

    /// <summary>
    /// The two-text pre-permission dialog with the language's status record's texts, after <c>ATTCount</c> requests.
    /// When it started, its first display is recorded ("att_first_display" = 1); when it did not, the advertising
    /// start-up runs and then <see cref="Callback"/>.
    /// </summary>
    public void ShowATTSimpleDialog()
    {
        var status = GameManager.GetStatusData();
        var manager = KuvAttManager.I;
        if (manager is null)
        {
            InitAdvertising();
            Callback?.Invoke();
            return;
        }
        manager._NumberOfCallsRequired = status?.ATTCount ?? 0;
        if (manager.RequestIfNeedWithSimple(_mCanvas, status?.ATTOriginalTopText, status?.ATTOriginalBottomText, OnAttResult))
        {
            if (GetATTFirstDisplay() == 0)
            {
                KuvAttPlayerPref.Set(KuvAttPlayerPref.FirstDisplayKey, 1);
            }
            return;
        }
        InitAdvertising();
        Callback?.Invoke();
    }

    /// <summary>
    /// The flow's answer. Accepted: "is_authorized_dialog" = 1; authorised: "is_authorized_att" = 1 and
    /// <see cref="NativeOKCallback"/>, else <see cref="NativeNoCallback"/>; the game state's snapshot is rebuilt; the
    /// advertising start-up runs. Refused: the start-up runs, then <see cref="OriginalNoCallback"/>.
    /// </summary>
    public void OnAttResult(KuvAttResult result)
    {
        IsAuthorizedDialog = result.IsAuthorizedDialog;
        if (!result.IsAuthorizedDialog)
        {
            InitAdvertising();
            OriginalNoCallback?.Invoke();
            return;
        }
        KuvAttPlayerPref.Set(KuvAttPlayerPref.AuthorizedDialogKey, 1);
        IsAuthorizedAtt = result.IsAuthorizedAtt;
        if (result.IsAuthorizedAtt)
        {
            KuvAttPlayerPref.Set(KuvAttPlayerPref.AuthorizedAttKey, 1);
            NativeOKCallback?.Invoke();
        }
        else
        {
            NativeNoCallback?.Invoke();
        }
        if (GameManager.Exists)
        {
            GameManager.Instance.Save();
        }
        InitAdvertising();
    }

    /// <summary>The native request without the pre-permission dialog; authorised stores "is_authorized_att" = 1; then the start-up.</summary>
    public void ShowDirectRequestToNativeDialog()
    {
        var manager = KuvAttManager.I;
        if (manager is null)
        {
            InitAdvertising();
            return;
        }
        manager.DirectRequestToNativeDialog(result =>
        {
            if (result.IsAuthorizedAtt)
            {
                KuvAttPlayerPref.Set(KuvAttPlayerPref.AuthorizedAttKey, 1);
            }
            InitAdvertising();
        });
    }

    public static int GetATTFirstDisplay() => KuvAttPlayerPref.Get(KuvAttPlayerPref.FirstDisplayKey);

    public static int GetAuthorizedDialogStatus() => KuvAttPlayerPref.Get(KuvAttPlayerPref.AuthorizedDialogKey);

    public static int GetAuthorizedAttStatus() => KuvAttPlayerPref.Get(KuvAttPlayerPref.AuthorizedAttKey);
}
