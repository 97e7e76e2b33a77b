using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.UI;

/// <summary>
/// A scroll view 400 x 600 at the canvas centre over 1,000 rows of 100 units stacked by a layout group, each row a
/// picture with a number text: rows out of the viewport are neither drawn nor hit, rows that come into view by
/// scrolling or by a move in code are, and a list at rest is not laid out again.
/// </summary>
public sealed class LongListTests : IDisposable
{
    private const int RowCount = 1000;
    private readonly UiTestKit _kit = new();
    private readonly ScrollRect _scroll;
    private readonly GameObject _content;
    private readonly VerticalLayoutGroup _layout;
    private readonly List<PointerRecorder> _rows = new();
    private readonly List<string> _taps = new();
    private readonly CostProbe.Tally _cost = new();

    public LongListTests()
    {
        var view = Element("ScrollView", _kit.Canvas, 0, 0, 400, 600);
        _scroll = view.AddComponent<ScrollRect>();
        var viewport = Stretch("Viewport", view);
        viewport.AddComponent<Image>().Color = Color.Clear;
        _scroll.Viewport = viewport.Transform;
        _content = new GameObject("Content", viewport);
        var t = _content.Transform;
        t.AnchorMin = new Vector2(0, 1);
        t.AnchorMax = new Vector2(1, 1);
        t.Pivot = new Vector2(0.5f, 1);
        _layout = _content.AddComponent<VerticalLayoutGroup>();
        _layout.FitHeight = true;
        _layout.ChildControlHeight = false;
        for (var i = 0; i < RowCount; i++)
        {
            var row = Element(i.ToString(CultureInfo.InvariantCulture), _content, 0, 0, 400, 100);
            row.AddComponent<Image>().Color = Color.White;
            var recorder = row.AddComponent<PointerRecorder>();
            recorder.Log = _taps;
            _rows.Add(recorder);
            var label = Element("label", row, 0, 0, 380, 80).AddComponent<Text>();
            label.Content = "row " + i.ToString(CultureInfo.InvariantCulture);
            Element("probe", row, 0, 0, 10, 10).AddComponent<CostProbe>().Counts = _cost;
        }
        _scroll.Content = t;
        _kit.Host.Step();
        _scroll.VerticalNormalizedPosition = 1f;
        _kit.Host.Step();
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>The numbers of the rows whose label is in the frame's draw list.</summary>
    private int[] DrawnRows()
    {
        var list = new DrawList();
        CanvasRenderer.Build(_kit.Scene, list);
        return list.Commands.Where(c => c.Kind == DrawKind.Text && c.Text!.StartsWith("row ", StringComparison.Ordinal))
            .Select(c => int.Parse(c.Text!.AsSpan(4), CultureInfo.InvariantCulture)).ToArray();
    }

    private void Tap(float x, float y)
    {
        _kit.Host.TapScreen(_kit.Screen(x, y));
    }

    [Fact]
    public void Only_the_rows_in_the_viewport_are_drawn()
    {
        // The viewport spans y 300 to -300 of the canvas: rows 0 to 5 at the top.
        Assert.Equal([0, 1, 2, 3, 4, 5], DrawnRows());
        _scroll.VerticalNormalizedPosition = 0f;
        _kit.Host.Step();
        Assert.Equal([994, 995, 996, 997, 998, 999], DrawnRows());
    }

    [Fact]
    public void Rows_out_of_view_are_not_visited_by_drawing_or_hit_testing()
    {
        _cost.Drawn = _cost.HitTested = 0;
        DrawnRows();
        _kit.Events.State.PointerPosition = _kit.Screen(-195, 250); // over row 0 and its probe
        _kit.Host.Step();
        Assert.Equal(7, _cost.Drawn); // rows 0 to 5, and row 6 whose top edge is the viewport's bottom edge
        Assert.Equal(1, _cost.HitTested);
    }

    [Fact]
    public void A_wheel_scroll_brings_rows_into_view_and_takes_others_out()
    {
        var wheel = _kit.Events.State;
        _kit.Events.State.PointerPosition = _kit.Screen(0, 0);
        wheel.Wheel = new Vector2(0, -5); // five notches of 60 units down the list
        _kit.Host.Step();
        Assert.Equal([3, 4, 5, 6, 7, 8], DrawnRows());
    }

    [Fact]
    public void Taps_reach_rows_in_view_and_the_rows_scrolled_to()
    {
        Tap(0, 250); // row 0 spans 300 .. 200
        Tap(0, -250); // row 5 spans -200 .. -300
        _scroll.VerticalNormalizedPosition = 0f;
        _kit.Host.Step();
        Tap(0, -250); // the last row
        Assert.Equal(["0:click", "5:click", "999:click"], _taps.Where(t => t.EndsWith(":click", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_row_moved_or_resized_by_code_is_drawn_where_it_now_is()
    {
        var row = _rows[500].GameObject;
        var le = row.AddComponent<LayoutElement>();
        le.IgnoreLayout = true;
        row.Transform.AnchoredPosition = new Vector2(200, -150); // inside the top of the viewport
        _kit.Host.Step();
        Assert.Contains(500, DrawnRows());
        Tap(0, 150);
        Assert.Contains("500:click", _taps);
        row.Transform.SizeDelta = new Vector2(400, 0.5f);
        row.Transform.AnchoredPosition = new Vector2(200, -5000);
        _kit.Host.Step();
        Assert.DoesNotContain(500, DrawnRows());
    }

    [Fact]
    public void A_list_at_rest_is_laid_out_again_only_when_something_changes()
    {
        // Moving rows behind the group's back shows whether it looked again: it puts them back when it does.
        var row = _rows[1].GameObject.Transform;
        var laidOut = row.AnchoredPosition;
        _kit.Host.Step(3);
        _rows[0].GameObject.Transform.SizeDelta = new Vector2(400, 150);
        _kit.Host.Step();
        Assert.Equal(laidOut.Y - 50, row.AnchoredPosition.Y, 3);
        _rows[0].GameObject.SetActive(false);
        _kit.Host.Step();
        Assert.Equal(-50, row.AnchoredPosition.Y, 3);
    }

    /// <summary>A small graphic that counts how often drawing and hit testing ask it.</summary>
    private sealed class CostProbe : Graphic
    {
        public Tally Counts { get; set; } = new();

        protected internal override void Populate(in GraphicDrawContext context) => Counts.Drawn++;

        protected internal override bool HitsLocalPoint(Vector2 local, Rect rect)
        {
            Counts.HitTested++;
            return false;
        }

        public sealed class Tally
        {
            public int Drawn;
            public int HitTested;
        }
    }
}
