using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Fluent setup of tweens and the tween shortcuts on engine objects. Every setter returns the tween it was called
/// on, with its own type, so calls chain and the result can be kept to <see cref="Tween.Kill"/> it later:
/// <c>image.TweenFade(0f, 0.3f).SetEase(Ease.OutQuad).OnComplete(() => ...)</c>. A callback setter replaces the
/// callback set before. Shortcut tweens take the receiving object as their <see cref="Tween.Target"/>, so
/// <see cref="TweenManager.Kill"/> and <see cref="KillTweens"/> on that object reach them, and they find the
/// scene through the receiving object's <see cref="GameObject"/>.
/// </summary>
public static partial class TweenExtensions
{
    /// <summary>Sets the easing curve (with the curve's default parameters); takes effect at the next update.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.EaseOvershootOrAmplitude = null;
        tween.EasePeriod = null;
        return tween;
    }

    /// <summary>
    /// Sets the easing curve and its parameters: the Back overshoot, Elastic amplitude or Flash count, and the
    /// Elastic period or Flash decay (see <see cref="Easing.Evaluate"/>).
    /// </summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude, float period) where T : Tween
    {
        tween.Ease = ease;
        tween.EaseOvershootOrAmplitude = overshootOrAmplitude;
        tween.EasePeriod = period;
        return tween;
    }

    /// <summary>
    /// Plays <paramref name="loops"/> whole passes (-1: forever; 0 reads as 1) of the given kind. Can be changed
    /// while the tween plays on its own; a tween inside a sequence must be set up before it is placed.
    /// </summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        RequireUnplaced(tween, nameof(SetLoops));
        tween.Loops = loops;
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> of scaled time before the first pass. Ignored once the tween has started.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        RequireUnplaced(tween, nameof(SetDelay));
        if (!tween.IsStarted)
        {
            tween.Delay = Math.Max(0f, seconds);
        }
        return tween;
    }

    /// <summary>Sets the object <see cref="TweenManager.Kill"/> matches; a destroyed GameObject, component or transform target kills the tween.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Ties the tween to an object: once that object is destroyed, the tween dies at its next update without writing.</summary>
    public static T SetLink<T>(this T tween, GameObject? gameObject) where T : Tween
    {
        tween.Link = gameObject;
        return tween;
    }

    /// <summary>Reads the given end value as a change: end = start + given. Takes effect when the start value is read.</summary>
    public static Tweener<TValue> SetRelative<TValue>(this Tweener<TValue> tween, bool relative = true) where TValue : struct
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>
    /// Plays the other way: from the given value to the value read at the first update. The value jumps to the given
    /// one at that update. With <see cref="SetRelative{TValue}"/>, from start + given back to start.
    /// </summary>
    public static Tweener<TValue> From<TValue>(this Tweener<TValue> tween) where TValue : struct
    {
        tween.IsFrom = true;
        return tween;
    }

    /// <summary>Fires once, at the first update after the delay, after the start values are read and before any is written.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Fires at every update that moved the tween, after the values are written.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Fires each time a pass ends (the last one too, before the completion callback).</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>
    /// Fires when the last pass ends (inside a sequence: each time the sequence plays it to its end). The tween is
    /// done with its target by then, so the callback may deactivate or destroy it.
    /// </summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Fires once when the tween dies: completed, killed, or its target or linked object destroyed.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    /// <summary>
    /// Kills the tweens whose target is this object (a component, a transform, a GameObject, or any object with a
    /// current scene), in the scene it belongs to; with <paramref name="complete"/> they first jump to their end.
    /// Returns how many were killed; 0 when no scene is found.
    /// </summary>
    public static int KillTweens(this object target, bool complete = false)
    {
        var scene = SceneOf(target);
        return scene?.Tweens.Kill(target, complete) ?? 0;
    }

    private static Scene? SceneOf(object target) => target switch
    {
        Component c => c.GameObjectOrNull?.Scene,
        RectTransform r => r.GameObject.Scene,
        GameObject g => g.Scene,
        _ => Scene.Current,
    };

    private static TweenManager ManagerOf(Component component) =>
        (component.GameObjectOrNull ?? throw new InvalidOperationException("The component is not attached to an object.")).Scene.Tweens;

    private static void RequireUnplaced(Tween tween, string what)
    {
        if (tween.Parent is not null)
        {
            throw new InvalidOperationException($"{what}: the tween is already in a sequence; set it up before placing it.");
        }
    }
}
