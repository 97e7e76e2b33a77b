using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.World;

namespace Engine.Trails;

/// <summary>
/// Leaves a line where its object goes: a list of points, drawn as a polyline <see cref="Width"/> wide with round
/// joins and ends, in <see cref="Renderer2D.Color"/>.
/// <para>Recording: once per logic step, in the late phase after the late frame hooks (<see cref="TrailSystem"/>),
/// while the trail is enabled and its object active in the hierarchy. First the points older than
/// <see cref="Lifetime"/> seconds of scaled time are dropped; then, while <see cref="Emitting"/>, the object's
/// position (<see cref="RectTransform.Position"/>, in the space of its root) becomes a new point when the trail has
/// none or the position is at least <see cref="MinVertexDistance"/> from the last point. So an object shown and
/// moved in one step starts its trail where it was moved to, and a move made in a late frame hook is recorded in
/// that same step. A hidden trail records nothing and keeps its points; <see cref="Clear"/> drops them.</para>
/// <para>Drawing: on an object under a canvas, in the canvas's tree order (points and width in canvas units, alpha
/// times the canvas groups above it); on a world object, by the world camera in the world's sort order (points and
/// width in world units). A copy made by instantiating starts empty.</para>
/// </summary>
public sealed class TrailRenderer : Renderer2D
{
    private const int FirstCapacity = 64;

    private Vector3[]? _points;
    private double[]? _births;
    private Vector2[]? _drawn;
    private int _count;
    private TrailSystem? _system;

    /// <summary>Line width in the units of the object's root space (canvas or world units); default 1.</summary>
    public float Width { get; set; } = 1f;

    /// <summary>Seconds of scaled time a point lasts; infinity (the default) keeps points until cleared, 0 or less keeps none.</summary>
    public float Lifetime { get; set; } = float.PositiveInfinity;

    /// <summary>How far the object must be from the last point before it leaves a new one (default 0.1 units).</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>While false no point is added; old points still age and draw.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The number of points.</summary>
    public int PositionCount => _count;

    /// <summary>Point <paramref name="index"/>, oldest first, in the space of the object's root.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"The trail has {_count} points.");
        }
        return _points![index];
    }

    /// <summary>Copies the points, oldest first, into <paramref name="into"/> (as many as fit); returns how many were copied.</summary>
    public int GetPositions(Span<Vector3> into)
    {
        var n = Math.Min(_count, into.Length);
        if (n > 0)
        {
            _points.AsSpan(0, n).CopyTo(into);
        }
        return n;
    }

    /// <summary>Drops every point at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>One recording step (see the class summary).</summary>
    internal void Record(double now)
    {
        if (!(Lifetime > 0f))
        {
            _count = 0;
            return;
        }
        if (_count > 0 && !float.IsPositiveInfinity(Lifetime))
        {
            var expired = 0;
            // The age as a float, as the lifetime is: 6 steps are exactly 0.1 s.
            while (expired < _count && (float)(now - _births![expired]) >= Lifetime)
            {
                expired++;
            }
            if (expired > 0)
            {
                _count -= expired;
                Array.Copy(_points!, expired, _points!, 0, _count);
                Array.Copy(_births!, expired, _births!, 0, _count);
            }
        }
        if (!Emitting)
        {
            return;
        }
        var p = Transform.Position;
        if (_count > 0 && Vector3.Distance(p, _points![_count - 1]) < MinVertexDistance)
        {
            return;
        }
        if (_points is null || _count == _points.Length)
        {
            var capacity = _points is null ? FirstCapacity : _points.Length * 2;
            Array.Resize(ref _points, capacity);
            Array.Resize(ref _births, capacity);
        }
        _points[_count] = p;
        _births![_count] = now;
        _count++;
    }

    /// <summary>Adds the line for a trail under a canvas: points already in canvas units.</summary>
    internal void EmitCanvas(DrawList list, float alpha, Rect clip) =>
        Emit(list, Matrix3x2.Identity, 1f, Color with { A = Color.A * alpha }, clip);

    internal override void EmitWorld(DrawList list, in Matrix3x2 toCanvas, WorldCamera camera, Rect clip) =>
        Emit(list, camera.WorldToCanvasMatrix, camera.CanvasUnitsPerWorldUnit, Color, clip);

    private void Emit(DrawList list, in Matrix3x2 toCanvas, float widthScale, Color color, Rect clip)
    {
        if (_count == 0 || color.A <= 0f || !(Width > 0f))
        {
            return;
        }
        if (_drawn is null || _drawn.Length < _count)
        {
            _drawn = new Vector2[_points!.Length];
        }
        var lo = new Vector2(float.PositiveInfinity);
        var hi = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < _count; i++)
        {
            var q = Vector2.Transform(new Vector2(_points![i].X, _points[i].Y), toCanvas);
            _drawn[i] = q;
            lo = Vector2.Min(lo, q);
            hi = Vector2.Max(hi, q);
        }
        var width = Width * widthScale;
        var r = width / 2f;
        if (hi.X + r < clip.XMin || lo.X - r > clip.XMax || hi.Y + r < clip.YMin || lo.Y - r > clip.YMax)
        {
            return;
        }
        list.Polyline(_drawn, _count, width, color);
    }

    protected internal override void OnEnable()
    {
        _system ??= TrailSystem.Get(Scene);
        _system.Register(this);
    }

    protected internal override void OnDisable() => _system?.Unregister(this);

    protected internal override void OnCloned(Component source)
    {
        _points = null;
        _births = null;
        _drawn = null;
        _count = 0;
        _system = null;
    }
}
