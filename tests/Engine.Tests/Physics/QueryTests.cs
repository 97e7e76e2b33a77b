/*
 * Sets up a few box colliders in a headless scene and asks the contact system which one a point or
 * a ray meets. xUnit builds a new instance for each test case, so the constructor lays out the
 * boxes afresh and a test may scale or deactivate one without affecting another. A canvas box lies
 * over the whole layout, so a world query that failed to leave out canvas colliders would show up
 * as a wrong name.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.UI;

namespace Engine.Tests.Physics;

/// <summary>Point and ray queries against world colliders (named buttons in the world).</summary>
public sealed class QueryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContactSystem _contacts;

    public QueryTests()
    {
        // Two named buttons side by side and a long bar under both; a canvas box over everything.
        Button("next", new Vector2(0, 0), new Vector2(2, 1));
        Button("skip", new Vector2(3, 0), new Vector2(2, 1));
        // The top lies at -4 + 0.5 = -3.5, so a ray falling from y 3 travels 6.5 to it.
        Button("floor", new Vector2(1.5f, -4), new Vector2(10, 1));
        var canvas = Canvas.Create("Canvas", _host.Scene).GameObject;
        var cover = new GameObject("cover", canvas);
        cover.AddComponent<BoxCollider2D>().Size = new Vector2(2000, 2000);
        _contacts = ContactSystem.Get(_host.Scene);
    }

    public void Dispose() => _host.Dispose();

    private GameObject Button(string name, Vector2 at, Vector2 size)
    {
        var o = new GameObject(name, null, _host.Scene);
        o.Transform.AnchoredPosition = at;
        o.AddComponent<BoxCollider2D>().Size = size;
        return o;
    }

    [Theory]
    [InlineData(0f, 0f, "next")]
    [InlineData(1f, 0.5f, "next")] // the corner counts
    [InlineData(2.5f, 0f, "skip")]
    [InlineData(1.5f, 0f, null)] // between the buttons
    [InlineData(0f, -4.5f, "floor")]
    public void A_point_finds_the_world_box_holding_it(float x, float y, string? expected)
    {
        Assert.Equal(expected, _contacts.OverlapPoint(new Vector2(x, y))?.Name);
    }

    [Theory]
    [InlineData(0f, 3f, "next", 2.5f)] // above a button: the button's top
    [InlineData(0f, 0f, "next", 0f)] // inside: at once
    [InlineData(1.5f, 3f, "floor", 6.5f)] // between the buttons, down to the bar
    [InlineData(1.5f, -5f, null, 0f)] // below everything
    public void A_downward_ray_meets_the_nearest_world_box(float x, float y, string? expected, float distance)
    {
        var hit = _contacts.Raycast(new Vector2(x, y), -Vector2.UnitY);

        Assert.Equal(expected, hit.Collider?.Name);
        Assert.Equal(expected is not null, (bool)hit);
        if (hit)
        {
            Assert.Equal(distance, hit.Distance, 4);
            Assert.Equal(new Vector2(x, y - distance), hit.Point);
        }
    }

    [Fact]
    public void Rays_respect_their_length_and_a_zero_direction_meets_nothing()
    {
        // The top of "next" is at 0.5, which is 2.5 below the start: a limit of 2 falls short,
        // while a limit equal to the distance still hits.
        Assert.False(_contacts.Raycast(new Vector2(0, 3), -Vector2.UnitY, maxDistance: 2f));
        Assert.True(_contacts.Raycast(new Vector2(0, 3), -Vector2.UnitY, maxDistance: 2.5f));
        Assert.False(_contacts.Raycast(new Vector2(0, 0), Vector2.Zero));
        Assert.Equal("next", _contacts.Raycast(new Vector2(-5, 0), Vector2.UnitX * 3).Collider?.Name); // any direction length
        Assert.Equal("skip", _contacts.Raycast(new Vector2(1.5f, 0), Vector2.UnitX).Collider?.Name);
    }

    [Fact]
    public void Queries_measure_boxes_now_and_skip_inactive_ones_and_the_canvas()
    {
        var next = _host.Scene.Find("next")!;
        // The half width becomes 0.95, so x 0.99 drops out of the box. The scene isn't stepped in
        // between, so the query has to read the transform when it is called.
        next.Transform.LocalScale = new Vector3(0.95f, 0.95f, 0); // pressed: the box shrinks with it
        Assert.Null(_contacts.OverlapPoint(new Vector2(0.99f, 0)));

        next.SetActive(false);
        Assert.Null(_contacts.OverlapPoint(Vector2.Zero));
        Assert.Equal("floor", _contacts.Raycast(new Vector2(0, 3), -Vector2.UnitY).Collider?.Name);

        Assert.Equal("cover", _contacts.OverlapPoint(Vector2.Zero, ColliderSpace.Canvas)?.Name);
    }
}
