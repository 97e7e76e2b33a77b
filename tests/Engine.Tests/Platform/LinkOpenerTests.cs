/*
 * Checks which strings LinkOpener accepts as links and what each attempt leaves in the launcher,
 * the Opened list and the log. xUnit builds a new instance of the class for each test case, so
 * these records start empty every time. The tests up to the last one call Open directly and
 * compare its return value with the records. The last one goes through a HeadlessHost, because a
 * failure reported on another thread needs a step to reach the log.
 */
using Engine.Diagnostics;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class LinkOpenerTests
{
    private readonly Log _log = new();
    private readonly List<Uri> _launched = new();
    private readonly LinkOpener _links;

    public LinkOpenerTests()
    {
        // The launcher is only a delegate that receives the accepted Uri, so adding to a list
        // makes a launch visible without starting a browser.
        _links = new LinkOpener(_log) { Launcher = _launched.Add };
    }

    [Theory]
    [InlineData("https://example.com", true)]
    [InlineData("http://example.com/path?q=1#top", true)]
    [InlineData("HTTPS://Example.com/Upper", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("ftp://x", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("not a url", false)]
    [InlineData("example.com", false)]
    [InlineData("https://", false)]
    [InlineData("https:///no-host", false)]
    public void Only_absolute_http_and_https_links_are_opened(string url, bool accepted)
    {
        Assert.Equal(accepted, _links.Open(url));

        if (accepted)
        {
            var uri = Assert.Single(_launched);
            Assert.Equal(new Uri(url), uri);
            Assert.Equal([uri], _links.Opened);
            Assert.False(_log.Contains("refused"));
        }
        else
        {
            Assert.Empty(_launched);
            Assert.Empty(_links.Opened);
            // Assert.Single also fails on a second warning, so a refusal must log exactly one.
            Assert.Equal($"### refused to open link: {url}", Assert.Single(_log.Messages(LogLevel.Warning)));
        }
    }

    [Fact]
    public void A_null_link_is_refused()
    {
        Assert.False(_links.Open(null));
        Assert.Empty(_launched);
    }

    [Fact]
    public void Without_a_launcher_accepted_links_are_only_recorded()
    {
        var headless = new LinkOpener(_log);

        Assert.True(headless.Open("https://example.com/a"));
        Assert.True(headless.Open("https://example.com/b"));

        Assert.Equal(["https://example.com/a", "https://example.com/b"], headless.Opened.Select(u => u.AbsoluteUri));
    }

    [Fact]
    public void A_failing_launcher_is_logged_and_the_link_not_recorded()
    {
        var failing = new LinkOpener(_log) { Launcher = _ => throw new InvalidOperationException("no browser") };

        Assert.False(failing.Open("https://example.com"));

        Assert.Empty(failing.Opened);
        Assert.True(_log.Contains("no browser", LogLevel.Error));
    }

    [Fact]
    public void A_link_with_control_characters_is_refused_and_logged_escaped()
    {
        // This literal holds a real line feed and a real escape character. The expected text below
        // is a verbatim string, where \n is a backslash and a letter, so the logged message has to
        // stay on one line.
        Assert.False(_links.Open("java\nscript:\u001b[2Jx"));
        Assert.Equal(@"### refused to open link: java\nscript:\u001b[2Jx", Assert.Single(_log.Messages(LogLevel.Warning)));
    }

    [Fact]
    public async Task A_failure_told_later_by_the_launcher_is_logged_on_the_main_thread()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var links = host.Scene.Services.Platform.Links;
        var uri = new Uri("https://example.com/a");

        // Awaiting the task guarantees that the report was made before the log is checked, so its
        // absence shows that it waits for Step.
        await Task.Run(() => links.ReportFailure(uri, "xdg-open exited with code 3"));
        Assert.False(host.Scene.Log.Contains("could not open link"));

        host.Step();
        Assert.True(host.Scene.Log.Contains("### could not open link https://example.com/a: xdg-open exited with code 3", LogLevel.Error));
    }
}
