using System.Numerics;

namespace Game.Modes.Tall;

/// <summary>
/// A tap on the tall picture in source-picture pixels (origin top left, y down). The picture hangs from the top of the
/// scroll content, which the player scrolls up by <see cref="Geometry.ContentY"/>; the scroll view sits at
/// <see cref="Geometry.ViewY"/> on the canvas with its own scale.
/// </summary>
public static class TallTap
{
    /// <summary>What the conversion reads off the screen at the time of the tap.</summary>
    /// <param name="ViewScale">The scroll view's local scale.</param>
    /// <param name="ViewY">The scroll view's local y on the canvas.</param>
    /// <param name="ViewHeight">The scroll view's height.</param>
    /// <param name="ImageSize">The picture's size on screen.</param>
    /// <param name="Anchored">The picture's anchored position in the content (its centre below the content's top).</param>
    /// <param name="Magnification">Shown width / source width (1 at native size).</param>
    /// <param name="SourceHeight">The source picture's height in pixels.</param>
    /// <param name="ContentY">How far the content is scrolled up.</param>
    public readonly record struct Geometry(Vector2 ViewScale, float ViewY, float ViewHeight, Vector2 ImageSize, Vector2 Anchored,
        float Magnification, float SourceHeight, float ContentY);

    /// <summary>
    /// The canvas point <paramref name="q"/> in source pixels: x = (q.x / s.x + W / 2 − ax) / m and
    /// y = H − ((q.y − vy) / s.y + h / 2 − ay − cy − V / 2) / m. The scroll offset and the view's half height are
    /// interface units, so they are divided by the magnification with the rest (at the picture's own size m is 1 and
    /// they count as picture pixels). A scale or magnification of 0 gives no point (NaN, which judges as outside).
    /// </summary>
    public static Vector2 ToSourcePixels(Vector2 q, in Geometry g)
    {
        if (g.ViewScale.X == 0 || g.ViewScale.Y == 0 || g.Magnification == 0)
        {
            return new Vector2(float.NaN, float.NaN);
        }
        var x = (q.X / g.ViewScale.X + g.ImageSize.X / 2 - g.Anchored.X) / g.Magnification;
        var y = g.SourceHeight - ((q.Y - g.ViewY) / g.ViewScale.Y + g.ImageSize.Y / 2 - g.Anchored.Y - g.ContentY - g.ViewHeight / 2)
            / g.Magnification;
        return new Vector2(x, y);
    }

    /// <summary>The canvas point that source pixel <paramref name="source"/> is drawn at now (the inverse of <see cref="ToSourcePixels"/>).</summary>
    public static Vector2 CanvasPointOf(Vector2 source, in Geometry g)
    {
        var x = (source.X * g.Magnification - g.ImageSize.X / 2 + g.Anchored.X) * g.ViewScale.X;
        var a = (g.SourceHeight - source.Y) * g.Magnification;
        var y = (a - g.ImageSize.Y / 2 + g.Anchored.Y + g.ContentY + g.ViewHeight / 2) * g.ViewScale.Y + g.ViewY;
        return new Vector2(x, y);
    }
}
