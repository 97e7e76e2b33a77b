namespace Engine.Tweening;

/// <summary>How <see cref="TweenExtensions.TweenRotate"/> reads its end angle.</summary>
public enum RotateMode
{
    /// <summary>
    /// Turns the shortest way (at most 180 degrees) to an angle equal to the end angle modulo 360. The angle left
    /// on the transform is the start angle plus that turn, so it may differ from the given end by whole turns.
    /// </summary>
    Fast,

    /// <summary>Turns to exactly the given end angle, however many whole turns that takes.</summary>
    FastBeyond360,

    /// <summary>The given angle is added to the start angle.</summary>
    LocalAxisAdd,
}
