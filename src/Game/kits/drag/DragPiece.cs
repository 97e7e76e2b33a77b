using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Tweening;

namespace Game.Kits.Drag;

/// <summary>
/// A piece the player drags out of a tray and lets go of over a target (a tool onto the picture, an item onto a
/// spot). It follows the pointer on the 750-wide canvas while the finger is down on it and reports a drop through
/// the box colliders' contact step (<see cref="ContactSystem"/>): let go while it overlaps the target, it is dropped
/// there at the next contact step (<see cref="OnDropped"/>, then it jumps home); let go over anything else it slides
/// home in <see cref="ReturnTime"/>; let go over nothing it slides home only with <see cref="_resetPosition"/>, else
/// it stays where it was let go. Pressing and dragging are not gated by the play's input flag: an open dialog's
/// dimmer takes the pointer instead. The piece needs a <see cref="BoxCollider2D"/> on its object, and so does the
/// target.
/// </summary>
public abstract class DragPiece : Component, IPointerDownHandler, IPointerUpHandler,
    ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    /// <summary>Seconds of the slide home.</summary>
    public const float ReturnTime = 0.6f;

    public const string EnterLog = "On Collision Enter 2D";
    public const string ExitLog = "On Collision Exit 2D";

    /// <summary>A piece let go away from every collider slides home (off: it stays where it was let go).</summary>
    public bool _resetPosition = true;

    // Run state.
    protected Vector3 _itemInitialPosition;
    protected Vector2 _beganpos;
    protected Vector2 _movePos;
    protected bool isTouch;
    protected bool isCollision;
    protected bool useCollision;

    /// <summary>The name of the object a drop lands on.</summary>
    protected abstract string TargetName { get; }

    /// <summary>The finger is down on the piece.</summary>
    public bool IsTouch => isTouch;

    /// <summary>The piece overlaps the target.</summary>
    public bool IsCollision => isCollision;

    /// <summary>A release over the target waits for the next contact step.</summary>
    public bool UseCollision => useCollision;

    /// <summary>The home position in the tray (zero: not taken yet; it is taken at the first press).</summary>
    public Vector3 HomePosition => _itemInitialPosition;

    /// <summary>Dropped on the target; <paramref name="position"/> is where the piece's pivot lay, in world (canvas) space.</summary>
    protected abstract void OnDropped(Vector3 position);

    /// <summary>Shown again: the home position is taken afresh at the next press (the tray may have been laid out since).</summary>
    protected override void OnEnable()
    {
        _itemInitialPosition = Vector3.Zero;
        isTouch = false;
        isCollision = false;
        useCollision = false;
    }

    /// <summary>Press: the home position is taken when it is not yet, and the piece follows the pointer from here.</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        Scene.Tweens.Kill(Transform);
        if (_itemInitialPosition.LengthSquared() < 1e-10f)
        {
            _itemInitialPosition = Transform.LocalPosition;
        }
        _beganpos = Input.Of(Scene).Position;
        isTouch = true;
    }

    /// <summary>
    /// Release: over the target the drop waits for the next contact step; otherwise the piece slides home with
    /// <see cref="_resetPosition"/>, or stays.
    /// </summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!isTouch)
        {
            return;
        }
        isTouch = false;
        if (isCollision)
        {
            useCollision = true;
            return;
        }
        useCollision = false;
        if (_resetPosition)
        {
            SlideHome();
        }
    }

    /// <summary>
    /// While the finger is down: the piece moves by the pointer's movement since the previous step, turned into
    /// canvas units (pixels over the canvas's scale: 750 / the window's width on a portrait window).
    /// </summary>
    protected override void Update()
    {
        if (!isTouch)
        {
            return;
        }
        var m = Input.Of(Scene).Position;
        var scale = Scene.Services.Screen.Scale;
        _movePos = (_beganpos - m) / (scale > 0 ? scale : 1f);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X - _movePos.X, p.Y - _movePos.Y, p.Z);
        _beganpos = m;
    }

    /// <summary>A contact begins (a piece with targets of its own, such as a lens over answer areas, overrides the three contact steps).</summary>
    public virtual void OnTriggerEnter(BoxCollider2D other)
    {
        if (other.GameObject.Name == TargetName)
        {
            isCollision = true;
            Scene.Log.Info(EnterLog);
        }
        OnContact(other);
    }

    public virtual void OnTriggerStay(BoxCollider2D other) => OnContact(other);

    public virtual void OnTriggerExit(BoxCollider2D other)
    {
        if (other.GameObject.Name == TargetName)
        {
            isCollision = false;
            Scene.Log.Info(ExitLog);
        }
    }

    // The contact step after a release over the target: dropped on the target (the piece jumps home), or over
    // something else (it slides home).
    private void OnContact(BoxCollider2D other)
    {
        if (isTouch || !useCollision)
        {
            return;
        }
        useCollision = false;
        if (other.GameObject.Name == TargetName)
        {
            var position = Transform.Position;
            GoHome();
            OnDropped(position);
            return;
        }
        SlideHome();
    }

    /// <summary>The piece jumps home at once.</summary>
    public void GoHome()
    {
        Scene.Tweens.Kill(Transform);
        if (_itemInitialPosition.LengthSquared() >= 1e-10f)
        {
            Transform.LocalPosition = _itemInitialPosition;
        }
    }

    /// <summary>The piece slides home in <see cref="ReturnTime"/> (a local move).</summary>
    public void SlideHome()
    {
        if (_itemInitialPosition.LengthSquared() < 1e-10f)
        {
            return;
        }
        Scene.Tweens.Kill(Transform);
        Transform.TweenLocalMove(_itemInitialPosition, ReturnTime);
    }
}
