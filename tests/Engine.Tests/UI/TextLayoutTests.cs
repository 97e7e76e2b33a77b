using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.UI;

/// <summary>
/// Wrapping with the approximate measurer at size 20: a Latin character is 11 wide, a full-width one 20, a line
/// 26 tall.
/// </summary>
public sealed class TextLayoutTests : IDisposable
{
    private readonly UiTestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    private Text Make(string content, float width, float spacing = 1f)
    {
        var text = Element("text", _kit.Canvas, 0, 0, width, 50).AddComponent<Text>();
        text.FontSize = 20;
        text.LineSpacing = spacing;
        text.Content = content;
        return text;
    }

    private static string[] Lines(Text t) => Enumerable.Range(0, t.LineCount).Select(t.GetLineText).ToArray();

    [Theory]
    [InlineData("hello world foo", 100f, new[] { "hello", "world foo" })] // "hello world" would be 121
    [InlineData("hello world", 121f, new[] { "hello world" })] // exactly fits
    [InlineData("abcdefghijkl", 100f, new[] { "abcdefghi", "jkl" })] // a word longer than the line breaks anywhere
    [InlineData("aaaa      bbbb", 50f, new[] { "aaaa", "bbbb" })] // spaces at the break hang and vanish
    [InlineData("日本語のテキストです", 100f, new[] { "日本語のテ", "キストです" })] // CJK breaks between any characters
    [InlineData("あいうえ。かき", 80f, new[] { "あいう", "え。かき" })] // no line starts with a closing mark
    [InlineData("「あいう」", 60f, new[] { "「あい", "う」" })] // an opening bracket stays with what follows
    [InlineData("ab日本", 40f, new[] { "ab", "日本" })] // Latin next to CJK may break
    [InlineData("one\ntwo", 500f, new[] { "one", "two" })]
    [InlineData("a\n   \nb", 500f, new[] { "a", "", "b" })] // a line of only spaces is a line
    [InlineData("a\n", 500f, new[] { "a", "" })]
    [InlineData("<color=#ff0000>red</color> and <size=40>big</size>", 500f, new[] { "red and big" })]
    public void Lines_wrap_inside_the_rectangle_width(string content, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(Make(content, width)));
    }

    [Theory]
    [InlineData("", 1f, 0f)]
    [InlineData(" ", 1f, 26f)]
    [InlineData("a\n   \nb", 1f, 78f)]
    [InlineData("hello world foo", 1f, 52f)]
    [InlineData("hello world foo", 1.5f, 78f)]
    [InlineData("x<size=40>Y</size>", 1f, 52f)] // the tallest font sets the line's height
    public void PreferredHeight_is_measured_after_wrapping(string content, float spacing, float expected)
    {
        Assert.Equal(expected, Make(content, 100f, spacing).PreferredHeight, 3);
    }

    [Fact]
    public void PreferredHeight_follows_a_change_of_width_or_content()
    {
        var t = Make("hello world foo", 100f);
        Assert.Equal(52f, t.PreferredHeight, 3);
        t.Transform.SizeDelta = new Vector2(400, 50);
        Assert.Equal(26f, t.PreferredHeight, 3);
        t.Content = "a\nb\nc";
        Assert.Equal(78f, t.PreferredHeight, 3);
        Assert.Equal(165f, Make("hello world foo", 10f).PreferredWidth, 3);
    }

    [Fact]
    public void A_lone_surrogate_while_typing_does_not_throw_and_is_not_drawn()
    {
        var t = Make("ab\uD83D", 500f);
        Assert.Equal(26f, t.PreferredHeight, 3);
        var list = new DrawList();
        CanvasRenderer.Build(_kit.Scene, list);
        Assert.Equal("ab", Assert.Single(list.Commands).Text);
        t.Content = "ab\uD83D\uDE00\uDE00c"; // a whole pair, then a stray low half
        Assert.Equal(["ab\U0001F600c"], Lines(t));
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        var t = Make("hello world foo", 50f);
        t.Wrap = false;
        Assert.Equal(["hello world foo"], Lines(t));
    }

    [Fact]
    public void Measurements_use_the_scene_measurer()
    {
        _kit.Scene.Services.TextMeasurer = new FixedMeasurer();
        var t = Make("abc abc", 35f);
        Assert.Equal(["abc", "abc"], Lines(t));
        Assert.Equal(20f, t.PreferredHeight, 3);
    }

    private sealed class FixedMeasurer : ITextMeasurer
    {
        public float MeasureWidth(string text, float fontSize) => 10f * text.Length;

        public float LineHeight(float fontSize) => 10f;
    }
}
