using System.Runtime.InteropServices;

namespace Engine.Raylib.Window;

/// <summary>
/// Tells, before a window is opened, whether a display exists: Raylib ends the whole process when it cannot open
/// one, so the program asks first and exits with a message instead. On Linux a display needs DISPLAY (an X server
/// that <c>XOpenDisplay</c> can reach) or WAYLAND_DISPLAY; other systems are taken to have one.
/// <para>An X server that loses its last client resets itself, and while it resets it refuses new connections
/// (Xvfb does this unless started with <c>-noreset</c>). A probe that opened and closed the only connection would
/// leave the window's own connection racing that reset, and Raylib does not survive a refused display: it crashes.
/// So a window is opened under <see cref="Hold"/>: a connection of our own, retried a few times, kept open until
/// the window has its own, so the server cannot reset in between.</para>
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Tries at opening the display before <see cref="Hold"/> gives up.</summary>
    public const int DefaultAttempts = 6;

    /// <summary>Wait after the first failed try; it doubles after each further one (0.1 + 0.2 + ... = 3.1 s in all).</summary>
    public static readonly TimeSpan FirstRetryDelay = TimeSpan.FromMilliseconds(100);

    // Xlib's connection set-up is not safe to run on several threads at once without XInitThreads.
    private static readonly Lock XlibLock = new();

    /// <summary>Checks the process's own environment; <paramref name="reason"/> says what is missing.</summary>
    public static bool TryFindDisplay(out string reason) => TryFindDisplay(Environment.GetEnvironmentVariable, out reason);

    /// <summary>Checks with the given environment lookup (tests pass their own).</summary>
    public static bool TryFindDisplay(Func<string, string?> environment, out string reason)
    {
        using var hold = Hold(environment, out reason, attempts: 1);
        return hold is not null;
    }

    /// <summary>
    /// Opens a connection to the display and keeps it until the result is disposed; null, with
    /// <paramref name="reason"/>, when there is no display after <paramref name="attempts"/> tries (waiting
    /// <see cref="FirstRetryDelay"/>, then twice as long each time). Without DISPLAY but with WAYLAND_DISPLAY, and on
    /// other systems than Linux, nothing is opened and the hold is empty.
    /// </summary>
    /// <param name="open">Opens a connection to the named display, zero on failure (tests pass their own).</param>
    /// <param name="close">Closes what <paramref name="open"/> returned.</param>
    /// <param name="sleep">Waits between tries (tests pass their own).</param>
    public static IDisposable? Hold(Func<string, string?> environment, out string reason, int attempts = DefaultAttempts,
        Func<string, IntPtr>? open = null, Action<IntPtr>? close = null, Action<TimeSpan>? sleep = null)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
        {
            return new Connection(IntPtr.Zero, null);
        }
        var display = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (!string.IsNullOrEmpty(wayland))
            {
                return new Connection(IntPtr.Zero, null);
            }
            reason = "No display: neither DISPLAY nor WAYLAND_DISPLAY is set. Run inside a desktop session or under xvfb-run, or use --headless.";
            return null;
        }
        open ??= OpenX;
        close ??= CloseX;
        sleep ??= Thread.Sleep;
        var delay = FirstRetryDelay;
        attempts = Math.Max(1, attempts);
        for (var attempt = 1; ; attempt++)
        {
            IntPtr handle;
            try
            {
                handle = open(display);
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                reason = $"No display: libX11 could not be loaded ({ex.Message}). Install libx11-6 or use --headless.";
                return string.IsNullOrEmpty(wayland) ? null : new Connection(IntPtr.Zero, null);
            }
            if (handle != IntPtr.Zero)
            {
                return new Connection(handle, close);
            }
            if (attempt >= attempts)
            {
                var tries = attempts == 1 ? "" : $" (tried {attempts} times)";
                reason = $"No display: the X server at DISPLAY={display} cannot be opened{tries}. Start one (e.g. xvfb-run) or use --headless.";
                return string.IsNullOrEmpty(wayland) ? null : new Connection(IntPtr.Zero, null);
            }
            sleep(delay);
            delay *= 2;
        }
    }

    private static IntPtr OpenX(string display)
    {
        using var scope = XlibLock.EnterScope();
        return XOpenDisplay(display);
    }

    private static void CloseX(IntPtr handle)
    {
        using var scope = XlibLock.EnterScope();
        _ = XCloseDisplay(handle);
    }

    /// <summary>An open display connection (or none), closed once on dispose.</summary>
    private sealed class Connection(IntPtr handle, Action<IntPtr>? close) : IDisposable
    {
        private IntPtr _handle = handle;

        public void Dispose()
        {
            var h = Interlocked.Exchange(ref _handle, IntPtr.Zero);
            if (h != IntPtr.Zero)
            {
                close?.Invoke(h);
            }
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
