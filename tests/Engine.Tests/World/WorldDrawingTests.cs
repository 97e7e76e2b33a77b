/*
 * Checks which world sprites reach the frame's draw list, in what order relative to the canvas,
 * and with which corners. The fixture sets up a camera and one untextured canvas image; tests add
 * sprites whose textures carry their names, and Frame rebuilds the list and reduces it to those
 * names. One sprite test reads the quad's corners directly instead, to check size, pivot and
 * parent scale.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.UI;
using Engine.World;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.World;

/// <summary>World sprites in the frame's draw list, sorted, under and over the canvas.</summary>
public sealed class WorldDrawingTests : IDisposable
{
    private readonly UiTestKit _kit = new();
    /// <summary>
    /// Shared by successive builds within a test; the exact comparisons after a second build hold
    /// only because building replaces the earlier commands.
    /// </summary>
    private readonly DrawList _list = new();
    private readonly WorldCamera _camera;

    public WorldDrawingTests()
    {
        _camera = new GameObject("camera", null, _kit.Scene).AddComponent<WorldCamera>();
        // Has no texture, so Frame reports it as "canvas" and it marks where the canvas falls
        // among the sprites.
        Image("panel", _kit.Canvas, 0, 0, 100, 100);
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Rounds to one decimal to absorb float error, and uses the invariant culture so that "84.5"
    /// has a point on any machine.
    /// </summary>
    private static string F(float v) => MathF.Round(v, 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The frame as the names of what draws: a world quad by its texture's name, the canvas image as "canvas".</summary>
    private string[] Frame()
    {
        CanvasRenderer.Build(_kit.Scene, _list);
        return _list.Commands.Select(c => c.Texture?.Name ?? "canvas").ToArray();
    }

    /// <summary>A world object with a sprite of 100 x 100 source pixels (1 x 1 world unit) named after it.</summary>
    private SpriteRenderer Sprite(string name, int order, GameObject? parent = null, float z = 0f)
    {
        // A root has no parent to place it in a scene, so the scene is passed explicitly.
        var o = parent is null ? new GameObject(name, null, _kit.Scene) : new GameObject(name, parent);
        o.Transform.Z = z;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(Texture2D.Solid(name, 100, 100, 255, 255, 255));
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void World_sprites_sort_by_order_then_depth_then_tree_and_split_around_the_canvas()
    {
        // Created before the root sprites, so its children precede them in tree order; that
        // decides between "over 0 first" and "over 0 second", which tie on order and depth.
        var route = new GameObject("route", null, _kit.Scene);
        Sprite("over 2", 2, route);
        Sprite("over 0 far", 0, route, z: 5);
        Sprite("over 0 first", 0, route);
        Sprite("under -1", -1);
        Sprite("over 0 second", 0);
        Sprite("under -3", -3);

        // Lower orders draw first, and within one order the larger z, being farther away, draws
        // first. With the canvas at its default order, negative sprites go under it and order 0
        // goes over.
        Assert.Equal(["under -3", "under -1", "canvas", "over 0 far", "over 0 first", "over 0 second", "over 2"], Frame());

        _camera.CanvasSortingOrder = 1;
        // With the canvas at 1, the order 0 sprites move beneath it and only order 2 stays above.
        Assert.Equal(["under -3", "under -1", "over 0 far", "over 0 first", "over 0 second", "canvas", "over 2"], Frame());
    }

    [Fact]
    public void Hidden_disabled_empty_and_canvas_sprites_draw_nothing_and_without_a_camera_no_world_draws()
    {
        Sprite("shown", 0);
        Sprite("disabled", 0).Enabled = false;
        Sprite("hidden", 0).GameObject.SetActive(false);
        Sprite("empty", 0).Sprite = null;
        // Its parent is the canvas rather than a world object, so it must not be drawn as a world
        // sprite.
        var onCanvas = new GameObject("on canvas", _kit.Canvas).AddComponent<SpriteRenderer>();
        onCanvas.Sprite = new Sprite(Texture2D.Solid("on canvas", 4, 4, 0, 0, 0));
        // A fully transparent sprite is left out of the list, not drawn invisibly.
        Sprite("clear", 0).Color = Color.Clear;

        Assert.Equal(["canvas", "shown"], Frame());

        // Hiding the only camera removes the world sprites but leaves the canvas drawing.
        _camera.GameObject.SetActive(false);
        Assert.Equal(["canvas"], Frame());
    }

    [Fact]
    public void A_sprite_is_its_pixel_size_in_world_units_placed_by_its_pivot_and_the_objects_transform()
    {
        // A template of the route kind: a root at scale 11, a child marker; the camera shows 13 canvas units a unit.
        _camera.OrthographicSize = 667f / 13f;
        var root = new GameObject("route", null, _kit.Scene);
        root.Transform.LocalScale = new Vector3(11, 11, 1);
        root.Transform.AnchoredPosition = new Vector2(1, 0);
        var child = new GameObject("quest", root);
        child.Transform.AnchoredPosition = new Vector2(0.5f, 0);
        var sprite = child.AddComponent<SpriteRenderer>();
        // 200 x 100 pixels are 2 x 1 world units, and the pivot (0, 0) puts the object's position
        // at the lower left corner, so the quad extends right and up from it.
        sprite.Sprite = new Sprite(Texture2D.Solid("quest", 200, 100, 9, 9, 9), pivot: new Vector2(0, 0));

        CanvasRenderer.Build(_kit.Scene, _list);
        var quad = _list.Commands.Single(c => c.Texture?.Name == "quest");

        // World: from (1 + 5.5, 0) to (6.5 + 22, 11); canvas: times 13.
        Assert.Equal(("84.5", "0"), (F(quad.C0.X), F(quad.C0.Y)));
        // C2 is the corner opposite C0: 28.5 * 13 = 370.5 and 11 * 13 = 143. The root's scale of
        // 11 applies to both the child's offset and the sprite's size.
        Assert.Equal(("370.5", "143"), (F(quad.C2.X), F(quad.C2.Y)));
        Assert.Equal(new Vector2(0, 0), quad.UvMin);
        Assert.Equal(new Vector2(1, 1), quad.UvMax);
    }

    [Fact]
    public void A_sprite_off_the_view_is_skipped()
    {
        Sprite("in view", 0).Transform.AnchoredPosition = new Vector2(2.5f, 0);
        // The sprite is one unit wide, so at 4 its left edge is at least 3, past the view's edge,
        // whatever its pivot.
        Sprite("beyond", 0).Transform.AnchoredPosition = new Vector2(4f, 0); // 750 / 2 / 133.4 = 2.81 units across

        Assert.Equal(["canvas", "in view"], Frame());
    }
}
