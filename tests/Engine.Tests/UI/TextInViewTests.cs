using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.UI;

/// <summary>
/// One line that never wraps, far wider than the canvas (the approximate measurer at size 20: a letter is 11 wide):
/// only the characters in view are drawn, each where the whole line would have put it.
/// </summary>
public sealed class TextInViewTests : IDisposable
{
    private readonly UiTestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    private static string Digits(int length) => string.Concat(Enumerable.Range(0, length).Select(i => (char)('0' + i % 10)));

    private DrawCommand[] Draw(string content, TextAnchor alignment, float x)
    {
        var text = Element("text", _kit.Canvas, x, 0, 400, 40).AddComponent<Text>();
        text.FontSize = 20;
        text.Wrap = false;
        text.Alignment = alignment;
        text.Content = content;
        var list = new DrawList();
        CanvasRenderer.Build(_kit.Scene, list);
        return list.Commands.Where(c => c.Kind == DrawKind.Text).ToArray();
    }

    [Theory]
    [InlineData(TextAnchor.MiddleLeft, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0f)]
    [InlineData(TextAnchor.MiddleRight, 0f)]
    [InlineData(TextAnchor.MiddleLeft, -500_000f)] // the line starts far to the left of the canvas
    public void A_line_of_a_million_characters_draws_only_what_the_canvas_shows(TextAnchor alignment, float x)
    {
        const int length = 1_000_000;
        var content = Digits(length);
        var command = Assert.Single(Draw(content, alignment, x));
        var drawn = command.DrawnText;
        var lineStart = alignment switch
        {
            TextAnchor.MiddleLeft => x - 200f,
            TextAnchor.MiddleCenter => x - length * 11f / 2f,
            _ => x + 200f - length * 11f,
        };
        // What the 750-wide canvas shows of the line, in letters of 11, plus a cut letter at an edge.
        var shownLeft = MathF.Max(-375f, lineStart);
        var shownRight = MathF.Min(375f, lineStart + length * 11f);
        Assert.InRange(drawn.Length, (shownRight - shownLeft) / 11f, (shownRight - shownLeft) / 11f + 2);
        // The first letter drawn sits where the whole line puts it: the line's start plus 11 per letter before it.
        Assert.Equal(lineStart + command.TextStart * 11f, command.C0.X, 0.5f);
        Assert.InRange(command.C0.X, shownLeft - 11f, shownLeft);
        Assert.Equal(content.AsSpan(command.TextStart, drawn.Length).ToString(), drawn.ToString());
    }

    [Fact]
    public void A_short_line_is_drawn_whole_as_before()
    {
        var command = Assert.Single(Draw("short", TextAnchor.MiddleLeft, 0f));
        Assert.Equal(0, command.TextLength);
        Assert.Equal("short", command.DrawnText.ToString());
    }
}
