namespace Game.Framework;

/// <summary>
/// The header bar as the dialog manager keeps it: created once at start-up, never shown as a dialog, slid in and
/// out through <see cref="UIManager.IsHeader"/>, holding the back action of the current screen. Its buttons belong
/// to the header component that derives from this.
/// </summary>
public abstract class HeaderBase : DialogBase
{
    /// <summary>The back button's child name; the device back key looks for it to see whether it is covered.</summary>
    public const string BackButtonName = "btn_back";

    /// <summary>The back action of the screen entered last that set one.</summary>
    public Action? BackCallback { get; set; }

    /// <summary>The header's back button: runs the current back action.</summary>
    public void OnPointerClickBtnBack() => BackCallback?.Invoke();
}
