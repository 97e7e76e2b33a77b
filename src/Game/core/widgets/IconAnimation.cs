using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Game;

/// <summary>
/// A pulsing icon: at creation it takes its scale; at every enabling it goes back to that scale and then tweens to
/// (x + <see cref="_addScale"/>, y + <see cref="_addScale"/>, z) over <see cref="_motionTime"/> with
/// <see cref="EaseType"/>, looping endlessly with <see cref="_loopType"/>; at every disabling the tween is killed.
/// </summary>
public sealed class IconAnimation : Component
{
    public Ease EaseType = Ease.InOutSine;
    public LoopType _loopType = LoopType.Yoyo;
    public float _addScale = 0.1f;
    public float _motionTime = 0.5f;
    public Vector3 _originalScale = Vector3.One;

    /// <summary>The running tween.</summary>
    public Tween? _myAction;

    protected override void Awake() => _originalScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        Transform.LocalScale = _originalScale;
        var end = new Vector3(_originalScale.X + _addScale, _originalScale.Y + _addScale, _originalScale.Z);
        _myAction = Transform.TweenScale(end, _motionTime).SetEase(EaseType).SetLoops(-1, _loopType);
    }

    protected override void OnDisable()
    {
        _myAction?.Kill();
        _myAction = null;
    }

    protected override void OnCloned(Component source) => _myAction = null;
}
