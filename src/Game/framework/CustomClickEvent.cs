using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tweening;

namespace Game.Framework;

/// <summary>
/// The tap target of every tappable element: at most one action per pointer event kind, and a press animation
/// (shrink by 0.1 on x and y over 0.1 s on press, back on release). Every event is dropped while
/// <see cref="UIManager.ButtonLock"/> is set.
/// </summary>
public class CustomClickEvent : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler, IPointerDownHandler, IPointerClickHandler
{
    public enum CallbackType
    {
        PointerEnter = 0,
        PointerDown = 1,
        PointerUp = 2,
        PointerClick = 3,
        PointerExit = 4,
    }

    public enum Animation
    {
        Shrink = 0,
        Original = 1,
        None = 2,
        Default = 3,
    }

    private const float ShrinkAmount = 0.1f;
    private const float AnimationTime = 0.1f;

    private SortedDictionary<CallbackType, (Action Action, Animation Animation)> _clickActionCallback = new();
    private Vector3 _originalScale = Vector3.One;

    public bool IsAnimation { get; set; }

    /// <summary>How many kinds are bound (tests and diagnostics).</summary>
    public int BindingCount => _clickActionCallback.Count;

    protected override void Awake()
    {
        _originalScale = Transform.LocalScale;
    }

    /// <summary>
    /// Binds <paramref name="callback"/> for <paramref name="type"/>. A kind already bound keeps its first binding:
    /// the new one is refused, a warning is logged and false is returned, so the caller's set-up goes on.
    /// </summary>
    public bool RegisterCallback(CallbackType type, Action callback, Animation animation)
    {
        if (_clickActionCallback.ContainsKey(type))
        {
            Scene.Log.Warning($"### CustomClickEvent: {type} of {GameObject.Path} is already bound; the new binding is refused");
            return false;
        }
        _clickActionCallback[type] = (callback, animation);
        return true;
    }

    /// <summary>Removes every binding of every kind.</summary>
    public void DeleteCallback() => _clickActionCallback.Clear();

    public bool IsBound(CallbackType type) => _clickActionCallback.ContainsKey(type);

    private static bool Locked => UIManager.Exists && UIManager.Instance.ButtonLock;

    public virtual void OnPointerDown(PointerEventData eventData) => PressOrRelease(CallbackType.PointerDown, Animation.Shrink);

    public virtual void OnPointerUp(PointerEventData eventData) => PressOrRelease(CallbackType.PointerUp, Animation.Original);

    public virtual void OnPointerEnter(PointerEventData eventData) => Plain(CallbackType.PointerEnter);

    public virtual void OnPointerClick(PointerEventData eventData) => Plain(CallbackType.PointerClick);

    public virtual void OnPointerExit(PointerEventData eventData) => Plain(CallbackType.PointerExit);

    /// <summary>
    /// Runs the click binding as a tap that ends on the element would, for keys that stand for a button (the device
    /// back key). Nothing while the lock is set; returns whether a bound action ran.
    /// </summary>
    public bool PerformClick()
    {
        if (Locked || !_clickActionCallback.ContainsKey(CallbackType.PointerClick))
        {
            return false;
        }
        Plain(CallbackType.PointerClick);
        return true;
    }

    private void PressOrRelease(CallbackType type, Animation defaultAnimation)
    {
        if (Locked)
        {
            return;
        }
        if (_clickActionCallback.TryGetValue(type, out var binding))
        {
            binding.Action();
            if (binding.Animation != Animation.Default)
            {
                ClickAnimation(binding.Animation);
                return;
            }
        }
        ClickAnimation(defaultAnimation);
    }

    private void Plain(CallbackType type)
    {
        if (Locked || !_clickActionCallback.TryGetValue(type, out var binding))
        {
            return;
        }
        binding.Action();
        ClickAnimation(binding.Animation);
    }

    /// <summary>Shrink: to the creation scale minus 0.1 on x and y; Original: back to the creation scale; both over 0.1 s.</summary>
    public void ClickAnimation(Animation animation)
    {
        switch (animation)
        {
            case Animation.Shrink:
                Transform.TweenScale(new Vector3(_originalScale.X - ShrinkAmount, _originalScale.Y - ShrinkAmount, _originalScale.Z), AnimationTime);
                break;
            case Animation.Original:
                Transform.TweenScale(_originalScale, AnimationTime);
                break;
        }
    }
}
