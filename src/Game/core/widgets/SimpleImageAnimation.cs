using Engine.Core;
using Engine.Tweening;

namespace Game;

/// <summary>A picture that turns by itself once it has started (a loading wheel).</summary>
public sealed class SimpleImageAnimation : Component
{
    public enum AnimationPattern
    {
        Rotaion = 0,
    }

    public AnimationPattern _pattern = AnimationPattern.Rotaion;
    public float _animationTime = 1f;
    public Ease _easeType = Ease.Linear;
    public bool _onLoop = true;
    public LoopType _loopType = LoopType.Restart;

    /// <summary>The running tween, or null.</summary>
    public Tween? Animation { get; private set; }

    /// <summary>
    /// When started, with <see cref="AnimationPattern.Rotaion"/>: turns the local z by -360 degrees (one clockwise
    /// turn from where it is) over <see cref="_animationTime"/> with <see cref="_easeType"/>, endlessly with
    /// <see cref="_loopType"/> when <see cref="_onLoop"/>, else once.
    /// </summary>
    protected override void Start()
    {
        if (_pattern != AnimationPattern.Rotaion)
        {
            return;
        }
        Animation = Transform.TweenRotate(-360f, _animationTime, RotateMode.LocalAxisAdd)
            .SetEase(_easeType)
            .SetLoops(_onLoop ? -1 : 1, _loopType)
            .SetLink(GameObject);
    }

    protected override void OnCloned(Component source) => Animation = null;
}
