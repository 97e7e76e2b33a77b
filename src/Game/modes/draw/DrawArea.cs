using Engine.Core;
using Engine.Input;

namespace Game.Modes.Draw;

/// <summary>The drawing area's pointer: a press, each drag step and the release go to the play screen's handlers.</summary>
public sealed class DrawArea : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Action? Down;
    public Action? Drag;
    public Action? Up;

    public void OnPointerDown(PointerEventData eventData) => Down?.Invoke();

    public void OnDrag(PointerEventData eventData) => Drag?.Invoke();

    public void OnPointerUp(PointerEventData eventData) => Up?.Invoke();
}
