using Engine.Core;
using Engine.Tweening;

namespace Game.Framework;

/// <summary>
/// A dialog: a panel that slides over the current screen; its object name equals its class name.
/// A hidden dialog stays active, parked at local y -2000; showing it slides it back to y 0.
/// </summary>
public abstract class DialogBase : Component, ISwitchTargets
{
    public const float ParkedY = -2000f;

    /// <summary>The local y of a shown dialog, once it has slid in.</summary>
    public const float ShownY = 0f;

    /// <summary>Run at the start of every <see cref="Hide"/>; stays set until changed.</summary>
    public Action? HideDialogCallback { get; set; }

    /// <summary>
    /// Children this dialog binds that a scene may leave out; the scene check passes over them when they are missing.
    /// </summary>
    public virtual IReadOnlyCollection<string> OptionalChildren => [];

    /// <summary>
    /// The screens and dialogs this dialog may switch to or open by name, given its settings; the scene check looks
    /// for each of them among the scene's registered names.
    /// </summary>
    public virtual IReadOnlyCollection<string> SwitchTargets => [];

    /// <summary>
    /// What the device back key taps while this dialog is on top: its close button "btn_close" by default. A dialog
    /// whose way out is another child while that button is hidden says so.
    /// </summary>
    public virtual GameObject? BackKeyTarget => GameObject.Find(UIManager.CloseButtonName);

    /// <summary>Once, at registration: parks the dialog.</summary>
    public virtual void Create()
    {
        Hide(true);
    }

    /// <summary>Each time the dialog is shown: activates it; subclasses fill their content after calling this.</summary>
    public virtual void Initialize()
    {
        GameObject.SetActive(true);
    }

    /// <summary>Slides the dialog to local y 0 over <see cref="UIManager.DialogDispTime"/>.</summary>
    public void Show()
    {
        Transform.TweenLocalMoveY(0f, UIManager.Instance.DialogDispTime);
    }

    public void Hide(bool isFadeOut)
    {
        HideDialogCallback?.Invoke();
        UIManager.Instance.HideDialog(GameObject.Name, isFadeOut);
    }

    /// <summary>Binds a click to the child at the path; a missing child binds nothing, silently.</summary>
    public void SetPointerClick(string name, Action action) =>
        TapBinding.Bind(this, name, CustomClickEvent.CallbackType.PointerClick, action, OnMissingChild.Silent);

    public void SetPointerDown(string name, Action action) =>
        TapBinding.Bind(this, name, CustomClickEvent.CallbackType.PointerDown, action, OnMissingChild.Silent);

    public void SetPointerUp(string name, Action action) =>
        TapBinding.Bind(this, name, CustomClickEvent.CallbackType.PointerUp, action, OnMissingChild.Silent);

    /// <summary>Clears every binding of the child's tap target (before rebinding it).</summary>
    public void DeletePointerClick(string name) => GameObject.Find(name)?.GetComponent<CustomClickEvent>()?.DeleteCallback();

    public void SetButtonOnClickEvent(string name, Action action) => TapBinding.BindButton(this, name, action, OnMissingChild.Silent);
}
