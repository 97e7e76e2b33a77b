using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>Which pointer button an event is about.</summary>
public enum PointerButton
{
    /// <summary>The left mouse button or a finger.</summary>
    Primary,
}

/// <summary>
/// What a pointer handler is told. One instance per pointer is reused for every event of that pointer, so read
/// the values during the call and do not keep the object. All positions are screen pixels, bottom-left origin.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(Scene scene)
    {
        Scene = scene;
    }

    public Scene Scene { get; }

    /// <summary>The pointer's position in this step.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous step.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches of this step (scroll events); positive y = towards the top of a list.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public PointerButton Button { get; internal set; } = PointerButton.Primary;

    /// <summary>The object that took the press (its down handler, or its click handler when it has no down handler); null once a drag took the press over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag events of the current press, if any.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The raycast-target object under the pointer in this step (null when nothing is hit).</summary>
    public GameObject? Hit { get; internal set; }

    /// <summary>The object the press hit when it began.</summary>
    public GameObject? PressHit { get; internal set; }

    /// <summary>True between the begin-drag and end-drag events.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether releasing now would still fire a click on <see cref="PointerPress"/>.</summary>
    public bool EligibleForClick { get; internal set; }

    public override string ToString() =>
        $"pointer at {Position} press {PressPosition} delta {Delta} press={PointerPress?.Path} drag={PointerDrag?.Path} hit={Hit?.Path}";
}
