using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.World;

/// <summary>
/// The scene's world camera: an orthographic 2D view whose height, 2 x <see cref="OrthographicSize"/> world units,
/// spans the canvas's 1334 units, centred on the camera object's position, y up, no rotation. It sits on a scene
/// root; the first active root carrying an enabled one is the scene's camera (<see cref="Find"/>).
/// <para>The one world-to-canvas mapping of the engine: canvas = (world.xy - camera.xy) x 667 / size; z never
/// moves anything (it only sorts, see <see cref="Renderer2D"/>). The world is letterboxed with the canvas, so
/// screen pixels reach it through <see cref="ScreenInfo"/>. With the defaults (size 5, at the origin) one world
/// unit is 133.4 canvas units and world (0, 0) is the canvas centre, which is <see cref="Particles.WorldSpace"/>,
/// the rule particles are placed by. A scene that wants another scale sets another size on its camera; that
/// changes what its world sprites, world trails and world colliders look like on the screen, not where particles go.</para>
/// <para>Drawing (each frame, by <see cref="CanvasRenderer.Build"/>): the <see cref="Renderer2D"/>s under scene roots
/// that carry no canvas, sorted by sorting order, then depth, then tree order; those whose order is below
/// <see cref="CanvasSortingOrder"/> before every canvas (under the interface), the others after every canvas (over
/// it). Without a camera nothing of the world is drawn.</para>
/// </summary>
public sealed class WorldCamera : Component
{
    /// <summary>The design size: half the view's height in world units.</summary>
    public const float DefaultOrthographicSize = 5f;

    private float _size = DefaultOrthographicSize;
    private WorldDrawQueue? _queue;

    /// <summary>Half the view's height in world units; positive and finite (anything else is refused).</summary>
    public float OrthographicSize
    {
        get => _size;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The orthographic size must be a positive number.");
            }
            _size = value;
        }
    }

    /// <summary>World drawables with a sorting order below this draw under the canvases; the rest over them (default 0).</summary>
    public int CanvasSortingOrder { get; set; }

    /// <summary>Canvas units in one world unit: 667 / <see cref="OrthographicSize"/>.</summary>
    public float CanvasUnitsPerWorldUnit => ScreenInfo.ReferenceHeight / 2f / _size;

    /// <summary>The world point at the canvas centre: the camera object's position.</summary>
    public Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>World to canvas units as a matrix (translate by the centre, then scale).</summary>
    public Matrix3x2 WorldToCanvasMatrix
    {
        get
        {
            var c = Center;
            var k = CanvasUnitsPerWorldUnit;
            return new Matrix3x2(k, 0, 0, k, -c.X * k, -c.Y * k);
        }
    }

    /// <summary>A world point in canvas units (z ignored).</summary>
    public Vector2 WorldToCanvas(Vector3 world) => (new Vector2(world.X, world.Y) - Center) * CanvasUnitsPerWorldUnit;

    /// <summary>A canvas point in world units at depth <paramref name="z"/>.</summary>
    public Vector3 CanvasToWorld(Vector2 canvas, float z = 0f)
    {
        var w = canvas / CanvasUnitsPerWorldUnit + Center;
        return new Vector3(w.X, w.Y, z);
    }

    /// <summary>A screen pixel (bottom-left origin) in world units at depth 0, through the letterboxed canvas.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => CanvasToWorld(Scene.Services.Screen.ScreenToCanvas(screen));

    /// <summary>A world point in screen pixels (bottom-left origin).</summary>
    public Vector2 WorldToScreen(Vector3 world) => Scene.Services.Screen.CanvasToScreen(WorldToCanvas(world));

    /// <summary>The scene's camera: the first active scene root, in root order, with an enabled camera; null when none. Allocates nothing.</summary>
    public static WorldCamera? Find(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.ActiveSelf && !root.IsDestroyed && root.GetComponent<WorldCamera>() is { Enabled: true } camera)
            {
                return camera;
            }
        }
        return null;
    }

    /// <summary>Sorts this frame's world drawables and adds those that go under the canvases.</summary>
    internal void DrawUnder(DrawList list) => (_queue ??= new WorldDrawQueue()).Begin(this, list);

    /// <summary>Adds the rest of this frame's world drawables, over the canvases.</summary>
    internal void DrawOver(DrawList list) => _queue?.End(this, list);

    protected internal override void OnCloned(Component source) => _queue = null;
}
