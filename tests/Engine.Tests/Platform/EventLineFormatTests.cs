/*
 * Compares hand-written event lines with the output of .NET's own escaper and formatter, using
 * inputs chosen to hit the edges of both. A mismatch would make stored lines differ from the
 * standard encoding.
 */
using System.Globalization;
using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>The event line is written by hand: it must be what the date formatter and the URI escaper give.</summary>
public sealed class EventLineFormatTests
{
    /// <summary>
    /// Covers unreserved and reserved characters, control characters, UTF-8 length boundaries such
    /// as U+007F and U+0080, and unpaired surrogates.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "",
        "plain-text_1.2~",
        "a b\tc\nd\re",
        "=&%+/?#[]@!$'()*,;:",
        "日本語のテキスト",
        "emoji 😀 and ✓",
        "lone \ud800 high and \udc00 low surrogates",
        "\u0000\u0001\u007f\u0080\u07ff\u0800\uffff",
    };

    public static TheoryData<DateTime> Times => new()
    {
        new DateTime(2025, 4, 1, 9, 30, 0, 250, DateTimeKind.Utc),
        new DateTime(1, 1, 1, 0, 0, 0, DateTimeKind.Utc),
        new DateTime(9999, 12, 31, 23, 59, 59, 999, DateTimeKind.Utc).AddTicks(9999),
        new DateTime(987, 6, 5, 4, 3, 2, 1, DateTimeKind.Unspecified),
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Texts_are_escaped_as_the_uri_escaper_escapes_them(string text)
    {
        // One text fills channel, name, key and value, so all four places must escape alike.
        var line = new EventLogEntry(DateTime.UnixEpoch, text, text, [new(text, text), new("k", text)]).ToLine();

        var escaped = Uri.EscapeDataString(text);
        Assert.Equal($"1970-01-01T00:00:00.000Z\t{escaped}\t{escaped}\t{escaped}={escaped}&k={escaped}", line);
    }

    [Theory]
    [MemberData(nameof(Times))]
    public void Times_are_written_as_the_date_formatter_writes_them(DateTime time)
    {
        var line = new EventLogEntry(time, "c", "n", []).ToLine();

        // SpecifyKind relabels the time without shifting it, so an unspecified time is written
        // with its own clock digits.
        Assert.Equal(DateTime.SpecifyKind(time, DateTimeKind.Utc).ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + "\tc\tn\t", line);
        Assert.True(EventLogEntry.TryParse(line, out var read));
        // The line keeps three decimals; the extra 9999 ticks are cut, so only whole milliseconds
        // can match.
        Assert.Equal(time.Ticks / TimeSpan.TicksPerMillisecond, read.Time.Ticks / TimeSpan.TicksPerMillisecond);
    }
}
