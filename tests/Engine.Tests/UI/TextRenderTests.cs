/*
 * Checks the draw commands a text element produces: where each run starts, how it is coloured and
 * sized, and how scale and rotation carry over. Each test changes the one shared text element,
 * rebuilds the canvas into a reused draw list and reads the commands back. The box spans x -100 to
 * 100 and y 50 to -50, and a text command's first corner is its top left.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.UI;

/// <summary>Text commands with the approximate measurer at size 20 (Latin 11 wide, lines 26 tall) in a 200 x 100 box at the origin.</summary>
public sealed class TextRenderTests : IDisposable
{
    private readonly UiTestKit _kit = new();
    private readonly DrawList _list = new();
    private readonly Text _text;

    public TextRenderTests()
    {
        _text = Element("text", _kit.Canvas, 0, 0, 200, 100).AddComponent<Text>();
        _text.FontSize = 20;
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Returns the shared list's own commands, and each build replaces the previous ones, so read a
    /// result before building again.
    /// </summary>
    private IReadOnlyList<DrawCommand> Build()
    {
        CanvasRenderer.Build(_kit.Scene, _list);
        return _list.Commands;
    }

    /// <summary>
    /// Rounding hides small float errors, and the invariant culture keeps a decimal comma out of
    /// the compared strings.
    /// </summary>
    private static string F(Vector2 v) =>
        $"({MathF.Round(v.X, 2).ToString(CultureInfo.InvariantCulture)},{MathF.Round(v.Y, 2).ToString(CultureInfo.InvariantCulture)})";

    /// <summary>
    /// "ab" is 22 wide and 26 tall, so centring starts at x -11 and right alignment at 100 - 22 =
    /// 78. The top is at 13 when centred and at -50 + 26 = -24 at the bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, "(-100,50)")]
    [InlineData(TextAnchor.UpperCenter, "(-11,50)")]
    [InlineData(TextAnchor.UpperRight, "(78,50)")]
    [InlineData(TextAnchor.MiddleLeft, "(-100,13)")]
    [InlineData(TextAnchor.MiddleCenter, "(-11,13)")]
    [InlineData(TextAnchor.MiddleRight, "(78,13)")]
    [InlineData(TextAnchor.LowerLeft, "(-100,-24)")]
    [InlineData(TextAnchor.LowerCenter, "(-11,-24)")]
    [InlineData(TextAnchor.LowerRight, "(78,-24)")]
    public void Alignment_places_the_line_box(TextAnchor anchor, string topLeft)
    {
        _text.Content = "ab";
        _text.Alignment = anchor;
        Assert.Equal(topLeft, F(Assert.Single(Build()).C0));
    }

    [Fact]
    public void Each_style_run_is_its_own_command_and_tagged_colours_fade_with_the_element()
    {
        _text.Content = "a<color=#ff0000>b</color>c";
        // Element alpha multiplies the tag's own opaque red as well as the default white, giving
        // 0.5 for both. Each run starts 11 further right than the one before.
        _text.Alpha = 0.5f;
        var cmds = Build();
        Assert.Equal(["a", "b", "c"], cmds.Select(c => c.Text));
        Assert.Equal(["(-100,50)", "(-89,50)", "(-78,50)"], cmds.Select(c => F(c.C0)));
        Assert.Equal(new Color(1, 0, 0, 0.5f), cmds[1].Color);
        Assert.Equal(new Color(1, 1, 1, 0.5f), cmds[2].Color);
    }

    [Fact]
    public void Runs_of_one_line_share_its_bottom_and_wrapped_lines_stack()
    {
        _text.Content = "x<size=40>Y</size>\nz";
        var cmds = Build();
        Assert.Equal(["x", "Y", "z"], cmds.Select(c => c.Text));
        Assert.Equal(["(-100,24)", "(-89,50)", "(-100,-2)"], cmds.Select(c => F(c.C0)));
        Assert.Equal([20f, 40f, 20f], cmds.Select(c => c.FontSize));
    }

    [Fact]
    public void Overflow_stays_visible_and_scale_and_rotation_reach_the_command()
    {
        _text.Content = "1\n2\n3\n4\n5"; // 130 tall in a 100 tall box
        Assert.Equal(5, Build().Count);
        _text.Content = "ab";
        _text.Transform.LocalScale = new Vector3(2, 2, 1);
        // Doubling (-100, 50) gives (-200, 100), and a quarter turn anticlockwise maps (x, y) to
        // (-y, x), hence (-100, -200). The scale also takes the font size from 20 to 40.
        _text.Transform.LocalRotationZ = 90f;
        var c = Assert.Single(Build());
        Assert.Equal(40f, c.FontSize, 3);
        Assert.Equal(90f, c.Rotation, 3);
        Assert.Equal("(-100,-200)", F(c.C0)); // local (-100, 50) turned a quarter and doubled
    }
}
