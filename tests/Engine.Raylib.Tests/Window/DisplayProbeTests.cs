using Engine.Raylib.Window;

namespace Engine.Raylib.Tests.Window;

public class DisplayProbeTests
{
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

    [WindowFact]
    public void The_display_the_tests_run_on_is_found()
    {
        Assert.True(DisplayProbe.TryFindDisplay(out var reason), reason);
    }
}
