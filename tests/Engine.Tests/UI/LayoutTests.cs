/*
 * Checks how a vertical layout group places, sizes and re-places its children, and how it can fit
 * its own height to them. xUnit builds a fresh instance for each test, so the constructor gives
 * every one an empty 300 x 1000 list with known padding and spacing. Tests add rows, let a host
 * step or a direct call run the layout, then compare canvas positions taken relative to the list.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly UiTestKit _kit = new();
    private readonly VerticalLayoutGroup _group;
    private readonly GameObject _list;

    public LayoutTests()
    {
        _list = Element("list", _kit.Canvas, 0, 0, 300, 1000);
        _group = _list.AddComponent<VerticalLayoutGroup>();
        // Left, right, top and bottom all differ, so a mixed-up side changes a result. Children
        // get 300 - 10 - 20 = 270 of width and the first one starts 5 below the top.
        _group.Padding = new RectOffset(10, 20, 5, 7);
        _group.Spacing = 4;
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Starts at 50 x 50, so a width of 270 or a height equal to the preferred one can only have
    /// come from the group.
    /// </summary>
    private GameObject Row(string name, float height, GameObject? parent = null)
    {
        var o = Element(name, parent ?? _list, 0, 0, 50, 50);
        o.AddComponent<LayoutElement>().PreferredHeight = height;
        return o;
    }

    /// <summary>A child's top edge below the list's top, its left edge from the list's left, its width and height.</summary>
    private (float Top, float Left, float Width, float Height) Place(GameObject o)
    {
        // Canvas Y grows upwards, so the child's top is subtracted from the list's top to give a
        // positive distance down.
        var list = UiUtility.CanvasCorners(_list.Transform).TopLeft;
        var c = UiUtility.CanvasCorners(o.Transform);
        return (list.Y - c.TopLeft.Y, c.TopLeft.X - list.X, c.TopRight.X - c.TopLeft.X, c.TopLeft.Y - c.BottomLeft.Y);
    }

    [Fact]
    public void Active_children_stack_top_down_inside_the_padding()
    {
        var a = Row("a", 100);
        var hidden = Row("hidden", 70);
        hidden.SetActive(false);
        var b = Row("b", 30);
        _kit.Host.Step();
        Assert.Equal((5f, 10f, 270f, 100f), Place(a));
        Assert.Equal((109f, 10f, 270f, 30f), Place(b)); // the inactive child takes no space
        Assert.Equal(5 + 100 + 4 + 30 + 7, _group.ContentHeight);
    }

    [Fact]
    public void Activating_adding_and_reparenting_children_lay_the_list_out_again_at_the_next_step()
    {
        var a = Row("a", 100);
        var hidden = Row("hidden", 70);
        hidden.SetActive(false);
        var b = Row("b", 30);
        _kit.Host.Step();
        // The shown row takes its slot between the two: 5 + 100 + 4 = 109, which pushes b to 109 +
        // 70 + 4 = 183.
        hidden.SetActive(true);
        _kit.Host.Step();
        Assert.Equal(109f, Place(hidden).Top);
        Assert.Equal(183f, Place(b).Top);

        var other = Element("other", _kit.Canvas, 0, 0, 300, 300);
        var c = Row("c", 10, other);
        // Index 0 puts c ahead of the existing children, so a moves down to 5 + 10 + 4 = 19.
        c.SetParent(_list, 0);
        _kit.Host.Step();
        Assert.Equal(5f, Place(c).Top);
        Assert.Equal(19f, Place(a).Top);

        a.SetParent(other);
        Row("d", 20);
        _kit.Host.Step();
        Assert.Equal(["c", "hidden", "b", "d"], _list.Children.Select(x => x.Name));
        Assert.Equal(5f + 10 + 4 + 70 + 4 + 30 + 4, Place(_list.Child("d")!).Top);
    }

    [Fact]
    public void Heights_come_from_layout_elements_or_text_and_the_group_can_fit_its_own_height()
    {
        var min = Element("min", _list, 0, 0, 50, 12);
        min.AddComponent<LayoutElement>().MinHeight = 40;
        var label = Element("label", _list, 0, 0, 50, 10).AddComponent<Text>();
        label.FontSize = 20;
        label.Content = "one two three four five six"; // wraps at 270 wide: 27 chars x 11 = 297
        // Its 500 units and its spacing must both be missing from the fitted height, which is 5 +
        // 40 + 4 + 52 + 7 = 108.
        var ignored = Row("ignored", 500);
        ignored.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        _group.FitHeight = true;
        _kit.Host.Step();
        Assert.Equal(40f, Place(min).Height);
        Assert.Equal(52f, Place(label.GameObject).Height);
        Assert.Equal(49f, Place(label.GameObject).Top);
        Assert.Equal(5 + 40 + 4 + 52 + 7, _list.Transform.Size.Y);
        // Five letters of 11 fit in 270, so the label drops from two lines of 26 to one without
        // its height being set.
        label.Content = "short";
        _kit.Host.Step();
        Assert.Equal(26f, Place(label.GameObject).Height);
    }

    [Fact]
    public void Children_keeping_their_width_align_by_the_child_alignment()
    {
        _group.ChildControlWidth = false;
        _group.ChildAlignment = TextAnchor.UpperCenter;
        var a = Row("a", 10);
        a.Transform.SizeDelta = new Vector2(70, 10);
        // Lays out at once, without a host step. The row keeps its 70 of width and is centred in
        // the padded 270: 10 + (270 - 70) / 2 = 110.
        _group.LayoutNow();
        Assert.Equal((5f, 110f, 70f, 10f), Place(a));
    }
}
