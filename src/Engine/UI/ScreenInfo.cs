using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The window in pixels and how the 750 x 1334 reference canvas is letterboxed into it.
/// Screen pixels have their origin at the bottom-left (y up).
/// </summary>
public sealed class ScreenInfo
{
    public const float ReferenceWidth = 750f;
    public const float ReferenceHeight = 1334f;

    /// <summary>Window width in pixels.</summary>
    public int Width { get; private set; } = 506;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; private set; } = 900;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale => MathF.Min(Width / ReferenceWidth, Height / ReferenceHeight);

    /// <summary>Bottom-left corner of the canvas in screen pixels.</summary>
    public Vector2 Offset => new((Width - ReferenceWidth * Scale) / 2f, (Height - ReferenceHeight * Scale) / 2f);

    /// <summary>Screen pixels (bottom-left origin) to canvas units (centre origin, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) =>
        (screen - Offset) / Scale - new Vector2(ReferenceWidth / 2f, ReferenceHeight / 2f);

    public Vector2 CanvasToScreen(Vector2 canvas) =>
        (canvas + new Vector2(ReferenceWidth / 2f, ReferenceHeight / 2f)) * Scale + Offset;
}
