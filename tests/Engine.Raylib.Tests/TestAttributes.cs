using Engine.Raylib.Window;

namespace Engine.Raylib.Tests;

/// <summary>A test that needs a real window: skipped, with the reason, only when no display can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayProbe.TryFindDisplay(out var reason))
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
