using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A standard button: a click (press and release over it, no drag in between; see <see cref="EventSystem"/>)
/// calls the <see cref="OnClick"/> listeners, unless <see cref="Interactable"/> is false or a canvas group above
/// forbids interaction. Nothing else gates it. While pressed, the target graphic (the object's own graphic unless
/// set) is drawn with <see cref="PressedTint"/>. A copy made by instantiating starts with no listeners.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler, IPointerEnterHandler
{
    private UiEvent _onClick = new();
    private Graphic? _tinted;

    public UiEvent OnClick => _onClick;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted while pressed; null = the graphic on this object.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Multiplied into the target graphic's colour while the button is held down over it.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public bool IsPressed { get; private set; }

    /// <summary>Whether a click now would call the listeners.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>Calls the listeners as a click would (a click from code, for keyboard shortcuts).</summary>
    public void Press()
    {
        if (IsInteractable)
        {
            _onClick.Invoke();
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        IsPressed = true;
        SetTint(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        SetTint(false);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (IsPressed)
        {
            SetTint(true);
        }
    }

    public void OnPointerExit(PointerEventData eventData) => SetTint(false);

    public void OnPointerClick(PointerEventData eventData) => Press();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        SetTint(false);
    }

    protected internal override void OnCloned(Component source)
    {
        _onClick = new UiEvent();
        _tinted = null;
        IsPressed = false;
    }

    private void SetTint(bool pressed)
    {
        var g = TargetGraphic ?? GetComponent<Graphic>();
        if (_tinted is not null && _tinted != g)
        {
            _tinted.StateTint = Color.White;
        }
        _tinted = g;
        if (g is not null)
        {
            g.StateTint = pressed && IsInteractable ? PressedTint : Color.White;
        }
    }
}
