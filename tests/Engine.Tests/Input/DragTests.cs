using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tests.UI;
using Engine.UI;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.Input;

/// <summary>A scroll view with rows, each row a button: the classic list where a tap clicks a row and a drag scrolls.</summary>
public sealed class DragTests : IDisposable
{
    private readonly UiTestKit _kit = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly List<string> _clicks = new();

    public DragTests()
    {
        var view = Element("ScrollView", _kit.Canvas, 0, 0, 600, 800);
        _scroll = view.AddComponent<ScrollRect>();
        _scroll.Inertia = false;
        var viewport = Stretch("Viewport", view);
        viewport.AddComponent<Image>().Color = Color.Gray;
        _scroll.Viewport = viewport.Transform;
        var content = new GameObject("Content", viewport);
        _content = content.Transform;
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = new Vector2(1, 1);
        _content.Pivot = new Vector2(0.5f, 1);
        _content.SizeDelta = new Vector2(0, 2000);
        _scroll.Content = _content;
        for (var i = 0; i < 20; i++)
        {
            var row = Image(i.ToString(), content, 0, -50 - 100 * i, 560, 90);
            row.Transform.AnchorMin = row.Transform.AnchorMax = new Vector2(0.5f, 1);
            var name = row.Name;
            row.GameObject.AddComponent<Button>().OnClick.AddListener(() => _clicks.Add(name));
            Element("label", row.GameObject, 0, 0, 500, 60).AddComponent<Text>().Content = "Row " + name;
        }
        _kit.Host.Step();
    }

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Default_drag_threshold_is_ten_screen_pixels()
    {
        Assert.Equal(10f, EventSystem.DefaultDragThreshold);
        Assert.Equal(10f, _kit.Events.DragThreshold);
    }

    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, true)]
    public void A_move_below_the_threshold_stays_a_tap_and_at_it_becomes_a_scroll(float pixels, bool scrolls)
    {
        // row 2 sits at canvas y 400 - 250 = 150
        var start = _kit.Screen(0, 150);
        _kit.Host.Press(start);
        _kit.Host.MovePointer(start + new Vector2(0, pixels));
        Assert.Equal(scrolls, _scroll.IsDragging);
        _kit.Host.Release();
        Assert.Equal(scrolls ? [] : ["2"], _clicks);
    }

    [Fact]
    public void A_drag_started_on_a_row_label_scrolls_the_view_and_cancels_the_click()
    {
        var button = _kit.Scene.FindPath("Canvas/ScrollView/Viewport/Content/2")!.GetComponent<Button>()!;
        var before = _content.AnchoredPosition.Y;
        var start = _kit.Screen(0, 150);
        _kit.Host.Press(start);
        Assert.True(button.IsPressed);
        _kit.Host.MovePointer(start + new Vector2(0, 30));
        Assert.True(_scroll.IsDragging);
        Assert.False(button.IsPressed); // the button hears its release as soon as the scroll view takes over
        _kit.Host.MovePointer(start + new Vector2(0, 130));
        _kit.Host.MovePointer(start + new Vector2(0, 230)); // drag back over the same row's old place
        _kit.Host.MovePointer(start + new Vector2(0, 200));
        _kit.Host.Release();
        Assert.Empty(_clicks);
        Assert.False(_scroll.IsDragging);
        // the content follows the pointer from where the drag began (after the threshold): 200 - 30 = 170
        Assert.Equal(before + 170f, _content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_release_after_a_drag_fires_no_click_even_on_the_drag_handler_itself()
    {
        var log = new List<string>();
        var pad = Image("pad", _kit.Canvas, 0, 550, 300, 150).GameObject;
        pad.AddComponent<DragRecorder>().Log = log;
        _kit.Host.Step();
        _kit.Host.Drag(_kit.Screen(0, 550), _kit.Screen(60, 550), steps: 3);
        Assert.Equal(["pad:down", "pad:begin", "pad:drag", "pad:drag", "pad:drag", "pad:up", "pad:end"], log);
    }

    [Fact]
    public void Dragging_past_the_end_is_clamped_so_no_gap_shows()
    {
        _kit.Host.Drag(_kit.Screen(0, 0), _kit.Screen(0, -300), steps: 5); // pull down at the top
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 3);
        _kit.Host.Drag(_kit.Screen(0, -300), _kit.Screen(0, 600), steps: 5);
        _kit.Host.Drag(_kit.Screen(0, -300), _kit.Screen(0, 600), steps: 5);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(1200f, _content.AnchoredPosition.Y, 2); // 2000 tall content in an 800 tall view
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_towards_the_top_for_positive_notches()
    {
        _kit.Host.MovePointer(_kit.Screen(0, 0));
        _kit.Host.Scroll(-2f);
        Assert.Equal(2 * _scroll.ScrollSensitivity, _content.AnchoredPosition.Y, 2);
        _kit.Host.Scroll(1f);
        Assert.Equal(_scroll.ScrollSensitivity, _content.AnchoredPosition.Y, 2);
        _kit.Host.Scroll(5f);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Inertia_keeps_the_content_gliding_after_release_and_then_stops()
    {
        _scroll.Inertia = true;
        var start = _kit.Screen(0, -200);
        _kit.Host.Press(start);
        for (var i = 1; i <= 6; i++)
        {
            _kit.Host.MovePointer(start + new Vector2(0, 20 * i));
        }
        _kit.Host.Release();
        var atRelease = _content.AnchoredPosition.Y;
        _kit.Host.Step(10);
        Assert.True(_content.AnchoredPosition.Y > atRelease + 1f);
        _kit.Host.Step(600);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        // a new press stops a glide at once
        _kit.Host.Drag(_kit.Screen(0, -200), _kit.Screen(0, 0), steps: 4);
        _kit.Host.Step(2);
        var moving = _content.AnchoredPosition.Y;
        _kit.Host.Press(_kit.Screen(0, 0));
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        _kit.Host.Step(5);
        Assert.Equal(moving, _content.AnchoredPosition.Y, 0);
        _kit.Host.Release();
    }
}
