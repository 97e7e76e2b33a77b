using System.Diagnostics;
using System.Globalization;

namespace Engine.Raylib.Tests.Window;

/// <summary>Synthetic mouse input for a real window through the xdotool program (X test events, like a device's).</summary>
internal static class Xdotool
{
    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, "xdotool")));

    /// <summary>
    /// Moves the pointer to a pixel of the window with the given title (top-left origin) and clicks the left button:
    /// press and release sent together, as <c>xdotool click 1</c> does.
    /// </summary>
    public static void Click(string title, int x, int y, int times = 1)
    {
        var id = Run("search", "--sync", "--onlyvisible", "--name", "^" + title + "$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        Run("mousemove", "--window", id, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < times; i++)
        {
            Thread.Sleep(250);
            Run("click", "1");
        }
    }

    private static string Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(10_000) || process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {errors}");
        }
        return output;
    }
}
