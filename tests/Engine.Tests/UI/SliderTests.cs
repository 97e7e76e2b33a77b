/*
 * Checks a slider's value rules and the fill that shows them. The constructor builds a 400 x 40
 * slider with a fill image inside a stretched area and records each change notification in a list.
 * Setting a value clamps it to the range, moves the fill's right anchor to the matching fraction
 * and tells listeners if the value changed.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.UI;

public sealed class SliderTests : IDisposable
{
    private readonly UiTestKit _kit = new();
    private readonly Slider _slider;
    private readonly List<float> _changes = new();

    public SliderTests()
    {
        var root = Element("slider", _kit.Canvas, 0, 0, 400, 40);
        _slider = root.AddComponent<Slider>();
        var area = Stretch("FillArea", root);
        var fill = Stretch("Fill", area);
        fill.AddComponent<Engine.UI.Image>();
        _slider.FillRect = fill.Transform;
        _slider.OnValueChanged.AddListener(_changes.Add);
    }

    public void Dispose() => _kit.Dispose();

    [Theory]
    [InlineData(0f, 10f, 5f, 5f, 0.5f)]
    [InlineData(0f, 10f, 12f, 10f, 1f)] // clamped
    [InlineData(0f, 10f, -3f, 0f, 0f)]
    [InlineData(2f, 6f, 3f, 3f, 0.25f)]
    [InlineData(0f, 3f, 1f, 1f, 1f / 3f)]
    public void The_value_is_clamped_and_the_fill_anchor_follows_it(float min, float max, float set, float value, float anchor)
    {
        // The maximum goes first because the range starts as 0 to 1: in the 2 to 6 case the
        // minimum would otherwise pass the maximum for a moment. There, 3 gives (3 - 2) / (6 - 2)
        // = 0.25.
        _slider.MaxValue = max;
        _slider.MinValue = min;
        _slider.Value = set;
        Assert.Equal(value, _slider.Value, 4);
        Assert.Equal(anchor, _slider.FillRect!.AnchorMax.X, 4);
        Assert.Equal(0f, _slider.FillRect.AnchorMin.X);
    }

    [Fact]
    public void The_fill_is_drawn_as_a_normal_image_of_that_width()
    {
        _slider.MaxValue = 4;
        _slider.Value = 1;
        var list = new DrawList();
        CanvasRenderer.Build(_kit.Scene, list);
        // Only the fill has a graphic. A quarter of the 400 width is 100, so it runs from x -200
        // to -100 over the full height of 40.
        var q = Assert.Single(list.Commands);
        Assert.Equal(new Vector2(-200, -20), q.C0);
        Assert.Equal(new Vector2(-100, 20), q.C2);
    }

    [Fact]
    public void Listeners_hear_real_changes_only()
    {
        // The repeated 0.5 and the silent 0.7 add nothing to the list; 3 is clamped first, so
        // listeners hear 1.
        _slider.Value = 0.5f;
        _slider.Value = 0.5f;
        _slider.SetValueWithoutNotify(0.7f);
        _slider.Value = 3f;
        Assert.Equal([0.5f, 1f], _changes);
        Assert.Equal(1f, _slider.FillRect!.AnchorMax.X);
    }

    [Fact]
    public void A_shrinking_range_clamps_the_value_and_whole_numbers_round()
    {
        _slider.MaxValue = 10;
        _slider.Value = 8;
        // Lowering the maximum pulls the stored 8 down to 5 without a new assignment.
        _slider.MaxValue = 5;
        Assert.Equal(5f, _slider.Value);
        _slider.WholeNumbers = true;
        // Rounds to 3, and the normalized value follows the rounded number: 3 / 5 = 0.6.
        _slider.Value = 2.6f;
        Assert.Equal(3f, _slider.Value);
        Assert.Equal(0.6f, _slider.NormalizedValue, 4);
    }
}
