using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public class LogTextTests
{
    [Theory]
    [InlineData("plain name.png", "plain name.png")]
    [InlineData("日本語 ✓", "日本語 ✓")]
    [InlineData("a\nb", @"a\nb")]
    [InlineData("a\r\nb\tc", @"a\r\nb\tc")]
    [InlineData("\u001b[2J\u001b]0;title\u0007", @"\u001b[2J\u001b]0;title\u0007")]
    [InlineData("nul\u0000 del\u007f c1\u0085", @"nul\u0000 del\u007f c1\u0085")]
    [InlineData("line\u2028sep \u202Eevil", @"line\u2028sep \u202eevil")]
    [InlineData(null, "(none)")]
    public void Outside_text_keeps_its_letters_and_loses_its_control_characters(string? text, string expected) =>
        Assert.Equal(expected, LogText.Escape(text));

    [Fact]
    public void Long_text_is_cut_with_a_count_of_what_was_left_out()
    {
        var text = new string('x', 1000);
        Assert.Equal(new string('x', 300) + "… (700 more characters)", LogText.Escape(text));
        Assert.Equal("xx… (998 more characters)", LogText.Escape(text, 2));
        Assert.Same(text, LogText.Escape(text, 1000));
    }

    [Fact]
    public void A_console_line_keeps_its_own_line_breaks_indented_and_escapes_the_rest()
    {
        Assert.Equal("first\n    [1] info: second", LogText.ForConsole("first\r\n[1] info: second"));
        Assert.Equal(@"clear \u001b[2J", LogText.ForConsole("clear \u001b[2J"));
        var plain = "nothing to do";
        Assert.Same(plain, LogText.ForConsole(plain));
    }
}
