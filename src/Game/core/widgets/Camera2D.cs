using Engine.Core;

namespace Game;

/// <summary>
/// The scene's 2D camera settings: half the view's height in world units. The canvas renderer letterboxes the
/// canvas itself and particles use the fixed world scale of <c>Engine.Particles.WorldSpace</c>, so nothing draws
/// through this value; <see cref="FixAspectFor2DCamera"/> fits it and keeps the result.
/// </summary>
public sealed class Camera2D : Component
{
    public float OrthographicSize { get; set; } = Engine.Particles.WorldSpace.OrthographicSize;
}
