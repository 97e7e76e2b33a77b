using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tweening;
using Engine.UI;

namespace Game;

/// <summary>
/// Pinch zoom of a picture with spring-back, driven by the scene's <see cref="PinchGesture"/>.
/// <list type="bullet">
/// <item>Each pinch change multiplies the scale by the change's factor, keeping the point under the last pressed
/// pointer in place; a change that would take the x scale below 1 or above <see cref="maxZoom"/> is ignored.</item>
/// <item>When the pinch ends, the picture tweens back to local position (0, -39) and scale 1 over 0.8 s.</item>
/// <item>Dragging moves it by a quarter of the drag; the key R puts it at <see cref="initPos"/> with scale 1.</item>
/// <item>Disabling puts it back at anchored position (0, -39) and scale 1 at once.</item>
/// </list>
/// DECIDED: a new pinch stops a running spring-back, so the two never fight over the scale.
/// </summary>
public sealed class ScaleImageTouchBehavior : Component, IDragHandler
{
    public const float DragFactor = 0.25f;
    public const float SpringBackTime = 0.8f;
    public static readonly Vector2 RestPosition = new(0f, -39f);

    /// <summary>Largest x scale a pinch may reach.</summary>
    public float maxZoom = 3f;

    /// <summary>Anchored position the R key puts the picture at.</summary>
    public Vector2 initPos;

    /// <summary>The scale when the component started.</summary>
    public Vector2 initScale;

    /// <summary>The last pressed pointer position, screen pixels.</summary>
    public Vector2 _pointerPos;

    private PinchGesture? _gesture;
    private Tween? _springMove;
    private Tween? _springScale;

    protected override void Awake() => _gesture = PinchGesture.Of(Scene);

    protected override void Start() => initScale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);

    protected override void OnEnable()
    {
        if (_gesture is null)
        {
            return;
        }
        _gesture.Started += OnPinchStarted;
        _gesture.Changed += OnPinchChanged;
        _gesture.Completed += OnPinchCompleted;
        _gesture.PointerPressed += OnPointerPressed;
    }

    protected override void OnDisable()
    {
        if (_gesture is not null)
        {
            _gesture.Started -= OnPinchStarted;
            _gesture.Changed -= OnPinchChanged;
            _gesture.Completed -= OnPinchCompleted;
            _gesture.PointerPressed -= OnPointerPressed;
        }
        StopSpringBack();
        Transform.AnchoredPosition = RestPosition;
        Transform.LocalScale = new Vector3(1f, 1f, Transform.LocalScale.Z);
    }

    protected override void Update()
    {
        if (Input.Of(Scene).KeyDown(Key.R))
        {
            StopSpringBack();
            Transform.AnchoredPosition = initPos;
            Transform.LocalScale = new Vector3(1f, 1f, Transform.LocalScale.Z);
        }
    }

    /// <summary>The drag moves the anchored position by the drag delta (screen pixels) x 0.25.</summary>
    public void OnDrag(PointerEventData eventData) => Transform.AnchoredPosition += eventData.Delta * DragFactor;

    private void OnPointerPressed(Vector2 screen) => _pointerPos = screen;

    private void OnPinchStarted() => StopSpringBack();

    private void OnPinchChanged()
    {
        var change = _gesture!.DeltaScale;
        var old = Transform.LocalScale;
        var newX = old.X * change;
        if (newX < 1f || newX > maxZoom)
        {
            return;
        }
        var scale = new Vector3(newX, old.Y * change, old.Z);
        var p = UiUtility.ScreenToLocal(Transform, _pointerPos);
        var position = Transform.LocalPosition;
        Transform.LocalScale = scale;
        Transform.LocalPosition = position - new Vector3((scale.X - old.X) * p.X, (scale.Y - old.Y) * p.Y, 0f);
    }

    private void OnPinchCompleted()
    {
        StopSpringBack();
        var z = Transform.LocalPosition.Z;
        _springMove = Transform.TweenLocalMove(new Vector3(RestPosition, z), SpringBackTime).SetLink(GameObject);
        _springScale = Transform.TweenScale(new Vector3(1f, 1f, Transform.LocalScale.Z), SpringBackTime).SetLink(GameObject);
    }

    private void StopSpringBack()
    {
        _springMove?.Kill();
        _springScale?.Kill();
        _springMove = null;
        _springScale = null;
    }

    protected override void OnCloned(Component source)
    {
        _springMove = null;
        _springScale = null;
    }
}
