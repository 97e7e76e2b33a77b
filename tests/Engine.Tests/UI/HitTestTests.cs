using System.Numerics;
using Engine.Core;
using Engine.UI;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.UI;

public sealed class HitTestTests : IDisposable
{
    private readonly UiTestKit _kit = new();

    public HitTestTests()
    {
        var c = _kit.Canvas;
        var bg = Stretch("bg", c).AddComponent<Image>();
        bg.Color = Color.Black;

        // two overlapping siblings: the later one is on top where they overlap (x -220..-150)
        Image("a", c, -200, 500, 100, 100);
        Image("b", c, -130, 500, 100, 100);

        // a parent with a child covering its left half
        var parent = Image("parent", c, 200, 500, 200, 100).GameObject;
        Image("child", parent, -50, 0, 100, 100);

        Image("inactive", c, -200, 300, 100, 100).GameObject.SetActive(false);
        var disabled = Image("disabled", c, 0, 300, 100, 100);
        disabled.Enabled = false;
        Image("underDisabled", disabled.GameObject, 30, 0, 40, 40);
        Image("noRaycast", c, 200, 300, 100, 100).RaycastTarget = false;

        var group = Element("group", c, -200, 100, 100, 100);
        group.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Image("grouped", group, 0, 0, 100, 100);

        // an invisible blocker still blocks
        Image("clearBlocker", c, 200, 100, 100, 100, Color.Clear);

        // a full-screen dialog parked below the canvas
        var dialog = Stretch("dialog", c);
        dialog.Transform.AnchoredPosition = new Vector2(0, -2000);
        dialog.AddComponent<Image>();
        Image("dialogButton", dialog, 0, 100, 300, 100);

        var rot = Image("rotated", c, 0, 100, 100, 100);
        rot.Transform.LocalRotationZ = 45f;
        var scaled = Image("scaled", c, 0, -200, 50, 50);
        scaled.Transform.LocalScale = new Vector3(2, 2, 1);

        var viewport = Element("viewport", c, 0, -450, 200, 100);
        viewport.AddComponent<RectMask>();
        Image("row", viewport, 0, 0, 400, 50);
        _kit.Host.Step();
    }

    public void Dispose() => _kit.Dispose();

    [Theory]
    [InlineData(-240, 500, "a")]
    [InlineData(-165, 500, "b")] // in both: the later sibling is on top
    [InlineData(-100, 500, "b")]
    [InlineData(150, 500, "child")] // children draw over their parent
    [InlineData(250, 500, "parent")]
    [InlineData(-200, 300, "bg")] // inactive
    [InlineData(-20, 300, "bg")] // disabled image, object still active
    [InlineData(30, 300, "underDisabled")] // its children still take hits
    [InlineData(200, 300, "bg")] // raycast target off
    [InlineData(-200, 100, "bg")] // under a group that does not block raycasts
    [InlineData(200, 100, "clearBlocker")] // alpha does not matter
    [InlineData(0, 100, "rotated")]
    [InlineData(65, 100, "rotated")] // inside the diamond's right tip (reaches 70.7)
    [InlineData(45, 145, "bg")] // inside the unrotated square, outside the diamond
    [InlineData(45, -200, "scaled")] // 50 x 50 scaled by 2 reaches 50
    [InlineData(0, -450, "row")]
    [InlineData(150, -450, "bg")] // the row extends there, but the viewport clips it
    [InlineData(0, -600, "bg")] // where the parked dialog's button would be
    public void The_hit_is_the_topmost_visible_raycast_target(float x, float y, string expected)
    {
        var hit = _kit.Host.HitTest(_kit.Screen(x, y));
        Assert.Equal(expected, hit?.Name);
    }

    [Fact]
    public void A_parked_dialog_takes_nothing_until_it_slides_in()
    {
        var dialog = _kit.Scene.FindPath("Canvas/dialog")!;
        Assert.Equal("bg", _kit.Host.HitTest(_kit.Screen(120, 100))?.Name);
        dialog.Transform.AnchoredPosition = Vector2.Zero;
        Assert.Equal("dialogButton", _kit.Host.HitTest(_kit.Screen(120, 100))?.Name);
        Assert.Equal("dialog", _kit.Host.HitTest(_kit.Screen(-300, -500))?.Name);
    }

    [Fact]
    public void A_hit_test_allocates_nothing()
    {
        var screen = _kit.Screen(0, -450);
        UiRaycaster.Raycast(_kit.Scene, screen);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var hit = UiRaycaster.Raycast(_kit.Scene, screen);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("row", hit?.Name);
    }

    [Fact]
    public void Disabling_the_canvas_or_its_root_removes_every_hit()
    {
        _kit.Canvas.GetComponent<Canvas>()!.Enabled = false;
        Assert.Null(_kit.Host.HitTest(_kit.Screen(0, 0)));
        _kit.Canvas.GetComponent<Canvas>()!.Enabled = true;
        _kit.Canvas.SetActive(false);
        Assert.Null(_kit.Host.HitTest(_kit.Screen(0, 0)));
    }
}

public sealed class LetterboxHitTests
{
    [Fact]
    public void A_wide_window_centres_the_canvas_and_its_bars_take_nothing()
    {
        // 1334 px tall, 1000 px wide: scale 1, bars of 125 px on each side
        using var kit = new UiTestKit(1000, 1334);
        Stretch("bg", kit.Canvas).AddComponent<Image>();
        Assert.Equal(new Vector2(125, 0), kit.Scene.Services.Screen.Offset);
        Assert.Equal("bg", kit.Host.HitTest(new Vector2(130, 10))?.Name);
        Assert.Null(kit.Host.HitTest(new Vector2(120, 10)));
        Assert.Null(kit.Host.HitTest(new Vector2(880, 700)));
    }

    [Fact]
    public void Screen_and_local_conversions_round_trip_through_rotation_and_scale()
    {
        using var kit = new UiTestKit(506, 900);
        var panel = Element("panel", kit.Canvas, 100, -50, 200, 100);
        panel.Transform.LocalRotationZ = 30f;
        panel.Transform.LocalScale = new Vector3(1.5f, 0.5f, 1);
        var child = Element("child", panel, 20, 10, 40, 40).Transform;
        var local = new Vector2(7, -3);
        var screen = UiUtility.LocalToScreen(child, local);
        var back = UiUtility.ScreenToLocal(child, screen);
        Assert.Equal(local.X, back.X, 3);
        Assert.Equal(local.Y, back.Y, 3);
        // the pivot of the canvas root is the centre of the window
        var centre = UiUtility.LocalToScreen(kit.Canvas.Transform, Vector2.Zero);
        Assert.Equal(253f, centre.X, 2);
        Assert.Equal(450f, centre.Y, 2);
    }
}
