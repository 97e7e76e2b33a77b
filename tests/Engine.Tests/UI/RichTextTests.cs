/*
 * Pins down which rich text tags the parser understands and what it does with the rest. Each case
 * parses at a base size of 20 and compares the resulting spans, either flattened to strings or
 * joined back into plain text. Colour and size tags become styles, while anything else must
 * survive as literal text.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RichTextTests
{
    /// <summary>Spans written as "text|colour|size", colour as hex or "-".</summary>
    private static string[] Describe(string input) =>
        RichText.Parse(input, 20f).Select(s => $"{s.Text}|{(s.Color is { } c ? Hex(c) : "-")}|{s.Size}").ToArray();

    /// <summary>
    /// Rounds before the cast, since truncation could turn a channel that lands just under a whole
    /// number into the one below. Alpha is written too, so a six-digit tag reads back with ff at
    /// the end.
    /// </summary>
    private static string Hex(Color c) =>
        $"#{(int)MathF.Round(c.R * 255):x2}{(int)MathF.Round(c.G * 255):x2}{(int)MathF.Round(c.B * 255):x2}{(int)MathF.Round(c.A * 255):x2}";

    /// <summary>
    /// Styles nest: closing the inner colour brings back the outer red. Colour and size close
    /// independently, so in the crossed case y returns to size 20 but stays red.
    /// </summary>
    [Theory]
    [InlineData("plain", new[] { "plain|-|20" })]
    [InlineData("a<color=#ff0000>b</color>c", new[] { "a|-|20", "b|#ff0000ff|20", "c|-|20" })]
    [InlineData("<color=#11223344>x", new[] { "x|#11223344|20" })] // left open: runs to the end
    [InlineData("<COLOR=\"#00ff00\">g</Color>", new[] { "g|#00ff00ff|20" })]
    [InlineData("<size=40>big</size>small", new[] { "big|-|40", "small|-|20" })]
    [InlineData("<color=#ff0000>r<color=#0000ff>b</color>r</color>", new[] { "r|#ff0000ff|20", "b|#0000ffff|20", "r|#ff0000ff|20" })]
    [InlineData("<size=30><color=#ff0000>x</size>y", new[] { "x|#ff0000ff|30", "y|#ff0000ff|20" })]
    public void Understood_tags_style_spans(string input, string[] expected) => Assert.Equal(expected, Describe(input));

    [Theory]
    [InlineData("<color=red>x</color>", "<color=red>x</color>")] // named colours are not understood
    [InlineData("</color>x</size>", "</color>x</size>")] // nothing open
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<size=abc>x", "<size=abc>x")]
    [InlineData("<size=-3>x", "<size=-3>x")]
    [InlineData("<color=#ff0000", "<color=#ff0000")] // no closing bracket
    [InlineData("<color=#ff00>x", "<color=#ff00>x")] // wrong length
    [InlineData("<<color=#ff0000>", "<")] // the first bracket is text, the tag after it is real
    public void Anything_not_understood_is_kept_as_written(string input, string expectedText)
    {
        var spans = RichText.Parse(input, 20f);
        // Joining the spans leaves open how the parser splits literal text. The expected text is
        // never empty, so the two checks on all spans below have at least one span to look at.
        Assert.Equal(expectedText, string.Concat(spans.Select(s => s.Text)));
        Assert.All(spans, s => Assert.Null(s.Color));
        Assert.All(spans, s => Assert.Equal(20f, s.Size));
    }

    [Fact]
    public void Strip_leaves_what_a_player_reads()
    {
        Assert.Equal("Score: 10 <b>!</b>", RichText.Strip("Score: <color=#ffcc00><size=50>10</size></color> <b>!</b>"));
    }
}
