/*
 * Checks how an orthographic world camera converts between world units, canvas units and screen
 * pixels, which sizes it accepts and which camera a scene uses. Each test gets a fresh kit with
 * one root camera in a window wider than the canvas, so pixel conversions must allow for the side
 * bars. The scale follows from the camera's size as half the canvas height, 667, divided by that
 * size.
 */
using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Engine.Tests.UI;
using Engine.World;

namespace Engine.Tests.World;

public sealed class WorldCameraTests : IDisposable
{
    // A window wider than the canvas's shape: the canvas is letterboxed with bars left and right.
    private readonly UiTestKit _kit = new(width: 1000, height: 667);
    private readonly WorldCamera _camera;

    public WorldCameraTests()
    {
        // A null parent with an explicit scene makes the camera a root object, which the lookup in
        // the last test depends on.
        _camera = new GameObject("camera", null, _kit.Scene).AddComponent<WorldCamera>();
    }

    public void Dispose() => _kit.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 2f)]
    [InlineData(-1.5f, 4.25f)]
    [InlineData(2.8f, -5f)]
    public void The_default_camera_maps_the_world_as_particles_are_placed(float x, float y)
    {
        var world = new Vector3(x, y, 10);

        Assert.Equal(WorldSpace.WorldToCanvas(world), _camera.WorldToCanvas(world));
        // The default size is 5, so 667 / 5 = 133.4 canvas units to a world unit.
        Assert.Equal(133.4f, _camera.CanvasUnitsPerWorldUnit, 3);
    }

    [Fact]
    public void Size_and_position_of_the_camera_set_the_scale_and_the_centre()
    {
        _camera.OrthographicSize = 667f / 13f; // 13 canvas units to a world unit
        _camera.Transform.AnchoredPosition = new Vector2(10, -20);

        Assert.Equal(13f, _camera.CanvasUnitsPerWorldUnit, 4);
        var canvas = _camera.WorldToCanvas(new Vector3(12, -17, 99));
        // Offset from the camera times the scale: (12 - 10) * 13 = 26 across and (-17 + 20) * 13 =
        // 39 up. The depth of 99 has no effect.
        Assert.Equal(26f, canvas.X, 3);
        Assert.Equal(39f, canvas.Y, 3);
        // The canvas centre maps back to the camera's own position, on the plane z = 0.
        Assert.Equal(new Vector3(10, -20, 0), _camera.CanvasToWorld(Vector2.Zero));
    }

    [Fact]
    public void Screen_pixels_reach_the_world_through_the_letterboxed_canvas_and_back()
    {
        // The canvas is 375 x 667 pixels in the middle of the 1000 pixel wide window: its centre is pixel (500, 333.5).
        var centre = _camera.ScreenToWorld(new Vector2(500, 333.5f));
        Assert.Equal(0f, centre.X, 4);
        Assert.Equal(0f, centre.Y, 4);
        var top = _camera.ScreenToWorld(new Vector2(500, 667));
        Assert.Equal(5f, top.Y, 4); // the view is 2 x 5 world units tall

        // The canvas covers pixels 312.5 to 687.5 across, so the first point lies on it and the
        // other two in the right and left bars: the conversion must not clamp to the canvas.
        foreach (var p in new[] { new Vector2(320, 20), new Vector2(690, 640), new Vector2(10, 300) })
        {
            var back = _camera.WorldToScreen(_camera.ScreenToWorld(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_size_that_is_not_a_positive_number_is_refused(float size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _camera.OrthographicSize = size);
        // A refused value must leave the previous size in place.
        Assert.Equal(WorldCamera.DefaultOrthographicSize, _camera.OrthographicSize);
    }

    [Fact]
    public void The_scenes_camera_is_the_first_active_enabled_one_on_a_root()
    {
        // Created after the fixture's camera, so it comes second among the roots and is found only
        // once the first is disabled.
        var second = new GameObject("second", null, _kit.Scene).AddComponent<WorldCamera>();
        var nested = new GameObject("nested", new GameObject("holder", null, _kit.Scene)).AddComponent<WorldCamera>();
        Assert.Same(_camera, WorldCamera.Find(_kit.Scene));

        _camera.Enabled = false;
        Assert.Same(second, WorldCamera.Find(_kit.Scene));
        second.GameObject.SetActive(false);
        Assert.Null(WorldCamera.Find(_kit.Scene)); // a camera below a root does not count
        Assert.NotNull(nested);
    }
}
