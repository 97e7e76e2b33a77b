namespace Engine.Tweening;

/// <summary>What a tween does when one pass ends and another begins (see <see cref="TweenExtensions.SetLoops{T}"/>).</summary>
public enum LoopType
{
    /// <summary>Every pass runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>
    /// Passes alternate direction: odd passes (the 2nd, 4th, ...) run from the end back to the start. A backward pass
    /// applies the same ease to the reversed time, so the value at time t into a backward pass equals the forward
    /// value at time (duration - t): an OutQuad yoyo slows down as it nears the end value on both passes.
    /// </summary>
    Yoyo,

    /// <summary>Every pass starts where the previous one ended and adds the same change again (0 to 10, then 10 to 20, ...).</summary>
    Incremental,
}
