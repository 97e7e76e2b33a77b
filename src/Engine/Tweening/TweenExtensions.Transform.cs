using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

public static partial class TweenExtensions
{
    /// <summary>Tweens <see cref="RectTransform.LocalPosition"/> (z included) to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> TweenLocalMove(this RectTransform transform, Vector3 endValue, float duration) =>
        transform.TweensOf().To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration)
            .SetTarget(transform);

    /// <summary>Tweens the x of <see cref="RectTransform.LocalPosition"/>, leaving y and z to others.</summary>
    public static Tweener<float> TweenLocalMoveX(this RectTransform transform, float endValue, float duration) =>
        transform.TweensOf().To(() => transform.LocalPosition.X,
            v => transform.LocalPosition = transform.LocalPosition with { X = v }, endValue, duration).SetTarget(transform);

    /// <summary>Tweens the y of <see cref="RectTransform.LocalPosition"/> (dialog slides: 0 and -2000), leaving x and z to others.</summary>
    public static Tweener<float> TweenLocalMoveY(this RectTransform transform, float endValue, float duration) =>
        transform.TweensOf().To(() => transform.LocalPosition.Y,
            v => transform.LocalPosition = transform.LocalPosition with { Y = v }, endValue, duration).SetTarget(transform);

    /// <summary>Tweens <see cref="RectTransform.AnchoredPosition"/>.</summary>
    public static Tweener<Vector2> TweenAnchorPos(this RectTransform transform, Vector2 endValue, float duration) =>
        transform.TweensOf().To(() => transform.AnchoredPosition, v => transform.AnchoredPosition = v, endValue, duration)
            .SetTarget(transform);

    /// <summary>Tweens the x of <see cref="RectTransform.AnchoredPosition"/>.</summary>
    public static Tweener<float> TweenAnchorPosX(this RectTransform transform, float endValue, float duration) =>
        transform.TweensOf().To(() => transform.AnchoredPosition.X,
            v => transform.AnchoredPosition = transform.AnchoredPosition with { X = v }, endValue, duration).SetTarget(transform);

    /// <summary>Tweens the y of <see cref="RectTransform.AnchoredPosition"/> (header slides: 609 and 725).</summary>
    public static Tweener<float> TweenAnchorPosY(this RectTransform transform, float endValue, float duration) =>
        transform.TweensOf().To(() => transform.AnchoredPosition.Y,
            v => transform.AnchoredPosition = transform.AnchoredPosition with { Y = v }, endValue, duration).SetTarget(transform);

    /// <summary>Tweens the world position (<see cref="RectTransform.Position"/>), read and written through the parents each update.</summary>
    public static Tweener<Vector3> TweenMove(this RectTransform transform, Vector3 endValue, float duration) =>
        transform.TweensOf().To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);

    /// <summary>Tweens <see cref="RectTransform.LocalScale"/> to the same value on x, y and z.</summary>
    public static Tweener<Vector3> TweenScale(this RectTransform transform, float endValue, float duration) =>
        transform.TweenScale(new Vector3(endValue), duration);

    /// <summary>Tweens <see cref="RectTransform.LocalScale"/>.</summary>
    public static Tweener<Vector3> TweenScale(this RectTransform transform, Vector3 endValue, float duration) =>
        transform.TweensOf().To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    /// <summary>Tweens the x of <see cref="RectTransform.LocalScale"/>.</summary>
    public static Tweener<float> TweenScaleX(this RectTransform transform, float endValue, float duration) =>
        transform.TweensOf().To(() => transform.LocalScale.X,
            v => transform.LocalScale = transform.LocalScale with { X = v }, endValue, duration).SetTarget(transform);

    /// <summary>Tweens the y of <see cref="RectTransform.LocalScale"/>.</summary>
    public static Tweener<float> TweenScaleY(this RectTransform transform, float endValue, float duration) =>
        transform.TweensOf().To(() => transform.LocalScale.Y,
            v => transform.LocalScale = transform.LocalScale with { Y = v }, endValue, duration).SetTarget(transform);

    /// <summary>
    /// Tweens <see cref="RectTransform.LocalRotationZ"/> (degrees, counter-clockwise). <paramref name="mode"/> says
    /// how the end angle is read when the start angle is: <see cref="RotateMode.Fast"/> the shortest turn,
    /// <see cref="RotateMode.FastBeyond360"/> exactly the given angle, <see cref="RotateMode.LocalAxisAdd"/> the start
    /// plus the given angle.
    /// </summary>
    public static Tweener<float> TweenRotate(this RectTransform transform, float zDegrees, float duration,
        RotateMode mode = RotateMode.Fast)
    {
        Func<float, float, float>? resolve = mode switch
        {
            RotateMode.Fast => (start, end) => start + ShortestTurn(start, end),
            RotateMode.LocalAxisAdd => (start, end) => start + end,
            _ => null,
        };
        var manager = transform.TweensOf();
        var tween = new Tweener<float>(manager, () => transform.LocalRotationZ, v => transform.LocalRotationZ = v,
            zDegrees, duration, ValueOps.Float, resolve);
        return tween.SetTarget(transform);
    }

    /// <summary>Tweens <see cref="RectTransform.SizeDelta"/>.</summary>
    public static Tweener<Vector2> TweenSizeDelta(this RectTransform transform, Vector2 endValue, float duration) =>
        transform.TweensOf().To(() => transform.SizeDelta, v => transform.SizeDelta = v, endValue, duration).SetTarget(transform);

    /// <summary>
    /// Shakes the anchored position around where it is at the first update and returns it there at the end (see
    /// <see cref="ShakeTween"/> for the meaning of the parameters). Deterministic per scene.
    /// </summary>
    public static ShakeTween TweenShakePosition(this RectTransform transform, float duration, float strength = 10f,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        new(transform.TweensOf(), transform, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>The turn from <paramref name="start"/> towards <paramref name="end"/> of at most 180 degrees either way.</summary>
    internal static float ShortestTurn(float start, float end)
    {
        var delta = (end - start) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta <= -180f)
        {
            delta += 360f;
        }
        return delta;
    }

    private static TweenManager TweensOf(this RectTransform transform) => transform.GameObject.Scene.Tweens;
}
