using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.UI;

/// <summary>
/// A text drawn only so far (a typewriter's): the layout is the whole text's, and the visible length cuts what is
/// drawn, in code points after markup, across runs and lines (the approximate measurer at size 20: a letter is 11 wide).
/// </summary>
public sealed class TextVisibleLengthTests : IDisposable
{
    private readonly UiTestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    private Text Make(string content, int visible)
    {
        var text = Element("text", _kit.Canvas, 0, 0, 400, 200).AddComponent<Text>();
        text.FontSize = 20;
        text.Content = content;
        text.VisibleLength = visible;
        return text;
    }

    private string[] Drawn()
    {
        var list = new DrawList();
        CanvasRenderer.Build(_kit.Scene, list);
        return list.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.DrawnText.ToString()).ToArray();
    }

    [Theory]
    [InlineData("abcdef", -1, new[] { "abcdef" })]
    [InlineData("abcdef", 0, new string[0])]
    [InlineData("abcdef", 3, new[] { "abc" })]
    [InlineData("abc\ndef", 5, new[] { "abc", "d" })] // the line break counts one
    [InlineData("a<color=#ff0000>bcd</color>ef", 3, new[] { "a", "bc" })] // the markup does not count
    [InlineData("a𠮷b", 2, new[] { "a𠮷" })] // a surrogate pair is one
    [InlineData("abcdef", 99, new[] { "abcdef" })]
    public void Only_the_visible_length_is_drawn(string content, int visible, string[] drawn)
    {
        Make(content, visible);
        Assert.Equal(drawn, Drawn());
    }

    [Fact]
    public void The_shown_part_stands_where_the_whole_text_puts_it_and_a_new_content_shows_whole()
    {
        var text = Make("abcdef", -1);
        text.Alignment = TextAnchor.MiddleCenter;
        var list = new DrawList();
        CanvasRenderer.Build(_kit.Scene, list);
        var whole = list.Commands.Single(c => c.Kind == DrawKind.Text).C0;
        text.VisibleLength = 2;
        list = new DrawList();
        CanvasRenderer.Build(_kit.Scene, list);
        Assert.Equal(whole, list.Commands.Single(c => c.Kind == DrawKind.Text).C0); // centred as the whole line
        Assert.Equal("ab", text.ShownContent);

        text.Content = "xyz";
        Assert.Equal(-1, text.VisibleLength);
        Assert.Equal("xyz", text.ShownContent);
        Assert.Equal(["xyz"], Drawn());
    }
}
