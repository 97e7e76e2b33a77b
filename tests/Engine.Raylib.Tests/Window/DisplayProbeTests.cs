/*
 * Checks how DisplayProbe decides whether a window can be opened, and what it reports when none
 * can. Most tests pass in a made-up environment, and the retry test also replaces opening, closing
 * and sleeping with recorders, so it needs no display and no real waiting. Only the last test asks
 * about the machine's own display.
 */
using Engine.Raylib.Window;

namespace Engine.Raylib.Tests.Window;

public class DisplayProbeTests
{
    /// <summary>
    /// Names other than these two read as unset, so the result cannot depend on the variables of
    /// the machine running the tests.
    /// </summary>
    private static Func<string, string?> Env(string? display, string? wayland) =>
        name => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        };

    [LinuxTheory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData("", "", "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData(":64731", null, "DISPLAY=:64731 cannot be opened")]
    public void Missing_or_unreachable_displays_are_reported(string? display, string? wayland, string message)
    {
        Assert.False(DisplayProbe.TryFindDisplay(Env(display, wayland), out var reason));
        Assert.Contains(message, reason);
        Assert.Contains("--headless", reason);
    }

    [LinuxFact]
    public void A_wayland_session_counts_as_a_display()
    {
        Assert.True(DisplayProbe.TryFindDisplay(Env(null, "wayland-0"), out _));
    }

    [LinuxTheory]
    [InlineData(1, 1, true)]
    [InlineData(4, 6, true)]
    [InlineData(6, 6, true)]
    [InlineData(7, 6, false)]
    public void A_display_that_refuses_a_few_connections_is_tried_again(int opensUntilSuccess, int attempts, bool found)
    {
        // A display resetting after its last client left refuses connections for a moment.
        var tries = 0;
        var waits = new List<TimeSpan>();
        var closed = new List<IntPtr>();
        var hold = DisplayProbe.Hold(Env(":7", null), out var reason, attempts,
            open: name =>
            {
                Assert.Equal(":7", name);
                // Zero stands for a refused connection; 42 is an arbitrary non-zero handle that is
                // recognised again when it is closed.
                return ++tries >= opensUntilSuccess ? 42 : IntPtr.Zero;
            },
            close: closed.Add, sleep: waits.Add);
        Assert.Equal(found, hold is not null);
        Assert.Equal(Math.Min(opensUntilSuccess, attempts), tries);
        // Sleeps fall only between tries: success on the fourth of six gives 4 tries and 3 waits,
        // and six refusals give 5 waits with none after the last.
        Assert.Equal(tries - 1, waits.Count);
        for (var i = 1; i < waits.Count; i++)
        {
            Assert.Equal(waits[i - 1] * 2, waits[i]);
        }
        if (!found)
        {
            Assert.Contains($"DISPLAY=:7 cannot be opened (tried {attempts} times)", reason);
            return;
        }
        // The connection stays open while held and is closed once.
        Assert.Empty(closed);
        hold!.Dispose();
        // The second Dispose must do nothing, or the handle would appear twice in the closed list.
        hold.Dispose();
        Assert.Equal([(IntPtr)42], closed);
    }

    [WindowFact]
    public void The_display_the_tests_run_on_is_found()
    {
        Assert.True(DisplayProbe.TryFindDisplay(out var reason), reason);
    }
}
