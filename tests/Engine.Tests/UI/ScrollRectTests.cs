/*
 * Checks a scroll view's normalized position, clipping, wheel and drag handling, and its behaviour
 * when the content is moved, removed or replaced by code. The constructor nests a 1600 tall
 * content in a stretched viewport inside a 400 x 600 view, then steps the host once. That leaves
 * 1000 units of scroll range, which the expected vertical offsets rest on. Tests either set
 * positions directly or send pointer input through the host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests : IDisposable
{
    private readonly UiTestKit _kit = new();
    private readonly ScrollRect _scroll;
    private readonly GameObject _viewport;

    public ScrollRectTests()
    {
        var view = Element("ScrollView", _kit.Canvas, 0, 0, 400, 600);
        _scroll = view.AddComponent<ScrollRect>();
        _viewport = Stretch("Viewport", view);
        _viewport.AddComponent<Engine.UI.Image>().Color = Color.Clear; // takes the pointer, draws nothing
        _scroll.Viewport = _viewport.Transform;
        _scroll.Content = MakeContent(1600).Transform;
        _kit.Host.Step();
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Anchors and pivot sit on the top edge, so an anchored Y of 0 shows the top and a larger Y
    /// moves the content up to reveal what is lower. The one row is anchored to the top centre and
    /// covers the first 100 units, whatever the height.
    /// </summary>
    private GameObject MakeContent(float height)
    {
        var content = new GameObject("Content", _viewport);
        var t = content.Transform;
        t.AnchorMin = new Vector2(0, 1);
        t.AnchorMax = new Vector2(1, 1);
        t.Pivot = new Vector2(0.5f, 1);
        t.SizeDelta = new Vector2(0, height);
        Image("first", content, 0, -50, 380, 100).Transform.AnchorMin = new Vector2(0.5f, 1);
        content.Child("first")!.Transform.AnchorMax = new Vector2(0.5f, 1);
        return content;
    }

    /// <summary>
    /// The offset is (1 - position) x (1600 - 600), so 0.25 gives 750. A value of 2 is held at 1,
    /// both in the offset and when read back.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1000f)]
    [InlineData(0.25f, 750f)]
    [InlineData(2f, 0f)] // clamped
    public void Normalized_position_one_is_the_top_and_zero_the_bottom(float set, float contentY)
    {
        _scroll.VerticalNormalizedPosition = set;
        Assert.Equal(contentY, _scroll.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(Math.Clamp(set, 0f, 1f), _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Content_no_taller_than_the_view_reads_as_the_top()
    {
        _scroll.Content!.SizeDelta = new Vector2(0, 300);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition);
        // With 300 units of content in a 600 view there is no range to scroll, so asking for the
        // bottom must leave the content at 0.
        _scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(0f, _scroll.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_viewport_clips_the_content_in_the_draw_list()
    {
        Assert.NotNull(_viewport.GetComponent<RectMask>());
        var list = new DrawList();
        // Half of the range moves the content up by 500, well past the row's 100 units, so only
        // the clip pair is left. Back at the top, the row adds one quad between them.
        _scroll.VerticalNormalizedPosition = 0.5f; // the first row is scrolled out of sight
        CanvasRenderer.Build(_kit.Scene, list);
        Assert.Equal([DrawKind.PushClip, DrawKind.PopClip], list.Commands.Select(c => c.Kind));
        Assert.Equal(new Rect(-200, -300, 400, 600), list.Commands[0].Clip);
        _scroll.VerticalNormalizedPosition = 1f;
        CanvasRenderer.Build(_kit.Scene, list);
        Assert.Equal([DrawKind.PushClip, DrawKind.Quad, DrawKind.PopClip], list.Commands.Select(c => c.Kind));
    }

    [Fact]
    public void Content_set_by_code_stays_where_code_put_it()
    {
        // -300 lies outside the 0 to 1000 scroll range. Several steps are run so that a gradual
        // pull back into range would show too.
        _scroll.Content!.AnchoredPosition = new Vector2(0, -300); // a gap at the top: the scroll view does not fight it
        _kit.Host.Step(5);
        Assert.Equal(-300f, _scroll.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void The_content_can_be_destroyed_and_replaced()
    {
        _kit.Scene.Destroy(_scroll.Content!.GameObject);
        _kit.Host.Step();
        Assert.Null(_scroll.Content);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition);
        _kit.Host.MovePointer(_kit.Screen(0, 0));
        _kit.Host.Scroll(-1f); // nothing to scroll: no error
        _kit.Host.Drag(_kit.Screen(0, 0), _kit.Screen(0, 100), 4);

        // The new content scrolls without a host step in between: its bottom is at 2000 - 600 =
        // 1400. One wheel notch up then lowers the offset by the sensitivity.
        _scroll.Content = MakeContent(2000).Transform;
        _scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(1400f, _scroll.Content.AnchoredPosition.Y, 2);
        _kit.Host.Scroll(1f);
        Assert.Equal(1400f - _scroll.ScrollSensitivity, _scroll.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_horizontal_view_moves_only_sideways()
    {
        _scroll.Vertical = false;
        _scroll.Horizontal = true;
        // Without this, the content could keep gliding after the drag is released and the exact
        // offset below would not hold.
        _scroll.Inertia = false;
        var content = _scroll.Content!;
        // Anchored and pivoted on the left edge, so X runs from 0 at the left end to -(1000 - 400)
        // = -600 at the right end.
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(1000, 0);
        content.AnchoredPosition = Vector2.Zero;
        Assert.Equal(0f, _scroll.HorizontalNormalizedPosition);
        // The 300 units are split into five moves of 60; the four after the first give -240. The
        // 80 units of upward travel must leave Y at 0.
        _kit.Host.Drag(_kit.Screen(100, 0), _kit.Screen(-200, 80), 5);
        // the drag begins at the first move (60 px, past the threshold) and follows the pointer from there
        Assert.Equal(new Vector2(-240, 0), content.AnchoredPosition);
        _scroll.HorizontalNormalizedPosition = 1f;
        Assert.Equal(-600f, content.AnchoredPosition.X, 2);
    }
}
