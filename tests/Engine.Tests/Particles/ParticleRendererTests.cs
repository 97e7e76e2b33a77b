/*
 * Turns a particle system's live particles into draw commands and checks the corners, texture
 * region and colour of the quads. The constructor builds a motionless system at (100, 50) under a
 * canvas-sized parent; a test sets its burst, plays and steps once so that particles exist, then
 * calls Draw. The last test stands apart and checks the conversion between world and canvas
 * coordinates.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Particles;
using Engine.Rendering;

namespace Engine.Tests.Particles;

public sealed class ParticleRendererTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _parent;
    private readonly ParticleSystem _ps;

    public ParticleRendererTests()
    {
        _parent = new GameObject("Canvas", scene: _host.Scene);
        _parent.Transform.SizeDelta = new Vector2(750, 1334);
        var o = new GameObject("Sparks", _parent);
        o.Transform.AnchoredPosition = new Vector2(100, 50);
        _ps = o.AddComponent<ParticleSystem>();
        // Set before any step, so that no test gets particles until it calls Play itself.
        _ps.PlayOnAwake = false;
        _ps.EmissionRate = 0;
        _ps.StartSpeed = 0;
        _ps.StartSize = 20;
        _ps.StartLifetime = 10;
        _ps.StartColor = new Color(1, 0.5f, 0, 0.8f);
    }

    public void Dispose()
    {
        // The path is read while the host is still open, as it is reached through the scene's
        // services.
        var root = _host.Scene.Services.Data.Root;
        _host.Dispose();
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Collects the output in a fresh list, so that a second call in one test does not see earlier
    /// commands.
    /// </summary>
    private DrawList Draw(float alpha = 1f)
    {
        var list = new DrawList();
        ParticleRenderer.Emit(_ps, list, alpha);
        return list;
    }

    [Fact]
    public void Each_particle_becomes_one_quad_around_its_world_position()
    {
        _ps.BurstCount = 3;
        _ps.Play();
        _host.Step();

        var list = Draw();

        Assert.Equal(3, list.Commands.Count);
        var q = list.Commands[0];
        Assert.Equal(DrawKind.Quad, q.Kind);
        Assert.Null(q.Texture);
        // A size of 20 reaches 10 either way from (100, 50), and the corners go round from the
        // lowest x and y, with y rising first.
        Assert.Equal(new Vector2(90, 40), q.C0);
        Assert.Equal(new Vector2(90, 60), q.C1);
        Assert.Equal(new Vector2(110, 60), q.C2);
        Assert.Equal(new Vector2(110, 40), q.C3);
        Assert.Equal(_ps.StartColor, q.Color);
    }

    [Fact]
    public void Quads_follow_the_objects_scale_and_the_alpha_multiplies()
    {
        _parent.Transform.LocalScale = new Vector3(2, 2, 1);
        _ps.BurstCount = 1;
        _ps.Play();
        _host.Step();

        var q = Draw(alpha: 0.5f).Commands.Single();

        // The parent's scale of 2 moves the centre to (200, 100) and doubles the half size to 20.
        Assert.Equal(new Vector2(180, 80), q.C0);
        Assert.Equal(new Vector2(220, 120), q.C2);
        // The start colour's alpha of 0.8 times 0.5 gives 0.4.
        Assert.Equal(0.4f, q.Color.A, 5);
    }

    [Fact]
    public void A_sprite_gives_its_texture_region_and_keeps_its_aspect()
    {
        var texture = new Texture2D("atlas", 200, 100);
        _ps.Sprite = new Sprite(texture, rect: new Rect(50, 0, 100, 50));
        _ps.BurstCount = 1;
        _ps.Play();
        _host.Step();

        var q = Draw().Commands.Single();

        Assert.Same(texture, q.Texture);
        // Across, 50 to 150 of 200 texels gives 0.25 to 0.75. Down, rows 0 to 50 of 100 give 0.5
        // to 1, because V runs against the rectangle's y.
        Assert.Equal(new Vector2(0.25f, 0.5f), q.UvMin);
        Assert.Equal(new Vector2(0.75f, 1f), q.UvMax);
        // The region is twice as wide as high, so the size of 20 becomes the width and the height
        // is 10.
        Assert.Equal(new Vector2(90, 45), q.C0);
        Assert.Equal(new Vector2(110, 55), q.C2);
    }

    [Fact]
    public void Nothing_is_drawn_for_an_inactive_system_or_a_hidden_group()
    {
        _ps.BurstCount = 2;
        _ps.Play();
        _host.Step();

        // Zero alpha is tried while the system is still active, so each of the two conditions is
        // shown to suppress drawing by itself.
        Assert.Empty(Draw(alpha: 0f).Commands);
        _ps.GameObject.SetActive(false);
        Assert.Empty(Draw().Commands);
    }

    /// <summary>
    /// A height of 1334 over ten units makes 133.4 canvas units per world unit, so y = -5 gives
    /// -667. Depth does not affect the result and has to be handed back for the return trip.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 9f, 133.4f, 0f)]
    [InlineData(0f, -5f, 0f, 0f, -667f)]
    [InlineData(-2.5f, 2.5f, -1f, -333.5f, 333.5f)]
    public void World_units_map_to_canvas_units_with_the_screen_ten_units_tall(float x, float y, float z, float cx, float cy)
    {
        var canvas = WorldSpace.WorldToCanvas(new Vector3(x, y, z));

        Assert.Equal(cx, canvas.X, 3);
        Assert.Equal(cy, canvas.Y, 3);
        var back = WorldSpace.CanvasToWorld(canvas, z);
        Assert.Equal(x, back.X, 4);
        Assert.Equal(y, back.Y, 4);
        Assert.Equal(z, back.Z);
    }
}
