using Engine.Input;

namespace Game;

// The device back key, what the dialogs shown are, and whose back action the header holds.
public sealed partial class UIManager
{
    public const string CloseButtonName = "btn_close";

    // Shown and not hidden since, in showing order (the last one is on top).
    private readonly List<string> _openDialogs = new();

    /// <summary>Dialogs shown and not hidden since, the one shown last at the end.</summary>
    public IReadOnlyList<string> OpenDialogs => _openDialogs;

    /// <summary>The header was last told to show (false while a cross-fade runs and after one that hides it).</summary>
    public bool HeaderShown { get; private set; }

    /// <summary>The screen that was current when the header's back action was last set.</summary>
    public string? BackOwner { get; private set; }

    /// <summary>The dialog shown last that is still up, or null.</summary>
    public string? TopDialog
    {
        get
        {
            for (var i = _openDialogs.Count - 1; i >= 0; i--)
            {
                if (_dialogsDictionary.TryGetValue(_openDialogs[i], out var obj) && obj.ActiveInHierarchy)
                {
                    return _openDialogs[i];
                }
            }
            return null;
        }
    }

    protected override void Update()
    {
        if (Input.Of(Scene).BackPressed)
        {
            OnBackKey();
        }
    }

    /// <summary>
    /// The device back key, as a tap on what it stands for. Nothing while the buttons are locked or while a phone
    /// window (native dialog, review sheet) or a full-screen ad is up. With a dialog up: a tap on that dialog's
    /// "btn_close" (a dialog without one stays). Otherwise the header's back button, but only while the header is
    /// shown and only when the current screen set that action itself: screens without a back action of their own
    /// leave the previous screen's there, which must not run.
    /// </summary>
    public void OnBackKey()
    {
        var log = Scene.Log;
        var platform = Scene.Services.Platform;
        if (ButtonLock || platform.NativeDialogs.IsOpen || platform.StoreReview.IsSheetOpen || platform.Ads.FullScreen is not null)
        {
            log.Info("### back key: ignored under a lock, a phone window or a full-screen ad");
            return;
        }
        if (TopDialog is { } name)
        {
            var close = _dialogsDictionary[name].Find(CloseButtonName);
            if (close is { ActiveInHierarchy: true } && close.GetComponent<CustomClickEvent>() is { } tap && tap.PerformClick())
            {
                log.Info("### back key: closes " + name);
            }
            else
            {
                log.Info("### back key: " + name + " has no close button; it stays");
            }
            return;
        }
        var screen = LayerManager.Exists ? LayerManager.Instance.LayerNanme : null;
        if (!HeaderShown || screen is null || screen != BackOwner || HeaderComponent?.BackCallback is null)
        {
            log.Info("### back key: no back action on " + (screen ?? "no screen"));
            return;
        }
        log.Info("### back key: the back action of " + screen);
        HeaderComponent.OnPointerClickBtnBack();
    }
}
