using Engine.Core;
using Engine.Input;
using Engine.UI;
using Kuv.LayerUtility;

namespace Game.Framework;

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
    /// "btn_close", or what else the dialog names as its way out (a dialog without one stays), but only with nothing
    /// over it: an overlay drawn over the dialogs (the trap overlay) takes the key as it takes the taps. Otherwise the
    /// header's back button, but only while the header is shown with nothing over its button, and only when the
    /// current screen set that action itself: screens without a back action of their own leave the previous screen's
    /// there, which must not run.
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
            var dialog = _dialogsDictionary[name];
            var close = dialog.GetComponent(name) is DialogBase d ? d.BackKeyTarget : dialog.Find(CloseButtonName);
            if (close is { ActiveInHierarchy: true } && Covered(close, dialog, DialogBase.ShownY))
            {
                log.Info("### back key: something lies over the close button of " + name + "; it stays");
            }
            else if (close is { ActiveInHierarchy: true } && close.GetComponent<CustomClickEvent>() is { } tap && tap.PerformClick())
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
        if (!HeaderShown || !CurrentScreenOwnsBack)
        {
            log.Info("### back key: no back action on " + (screen ?? "no screen"));
            return;
        }
        if (_header?.Find(HeaderBase.BackButtonName) is { } back && Covered(back, _header, HeaderShownY))
        {
            // An intro card or an overlay lies over the header: a tap there would not reach the button either.
            log.Info("### back key: the header's back button is covered on " + screen);
            return;
        }
        log.Info("### back key: the back action of " + screen);
        HeaderComponent?.OnPointerClickBtnBack();
    }

    /// <summary>The current screen set the header's back action itself (a screen that sets none has no back).</summary>
    public bool CurrentScreenOwnsBack =>
        HeaderComponent?.BackCallback is not null && LayerManager.Exists && LayerManager.Instance.LayerNanme is { } screen && screen == BackOwner;

    /// <summary>
    /// After a screen's entry the header shows what that screen set: the back button only when the screen set the
    /// back action itself, and with <paramref name="applyHeader"/> the screen's own header
    /// (<see cref="LayerBase.HeaderOnEntry"/>) when it has one.
    /// </summary>
    public void ShowHeaderOf(LayerBase screen, bool applyHeader)
    {
        ShowBackButton();
        if (applyHeader && screen.HeaderOnEntry is { } shown)
        {
            IsHeader = shown;
        }
    }

    // The header's back button is there only while it holds the current screen's own back action.
    private void ShowBackButton()
    {
        if (_header?.Find(HeaderBase.BackButtonName) is { } back && back.ActiveSelf != CurrentScreenOwnsBack)
        {
            back.SetActive(CurrentScreenOwnsBack);
        }
    }

    // Something drawn over the holder (an intro card or a dimmer over the header, the trap overlay over the dialogs)
    // lies where its button is once the holder is in place; the holder may still be sliding in, so the point is taken
    // at its shown position (local y shownY), not where it is now.
    private bool Covered(GameObject button, GameObject holder, float shownY)
    {
        var canvas = holder.Parent;
        while (canvas?.Parent is { } up && canvas.GetComponent<Canvas>() is null)
        {
            canvas = up;
        }
        if (canvas is null)
        {
            return false;
        }
        var c = UiUtility.LocalToCanvas(button.Transform, button.Transform.Rect.Center);
        var shown = c with { Y = c.Y + shownY - holder.Transform.LocalPosition.Y };
        var own = DrawIndex(canvas, holder);
        foreach (var graphic in UiRaycaster.RaycastAll(Scene, Scene.Services.Screen.CanvasToScreen(shown)))
        {
            if (DrawIndex(canvas, graphic.GameObject) > own)
            {
                return true;
            }
        }
        return false;
    }

    // The place among the canvas's children of the one that holds the object (later ones are drawn over earlier ones).
    private static int DrawIndex(GameObject canvas, GameObject o)
    {
        while (o.Parent is { } parent && parent != canvas)
        {
            o = parent;
        }
        if (o.Parent != canvas)
        {
            return -1;
        }
        var children = canvas.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] == o)
            {
                return i;
            }
        }
        return -1;
    }
}
