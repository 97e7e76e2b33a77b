using System.Runtime.InteropServices;

namespace Engine.Raylib.Window;

/// <summary>
/// Tells, before a window is opened, whether a display exists: Raylib ends the whole process when it cannot open
/// one, so the program asks first and exits with a message instead. On Linux a display needs DISPLAY (an X server
/// that <c>XOpenDisplay</c> can reach) or WAYLAND_DISPLAY; other systems are taken to have one.
/// </summary>
public static partial class DisplayProbe
{
    // Xlib's connection set-up is not safe to run on several threads at once without XInitThreads.
    private static readonly Lock XlibLock = new();

    /// <summary>Checks the process's own environment; <paramref name="reason"/> says what is missing.</summary>
    public static bool TryFindDisplay(out string reason) => TryFindDisplay(Environment.GetEnvironmentVariable, out reason);

    /// <summary>Checks with the given environment lookup (tests pass their own).</summary>
    public static bool TryFindDisplay(Func<string, string?> environment, out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        var display = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (!string.IsNullOrEmpty(wayland))
            {
                return true;
            }
            reason = "No display: neither DISPLAY nor WAYLAND_DISPLAY is set. Run inside a desktop session or under xvfb-run, or use --headless.";
            return false;
        }
        try
        {
            using var scope = XlibLock.EnterScope();
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero)
            {
                reason = $"No display: the X server at DISPLAY={display} cannot be opened. Start one (e.g. xvfb-run) or use --headless.";
                return !string.IsNullOrEmpty(wayland);
            }
            _ = XCloseDisplay(handle);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = $"No display: libX11 could not be loaded ({ex.Message}). Install libx11-6 or use --headless.";
            return !string.IsNullOrEmpty(wayland);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
