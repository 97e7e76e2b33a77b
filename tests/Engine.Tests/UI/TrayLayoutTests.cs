using System.Numerics;
using Engine.Core;
using Engine.UI;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.UI;

/// <summary>A tray of five 100-wide slots arranged by a row layout that is on for one step, then off.</summary>
public sealed class TrayLayoutTests : IDisposable
{
    private readonly UiTestKit _kit = new();
    private readonly GameObject _tray;
    private readonly HorizontalLayoutGroup _layout;
    private readonly GameObject[] _slots;

    public TrayLayoutTests()
    {
        _tray = Element("ItemSelect", _kit.Canvas, 0, -500, 700, 160);
        _layout = _tray.AddComponent<HorizontalLayoutGroup>();
        _layout.Spacing = 20;
        _layout.Padding = new RectOffset(10, 10, 10, 10);
        _layout.ChildAlignment = TextAnchor.MiddleCenter;
        _layout.Enabled = false;
        _slots = Enumerable.Range(1, 5).Select(i => Element("item" + i, _tray, 0, 0, 100, 100 + 10 * i)).ToArray();
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>A slot's centre in the tray's local space.</summary>
    private Vector2 At(GameObject slot) => UiUtility.CanvasToLocal(_tray.Transform, UiUtility.LocalToCanvas(slot.Transform, slot.Transform.Rect.Center));

    [Fact]
    public void Shown_slots_line_up_centred_and_hidden_ones_take_no_space()
    {
        _layout.Enabled = true; // lays out at once

        Assert.Equal([-240f, -120f, 0f, 120f, 240f], _slots.Select(s => At(s).X));
        Assert.All(_slots, s => Assert.Equal(0f, At(s).Y, 3)); // each centred up and down
        Assert.Equal(10 + 5 * 100 + 4 * 20 + 10, _layout.ContentWidth);

        for (var i = 0; i < 4; i++)
        {
            _slots[i].SetActive(false);
        }
        _kit.Host.Step();
        Assert.Equal(0f, At(_slots[4]).X); // a single tool stands in the middle
    }

    [Fact]
    public void Switched_off_after_a_step_the_slots_keep_their_places_while_one_is_dragged()
    {
        _layout.Enabled = true;
        _kit.Host.Step();
        _layout.Enabled = false;
        _slots[0].Transform.AnchoredPosition += new Vector2(0, 300); // dragged up
        _kit.Host.Step(3);

        Assert.Equal(new Vector2(-240, 300), At(_slots[0]));
        Assert.Equal(-120f, At(_slots[1]).X);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -290f, 15f)] // the padding, then half a slot
    [InlineData(TextAnchor.LowerRight, -190f, -15f)] // the 580-wide row against the right padding
    public void The_alignment_places_the_row_across_and_each_slot_up_or_down(TextAnchor alignment, float firstX, float firstY)
    {
        _layout.ChildAlignment = alignment;
        _layout.LayoutNow();

        // The first slot is 100 x 110 in a 140-high inner box: 15 units of slack above or below.
        Assert.Equal(new Vector2(firstX, firstY), At(_slots[0]));
    }
}
