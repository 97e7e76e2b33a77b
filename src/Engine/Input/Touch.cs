using System.Numerics;

namespace Engine.Input;

/// <summary>Where a touch is in its life during the current step.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down this step.</summary>
    Began,

    /// <summary>Held, and it moved this step.</summary>
    Moved,

    /// <summary>Held, and it did not move this step.</summary>
    Stationary,

    /// <summary>The finger lifted this step.</summary>
    Ended,

    /// <summary>The system took the touch away this step (focus lost).</summary>
    Canceled,
}

/// <summary>One touch as seen by the polling API; the mouse's primary button is touch 0.</summary>
/// <param name="FingerId">Always 0 for the mouse.</param>
/// <param name="Position">Screen pixels, bottom-left origin.</param>
/// <param name="DeltaPosition">Movement since the previous step, in screen pixels.</param>
/// <param name="Phase">The phase in this step.</param>
/// <param name="PressPosition">Where the touch began.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, Vector2 PressPosition);
