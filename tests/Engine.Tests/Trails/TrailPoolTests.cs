/*
 * Draws strokes with pooled pencils and compares the resulting draw list, written as short
 * strings, with what should be on screen. The constructor lays two full-size screens on the canvas
 * and builds a pool of 100 pencils from one template; xUnit makes a new instance of the class per
 * test, so no strokes carry over. Stroke moves a pencil and steps the host so that its trail
 * records points, then Frame turns them into draw commands. The order of the strings is the
 * drawing order, so a line after both quads lies in front of the screens.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.Trails;
using Engine.UI;
using Engine.World;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.Trails;

/// <summary>A pool of pencils over a screen container, and how trails come into the frame's draw list.</summary>
public sealed class TrailPoolTests : IDisposable
{
    private readonly UiTestKit _kit = new();
    private readonly DrawList _list = new();
    private readonly GameObject _layers;
    private readonly TrailPool _pool;

    public TrailPoolTests()
    {
        _layers = Stretch("Layers", _kit.Canvas);
        Image("screen A", _layers, 0, 0, 750, 1334, Color.Gray);
        Image("screen B", _layers, 0, 0, 750, 1334, Color.Gray);
        // The pencils are copies of this template, so the width, colour and vertex distance set
        // here hold for the whole pool. Changing them changes the expected strings, such as w8.
        var pencil = GameObject.CreateTemplate("Pencil", _kit.Scene);
        var trail = pencil.AddComponent<TrailRenderer>();
        trail.Width = 8;
        trail.Color = new Color(1, 0, 0);
        trail.MinVertexDistance = 1;
        _pool = TrailPool.Create(_layers, pencil, 100, "PencilObjectPool");
    }

    public void Dispose() => _kit.Dispose();

    private static string F(Vector2 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({MathF.Round(v.X, 1)},{MathF.Round(v.Y, 1)})");

    private string[] Frame()
    {
        // Build replaces the content of the list, so the same list can serve one frame after
        // another.
        CanvasRenderer.Build(_kit.Scene, _list);
        // The point array can be longer than the line, so only the first PointCount entries count.
        return _list.Commands.Select(c => c.Kind == DrawKind.Polyline
            ? $"line {string.Join("", c.Points!.Take(c.PointCount).Select(F))} w{c.Width} a{c.Color.A}"
            : "quad").ToArray();
    }

    /// <summary>A stroke with pencil <paramref name="index"/> through canvas points, one step each.</summary>
    private void Stroke(int index, params Vector2[] points)
    {
        _pool.Begin(index, new Vector3(points[0], 0));
        // The trail records during a step, so the starting point needs one of its own before the
        // pencil moves on.
        _kit.Host.Step();
        foreach (var p in points.Skip(1))
        {
            _pool[index].Transform.Position = new Vector3(p, 0);
            _kit.Host.Step();
        }
    }

    [Fact]
    public void The_pool_is_made_once_in_front_of_the_screens_with_every_pencil_hidden_and_empty()
    {
        var container = _pool.GameObject;
        Assert.Equal("PencilObjectPool", container.Name);
        Assert.Same(_layers.Children[^1], container);
        Assert.Equal(-1f, container.Transform.LocalPosition.Z);
        Assert.Equal(100, _pool.Count);
        Assert.Equal(100, container.Children.Count);
        Assert.All(Enumerable.Range(0, 100), i =>
        {
            Assert.False(_pool[i].ActiveSelf);
            Assert.Equal(0, _pool.TrailOf(i)!.PositionCount);
            Assert.Equal(8, _pool.TrailOf(i)!.Width);
        });
        Assert.Equal(["quad", "quad"], Frame());
    }

    /// <summary>
    /// Four points go in and three come out: (0,0.5) is only 0.5 away from (0,0), under the
    /// template's minimum vertex distance of 1, so it is skipped.
    /// </summary>
    [Fact]
    public void A_stroke_draws_one_line_over_the_screens_from_where_it_began()
    {
        _pool[0].Transform.Position = new Vector3(300, 300, 0); // where the pencil was before: no line from here
        Stroke(0, new Vector2(-100, 0), new Vector2(0, 0), new Vector2(0, 0.5f), new Vector2(0, 100));

        Assert.Equal(["quad", "quad", "line (-100,0)(0,0)(0,100) w8 a1"], Frame());
    }

    /// <summary>
    /// Hide keeps the recorded points, which is why Show brings both lines back without new
    /// strokes. ClearAll drops the points and deactivates the pencils as well.
    /// </summary>
    [Fact]
    public void Strokes_show_and_hide_together_and_clearing_empties_every_pencil()
    {
        Stroke(0, new Vector2(0, 0), new Vector2(10, 0));
        Stroke(1, new Vector2(0, 50), new Vector2(10, 50));
        Assert.Equal(2, Frame().Count(c => c.StartsWith("line")));

        _pool.Hide();
        Assert.False(_pool.IsShown);
        Assert.DoesNotContain(Frame(), c => c.StartsWith("line"));
        _pool.Show();
        Assert.Equal(2, Frame().Count(c => c.StartsWith("line")));

        _pool.ClearAll();
        Assert.DoesNotContain(Frame(), c => c.StartsWith("line"));
        Assert.All(Enumerable.Range(0, 2), i => Assert.Equal((false, 0), (_pool[i].ActiveSelf, _pool.TrailOf(i)!.PositionCount)));
    }

    [Fact]
    public void A_line_takes_the_alpha_of_the_groups_above_it_and_is_culled_outside_the_view()
    {
        Stroke(0, new Vector2(0, 0), new Vector2(10, 0));
        // The pool's container is a child of _layers, so the group's 0.5 multiplies the trail's
        // own alpha of 1.
        _layers.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Assert.Contains("line (0,0)(10,0) w8 a0.5", Frame());

        Stroke(1, new Vector2(500, 0), new Vector2(600, 0)); // beyond the canvas's right edge at 375
        Assert.Single(Frame(), c => c.StartsWith("line"));
    }

    [Fact]
    public void A_world_trail_draws_through_the_camera_in_the_worlds_order()
    {
        var camera = new GameObject("camera", null, _kit.Scene).AddComponent<WorldCamera>();
        // Sets the scale to 13 canvas units per world unit: half the canvas height, 667, shows 667
        // / 13 world units. The move of 10 is therefore drawn as 130, and the width of 2 as 26.
        camera.OrthographicSize = 667f / 13f;
        var pen = new GameObject("trail", null, _kit.Scene);
        var trail = pen.AddComponent<TrailRenderer>();
        trail.Width = 2;
        trail.SortingOrder = -1; // under the canvas
        _kit.Host.Step();
        pen.Transform.AnchoredPosition = new Vector2(10, 0);
        _kit.Host.Step();

        Assert.Equal(["line (0,0)(130,0) w26 a1", "quad", "quad"], Frame());
    }

    /// <summary>
    /// Fills the scene with 100 three-point strokes, overlapping colliders and sprites on three
    /// sorting orders, so that the zero is measured under load and not on an empty frame. The
    /// asserts after it confirm that load.
    /// </summary>
    [Fact]
    public void A_settled_step_and_frame_with_lines_contacts_and_world_sprites_allocate_nothing()
    {
        for (var i = 0; i < 100; i++)
        {
            Stroke(i, new Vector2(-300 + 6 * i, -200), new Vector2(-300 + 6 * i, 200), new Vector2(-290 + 6 * i, 250));
        }
        for (var i = 0; i < 6; i++)
        {
            var tool = Element("tool" + i, _kit.Canvas, -200 + 50 * i, 0, 100, 100);
            tool.AddComponent<BoxCollider2D>().MatchRect();
        }
        var camera = new GameObject("camera", null, _kit.Scene).AddComponent<WorldCamera>();
        for (var i = 0; i < 10; i++)
        {
            var sprite = new GameObject("sprite" + i, camera.GameObject).AddComponent<SpriteRenderer>();
            sprite.Sprite = new Sprite(Texture2D.Solid("s", 4, 4, 1, 2, 3));
            sprite.SortingOrder = i % 3 - 1;
            sprite.GameObject.AddComponent<BoxCollider2D>();
        }
        var pen = new GameObject("trail", null, _kit.Scene).AddComponent<TrailRenderer>();
        // Three rounds of step and build let buffers reach their final size before the
        // measurement.
        for (var i = 0; i < 3; i++)
        {
            _kit.Host.Step();
            CanvasRenderer.Build(_kit.Scene, _list);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        _kit.Host.Step();
        CanvasRenderer.Build(_kit.Scene, _list);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(ContactSystem.Get(_kit.Scene).ContactCount > 10);
        Assert.Equal(101, TrailSystem.Get(_kit.Scene).Trails.Count);
        // The pen never moves, so it holds just the point from its first step.
        Assert.Equal(1, pen.PositionCount);
    }
}
