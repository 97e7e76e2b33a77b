using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A scroll view: <see cref="Content"/> (normally a child of <see cref="Viewport"/>) moves inside the viewport,
/// which clips it (the scroll view gives the viewport a <see cref="RectMask"/> when it has none; without a viewport
/// the scroll view's own object is the viewport). Code sets the content's size and position freely; the scroll view
/// only moves it in response to the player — a drag (begun on the content or any row in it, past the event
/// system's drag threshold), the mouse wheel (<see cref="ScrollSensitivity"/> canvas units per notch, positive =
/// towards the top) and the glide after a drag (<see cref="Inertia"/>) — and to
/// <see cref="VerticalNormalizedPosition"/>/<see cref="HorizontalNormalizedPosition"/>. Player movement is clamped so
/// the content never leaves a gap: content shorter than the viewport stays at its top (left).
/// The content may be destroyed and replaced by setting <see cref="Content"/> again; while it is missing the
/// scroll view does nothing. The content culls its children (<see cref="RectTransform.CullsChildren"/>): rows out
/// of the viewport are neither drawn nor hit tested.
/// </summary>
public sealed partial class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _content;
    private RectTransform? _viewport;
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private Vector2 _prevPosition;
    private bool _dragging;
    private UiEvent<Vector2> _onValueChanged = new();

    /// <summary>The moving content; null or destroyed = nothing to scroll.</summary>
    public RectTransform? Content
    {
        get => _content is null || _content.GameObject.IsDestroyed ? null : _content;
        set
        {
            _content = value;
            if (value is not null)
            {
                value.CullsChildren = true;
            }
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>The clipping window; null = this object's own rectangle.</summary>
    public RectTransform? Viewport
    {
        get => _viewport is null || _viewport.GameObject.IsDestroyed ? null : _viewport;
        set
        {
            _viewport = value;
            EnsureMask();
        }
    }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Keep gliding after a drag ends, slowing by <see cref="DecelerationRate"/> per second.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Current glide speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>Called with the normalised position whenever the player's input moved the content.</summary>
    public UiEvent<Vector2> OnValueChanged => _onValueChanged;

    private RectTransform ViewRect => Viewport ?? Transform;

    protected internal override void Start()
    {
        if (Viewport is null)
        {
            EnsureMask();
        }
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void OnCloned(Component source) => _onValueChanged = new UiEvent<Vector2>();

    private void EnsureMask()
    {
        var view = Viewport?.GameObject ?? GameObjectOrNull;
        if (view is not null && view.GetComponent<RectMask>() is null)
        {
            view.AddComponent<RectMask>();
        }
    }

    /// <summary>Stops the glide when a new press begins.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        var content = Content;
        if (content is null)
        {
            return;
        }
        _dragging = true;
        Velocity = Vector2.Zero;
        _dragStartPointer = UiUtility.ScreenToLocal(ViewRect, eventData.Position);
        _dragStartContent = content.AnchoredPosition;
        _prevPosition = content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var content = Content;
        if (!_dragging || content is null)
        {
            return;
        }
        var pointer = UiUtility.ScreenToLocal(ViewRect, eventData.Position);
        var delta = ViewToContentParent(content, pointer) - ViewToContentParent(content, _dragStartPointer);
        var target = _dragStartContent + Restrict(delta);
        content.AnchoredPosition = target;
        content.AnchoredPosition += ClampOffset(content);
        _onValueChanged.Invoke(NormalizedPosition);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        var content = Content;
        if (content is null)
        {
            return;
        }
        var wheel = eventData.ScrollDelta;
        var delta = Vertical
            ? new Vector2(Horizontal ? wheel.X : 0f, -wheel.Y)
            : new Vector2(-wheel.Y + wheel.X, 0f);
        Velocity = Vector2.Zero;
        content.AnchoredPosition += Restrict(delta * ScrollSensitivity);
        content.AnchoredPosition += ClampOffset(content);
        _onValueChanged.Invoke(NormalizedPosition);
    }

    protected internal override void LateUpdate()
    {
        var content = Content;
        if (content is null)
        {
            return;
        }
        var dt = (float)Scene.Clock.DeltaTime;
        if (_dragging)
        {
            var moved = content.AnchoredPosition - _prevPosition;
            Velocity = Vector2.Lerp(Velocity, moved / dt, 0.5f);
        }
        else if (Velocity != Vector2.Zero)
        {
            if (!Inertia)
            {
                Velocity = Vector2.Zero;
            }
            else
            {
                Velocity *= MathF.Pow(DecelerationRate, dt);
                if (Velocity.Length() < 1f)
                {
                    Velocity = Vector2.Zero;
                }
                content.AnchoredPosition += Restrict(Velocity * dt);
                var offset = ClampOffset(content);
                if (offset.X != 0)
                {
                    Velocity = Velocity with { X = 0 };
                }
                if (offset.Y != 0)
                {
                    Velocity = Velocity with { Y = 0 };
                }
                content.AnchoredPosition += offset;
                _onValueChanged.Invoke(NormalizedPosition);
            }
        }
        _prevPosition = content.AnchoredPosition;
    }

    private Vector2 Restrict(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
}
