using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// Turns the scene's <see cref="InputState"/> into polling values (<see cref="Input"/>) and pointer events, once per
/// step in the input phase (before start and frame hooks). Every scene gets exactly one, added by
/// <see cref="Get"/> on first use.
/// <para>Hits: the topmost raycast-target graphic under the pointer in draw order (see <see cref="UiRaycaster"/>).
/// An event goes to the nearest ancestor-or-self of the hit that has a handler of its kind.</para>
/// <para>Press: the press target is the nearest down handler, or the nearest click handler when there is none; it
/// gets the down event, and the nearest drag handler gets <see cref="IInitializePotentialDragHandler"/>. Release:
/// the press target gets the up event wherever the pointer is, then a click when the nearest click handler under the
/// pointer is the press target and no drag has begun. Once the pointer has moved <see cref="DragThreshold"/> screen
/// pixels from the press position while held, the nearest drag handler of the pressed hit (a scroll view above a
/// row) gets begin-drag, then drag each step the pointer moves, then end-drag on release. A drag cancels the
/// pending click: when the drag handler is another object than the press target, that target gets its up event
/// at once; in every case the release after a drag fires no click. Without a drag handler, moving does not cancel
/// the click. Enter and exit are sent along the hovered chain as the pointer crosses objects.</para>
/// </summary>
public sealed partial class EventSystem : ISceneSystem
{
    /// <summary>The default drag threshold in screen pixels.</summary>
    public const float DefaultDragThreshold = 10f;

    private readonly Scene _scene;
    private readonly PointerEventData _pointer;
    private GameObject? _hovered;
    private bool _wasHeld;
    private bool _cancelUntilRelease;
    private bool _cancelRequested;

    private EventSystem(Scene scene)
    {
        _scene = scene;
        _pointer = new PointerEventData(scene);
        Input = new Input();
    }

    /// <summary>The scene's event system; the first call adds it to the scene.</summary>
    public static EventSystem Get(Scene scene) => scene.GetOrAddSystem(static s => new EventSystem(s));

    public ScenePhase Phase => ScenePhase.Input;

    public Scene Scene => _scene;

    /// <summary>The raw input the backend writes before each step.</summary>
    public InputState State { get; } = new();

    /// <summary>This step's polling values.</summary>
    public Input Input { get; }

    /// <summary>
    /// How far, in screen pixels, a held pointer must move from where it was pressed before a drag begins.
    /// Default 10 px (<see cref="DefaultDragThreshold"/>): below it a press is a tap even if the finger wobbles.
    /// </summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The pointer's event data (press and drag targets, last hit).</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>The object under the pointer at the last step.</summary>
    public GameObject? Hovered => _hovered;

    /// <summary>
    /// Takes the current press away (focus lost): at the next step the press target gets its up event, a running
    /// drag ends, no click fires, and the touch reports <see cref="TouchPhase.Canceled"/>. The button must be
    /// released before a new press begins.
    /// </summary>
    public void CancelPointer() => _cancelRequested = true;

    /// <summary>The object hit at a screen point (see <see cref="UiRaycaster.Raycast"/>).</summary>
    public GameObject? HitTest(Vector2 screen) => UiRaycaster.Raycast(_scene, screen)?.GameObject;

    /// <summary>Runs once per step in the input phase.</summary>
    public void Tick()
    {
        var state = State;
        if (_cancelRequested)
        {
            _cancelRequested = false;
            if (state.PrimaryHeld || _wasHeld)
            {
                _cancelUntilRelease = true;
            }
        }
        if (_cancelUntilRelease && !state.PrimaryHeld && !_wasHeld)
        {
            _cancelUntilRelease = false;
        }
        Input.Refresh(state, _cancelUntilRelease);
        var held = Input.PrimaryHeld;
        var p = _pointer;
        p.Delta = Input.Delta;
        p.Position = Input.Position;
        p.ScrollDelta = Vector2.Zero;

        var hit = state.PointerInside ? HitTest(p.Position) : null;
        p.Hit = hit;
        UpdateHover(hit);

        if (Input.PrimaryDown)
        {
            BeginPress(hit);
        }
        else if (held && _wasHeld)
        {
            ContinuePress();
        }
        if (Input.PrimaryUp)
        {
            EndPress(hit, canceled: _cancelUntilRelease);
        }
        if (state.Wheel != Vector2.Zero && hit is not null)
        {
            p.ScrollDelta = state.Wheel;
            Send<IScrollHandler>(FindHandler<IScrollHandler>(hit), static (h, e) => h.OnScroll(e));
        }
        _wasHeld = held;
        state.EndStep();
    }

    private void BeginPress(GameObject? hit)
    {
        var p = _pointer;
        p.PressPosition = p.Position;
        p.PressHit = hit;
        p.Dragging = false;
        p.EligibleForClick = true;
        var press = FindHandler<IPointerDownHandler>(hit);
        p.PointerPress = press ?? FindHandler<IPointerClickHandler>(hit);
        p.PointerDrag = FindHandler<IDragHandler>(hit);
        if (press is not null)
        {
            Send<IPointerDownHandler>(press, static (h, e) => h.OnPointerDown(e));
        }
        if (p.PointerDrag is not null)
        {
            Send<IInitializePotentialDragHandler>(p.PointerDrag, static (h, e) => h.OnInitializePotentialDrag(e));
        }
    }

    private void ContinuePress()
    {
        var p = _pointer;
        if (p.PointerDrag is null || !p.PointerDrag.ActiveInHierarchy)
        {
            return;
        }
        if (!p.Dragging)
        {
            if (Vector2.Distance(p.Position, p.PressPosition) < DragThreshold)
            {
                return;
            }
            p.Dragging = true;
            p.EligibleForClick = false;
            if (p.PointerPress is not null && p.PointerPress != p.PointerDrag)
            {
                var pressed = p.PointerPress;
                Send<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e));
                p.PointerPress = null;
            }
            Send<IBeginDragHandler>(p.PointerDrag, static (h, e) => h.OnBeginDrag(e));
            Send<IDragHandler>(p.PointerDrag, static (h, e) => h.OnDrag(e));
            return;
        }
        if (p.Delta != Vector2.Zero)
        {
            Send<IDragHandler>(p.PointerDrag, static (h, e) => h.OnDrag(e));
        }
    }

    private void EndPress(GameObject? hit, bool canceled)
    {
        var p = _pointer;
        if (!canceled && p.Dragging && p.Delta != Vector2.Zero && p.PointerDrag is not null)
        {
            Send<IDragHandler>(p.PointerDrag, static (h, e) => h.OnDrag(e));
        }
        var press = p.PointerPress;
        if (press is not null)
        {
            Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
            if (!canceled && p.EligibleForClick && FindHandler<IPointerClickHandler>(hit) == press)
            {
                Send<IPointerClickHandler>(press, static (h, e) => h.OnPointerClick(e));
            }
        }
        if (p.Dragging && p.PointerDrag is not null)
        {
            Send<IEndDragHandler>(p.PointerDrag, static (h, e) => h.OnEndDrag(e));
        }
        p.PointerPress = null;
        p.PointerDrag = null;
        p.Dragging = false;
        p.EligibleForClick = false;
    }
}
