/*
 * Checks how a link leaves the game: the process start that BrowserLauncher builds, what is logged
 * when the opener fails, and which runs may open links at all. The failure tests take the Links
 * service of a headless host, attach a launcher with a substitute opener and call Open on the
 * service, so its result and the scene's log show the outcome. The last two tests ask GameRunner
 * instead, since it decides whether a launcher is attached.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Desktop;

namespace Engine.Raylib.Tests.Desktop;

/// <summary>The window program's link launcher. No test starts a browser: the opener program is replaced.</summary>
public class BrowserLauncherTests
{
    [Fact]
    public void The_address_is_one_argument_of_the_systems_opener_started_without_a_shell()
    {
        using var host = new HeadlessHost();
        var launcher = new BrowserLauncher(host.Scene.Services.Platform.Links);
        // Spaces, quotes, semicolons and backticks would be split or run by a shell; as one
        // ArgumentList entry they stay plain text.
        var uri = new Uri("https://example.com/a b?q=\"x\";$(touch /tmp/pwned)&r=`id`");

        var info = launcher.StartInfo(uri);

        Assert.False(info.UseShellExecute);
        Assert.Equal(BrowserLauncher.SystemOpener.Program, info.FileName);
        Assert.Equal([.. BrowserLauncher.SystemOpener.Arguments, uri.AbsoluteUri], info.ArgumentList);
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal("xdg-open", info.FileName);
        }
    }

    [Fact]
    public void An_opener_that_fails_is_logged_once_it_has_ended()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var host = new HeadlessHost();
        var links = host.Scene.Services.Platform.Links;
        // The Unix command false exits with code 1, the code expected in the log line below.
        new BrowserLauncher(links, "false", []).Attach();

        // True because the process did start; its exit code comes too late for this result and can
        // only be logged.
        Assert.True(links.Open("https://example.com/page"));

        host.RunUntil(() =>
        {
            // The child process ends in real time, so each check waits a little before the limit
            // is used up.
            Thread.Sleep(5);
            return host.Scene.Log.Contains("could not open link", LogLevel.Error);
        }, 1000, "the failure line");
        Assert.True(host.Scene.Log.Contains("### could not open link https://example.com/page: false exited with code 1", LogLevel.Error));
    }

    [Fact]
    public void An_opener_that_cannot_be_started_is_logged_and_the_link_not_counted_as_opened()
    {
        using var host = new HeadlessHost();
        var links = host.Scene.Services.Platform.Links;
        // The random name matches no installed program, so the start itself fails.
        new BrowserLauncher(links, "no-such-opener-" + Guid.NewGuid().ToString("N"), []).Attach();

        Assert.False(links.Open("https://example.com/page"));

        Assert.Empty(links.Opened);
        Assert.True(host.Scene.Log.Contains("could not be started", LogLevel.Error));
    }

    [Theory]
    [InlineData(false, null, true)]
    [InlineData(false, "true", false)] // a build server
    [InlineData(true, null, false)]    // headless
    public void Only_the_window_program_off_a_build_server_opens_links(bool headless, string? ci, bool opens) =>
        Assert.Equal(opens, GameRunner.OpensLinks(new DesktopOptions { Headless = headless }, name => name == "CI" ? ci : null));

    [Fact]
    public void A_headless_run_keeps_links_recorded_only()
    {
        using var dir = new TempDirectory();
        // OpenLinksInBrowser is switched on so that the missing launcher below shows that headless
        // wins over it.
        var runner = new GameRunner(new DesktopOptions { Headless = true, Frames = 2, DataDirectory = dir.File("data"), AssetsDirectory = TestPaths.Assets },
            new StringWriter()) { PaceHeadless = false, OpenLinksInBrowser = true };

        Assert.Equal(GameRunner.ExitOk, runner.Run());

        Assert.Null(runner.Scene!.Services.Platform.Links.Launcher);
    }
}
