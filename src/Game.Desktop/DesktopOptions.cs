using Engine.Diagnostics;

namespace Game.Desktop;

/// <summary>The program's settings, from its command-line flags (see <see cref="CommandLine"/>).</summary>
public sealed record DesktopOptions
{
    public string Scene { get; init; } = Game.Scenes.SceneCatalog.DefaultScene;

    /// <summary>
    /// Where progress and downloads are kept, as given; null = the scene's own folder under the per-user folder
    /// (<see cref="DefaultDataDirectory"/> itself for the hub, <c>scenes/NAME</c> in it for another scene).
    /// </summary>
    public string? DataDirectory { get; init; }

    public string? Language { get; init; }

    public string? ContentUrl { get; init; }

    public int? Review { get; init; }

    /// <summary>Factor on the window's default height (900 px).</summary>
    public float Scale { get; init; } = 1f;

    public bool Headless { get; init; }

    /// <summary>Logic steps to run before stopping; null = until the window is closed (or Ctrl+C headless).</summary>
    public long? Frames { get; init; }

    /// <summary>PNG written after the last frame.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Lowest level of log line printed.</summary>
    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    /// <summary>The assets folder; null = the one found beside the program or above it.</summary>
    public string? AssetsDirectory { get; init; }

    /// <summary>LocalApplicationData/riddle (e.g. ~/.local/share/riddle on Linux).</summary>
    public static string DefaultDataDirectory =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "riddle");
}
