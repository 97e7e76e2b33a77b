using Engine.UI;

namespace Engine.Raylib.Window;

/// <summary>How the desktop window opens.</summary>
public sealed class WindowOptions
{
    /// <summary>Window height in pixels at scale 1.</summary>
    public const int DefaultHeight = 900;

    public string Title { get; init; } = "Riddle";

    /// <summary>Factor on <see cref="DefaultHeight"/>; the width follows the 750 x 1334 portrait canvas.</summary>
    public float Scale { get; init; } = 1f;

    public bool Resizable { get; init; } = true;

    /// <summary>Waits for the monitor's refresh when drawing (logic steps stay at 60 per second either way).</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Opens the window hidden (drawing tests).</summary>
    public bool Hidden { get; init; }

    /// <summary>
    /// A focus loss (after the window has had focus) pauses the game until focus returns, as a phone app in the
    /// background is paused. Windows that share a display with others they do not own (drawing tests) turn it off.
    /// </summary>
    public bool PauseOnFocusLoss { get; init; } = true;

    /// <summary>Most logic steps one drawn frame may run before the rest is dropped.</summary>
    public int MaxStepsPerFrame { get; init; } = 5;

    public int Height => Math.Max(64, (int)MathF.Round(DefaultHeight * Scale));

    public int Width => Math.Max(36, (int)MathF.Round(Height * ScreenInfo.ReferenceWidth / ScreenInfo.ReferenceHeight));
}
