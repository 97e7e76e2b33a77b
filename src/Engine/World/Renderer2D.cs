using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.World;

/// <summary>
/// Something drawn in the world by the scene's <see cref="WorldCamera"/>: on an object under a scene root that
/// carries no canvas, while enabled and active in the hierarchy. World drawables are sorted by
/// <see cref="SortingOrder"/> (lower first, so higher is on top), then by depth (the sum of the z values along the
/// object's chain of parents; larger is farther, drawn first), then in tree order.
/// </summary>
public abstract class Renderer2D : Component
{
    /// <summary>Draw order among world drawables; also decides under or over the canvases (see <see cref="WorldCamera.CanvasSortingOrder"/>).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Tint and alpha (default white).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Adds this drawable's commands. <paramref name="toCanvas"/> maps the object's local space to canvas units;
    /// <paramref name="clip"/> is the canvas rectangle, for culling.
    /// </summary>
    internal abstract void EmitWorld(DrawList list, in Matrix3x2 toCanvas, WorldCamera camera, Rect clip);
}
