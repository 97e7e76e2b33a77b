using Engine.Raylib.Tests.Window;
using Engine.Raylib.Window;

namespace Engine.Raylib.Tests;

/// <summary>
/// A test that needs a real window: skipped, with the reason, only when no display can be opened — except on the
/// build server (CI=true), which always provides one, so there a missing display fails the tests instead.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    // Asked once per test run: every window test sees the same answer.
    private static readonly Lazy<string?> NoDisplayReason = new(() => DisplayProbe.TryFindDisplay(out var reason) ? null : reason);

    public WindowFactAttribute()
    {
        if (NoDisplayReason.Value is { } reason && Environment.GetEnvironmentVariable("CI") != "true")
        {
            Skip = "Needs a display (run under xvfb-run): " + reason;
        }
    }
}

/// <summary>A fact about the Linux display rules; skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Linux display rules only.";
        }
    }
}

/// <summary>A theory about the Linux display rules; skipped elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Linux display rules only.";
        }
    }
}

/// <summary>
/// A test that clicks into a real window with xdotool (synthetic X events, as a person's click arrives): skipped,
/// with the reason, when there is no display or no xdotool — except on the build server (CI=true), where test.sh
/// provides both, so there it fails instead.
/// </summary>
public sealed class ClickFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Missing = new(() =>
        !DisplayProbe.TryFindDisplay(out var reason) ? "Needs a display (run under xvfb-run): " + reason
        : !Xdotool.IsInstalled ? "Needs xdotool (test.sh installs it)."
        : null);

    public ClickFactAttribute()
    {
        if (Missing.Value is { } reason && Environment.GetEnvironmentVariable("CI") != "true")
        {
            Skip = reason;
        }
    }
}
