using System.Numerics;
using Engine.UI;
using Kuv.LayerUtility;

namespace Game.Kits.Screens;

/// <summary>
/// The picture of a play screen and how a tap on it is judged: its size in source pixels (the picture's bounds x
/// 100, so pictures come at 100 pixels per unit), its size on screen and the magnification between the two (one
/// factor for both axes), a canvas point turned into source pixels (origin top left) and back, the answer rectangle
/// test and the debug overlay that shows the rectangle. The play screens of the modes differ only in settings: the
/// hub's counts the picture's own scale into the conversion and may mirror the vertical axis.
/// </summary>
public sealed class StagePicture
{
    /// <param name="image">The picture ("StageImage"); every operation passes over a missing one.</param>
    /// <param name="scaledByPicture">The picture's current horizontal scale enters the conversion (the hub's rule).</param>
    public StagePicture(Image? image, bool scaledByPicture)
    {
        Image = image;
        ScaledByPicture = scaledByPicture;
    }

    public Image? Image { get; }

    public bool ScaledByPicture { get; }

    /// <summary>The picture's size in source pixels.</summary>
    public Vector2 OriginalTextureSize { get; private set; }

    /// <summary>The picture's rectangle size on the canvas, read when the picture was measured.</summary>
    public Vector2 ImageSize { get; private set; }

    /// <summary>Shown width / source width; 1 until a picture is measured.</summary>
    public float Magnification { get; private set; } = 1f;

    /// <summary>
    /// Reads the sizes of the picture now set: source size, shown size and magnification. Without a picture the
    /// sizes keep their last values (a missing resource leaves the previous section's geometry, never a division by 0).
    /// </summary>
    public void Measure()
    {
        if (Image?.Sprite is not { } sprite)
        {
            return;
        }
        OriginalTextureSize = sprite.Bounds * 100f;
        ImageSize = Image.Transform.SizeDelta;
        Magnification = OriginalTextureSize.X > 0 ? ImageSize.X / OriginalTextureSize.X : 1f;
    }

    /// <summary>
    /// No picture to measure (its resource is missing): the rectangle stands in for it, one source pixel per canvas
    /// unit, so taps are still judged (in the rectangle's own units) and the play can go on.
    /// </summary>
    public void MeasureRectangle()
    {
        if (Image is null)
        {
            return;
        }
        ImageSize = Image.Transform.SizeDelta;
        OriginalTextureSize = ImageSize;
        Magnification = 1f;
    }

    /// <summary>A pointer position on the screen in the local space of the screen's canvas (its parent's parent).</summary>
    public static Vector2 CanvasLocal(LayerBase screen, Vector2 pointer)
    {
        var canvas = screen._canvas?.Transform ?? screen.GameObject.Parent?.Parent?.Transform;
        return canvas is null ? pointer : UiUtility.ScreenToLocal(canvas, pointer);
    }

    /// <summary>
    /// A point of the canvas's local space in source-picture pixels: with (w, h) the shown size, s the picture's
    /// horizontal scale (1 unless <see cref="ScaledByPicture"/>), (ax, ay) its anchored position, m the magnification
    /// and H the source height, x = (a + w·s/2 − ax) / m and y = H − (b + h·s/2 − ay) / m; with
    /// <paramref name="mirror"/> y is counted from the bottom instead.
    /// </summary>
    public Vector2 ToSourcePixels(Vector2 local, bool mirror = false)
    {
        if (Image is null)
        {
            return local;
        }
        var t = Image.Transform;
        var s = ScaledByPicture ? t.LocalScale.X : 1f;
        var anchored = t.AnchoredPosition;
        var m = Magnification;
        var x = (local.X + ImageSize.X * s / 2 - anchored.X) / m;
        var y = OriginalTextureSize.Y - (local.Y + ImageSize.Y * s / 2 - anchored.Y) / m;
        if (mirror)
        {
            y = OriginalTextureSize.Y - y;
        }
        return new Vector2(x, y);
    }

    /// <summary>The canvas point that a source-picture pixel is drawn at (the inverse of <see cref="ToSourcePixels"/>).</summary>
    public Vector2 CanvasPointOf(Vector2 source, bool mirror = false)
    {
        if (Image is null)
        {
            return source;
        }
        var t = Image.Transform;
        var s = ScaledByPicture ? t.LocalScale.X : 1f;
        var anchored = t.AnchoredPosition;
        var m = Magnification;
        var y = mirror ? OriginalTextureSize.Y - source.Y : source.Y;
        return new Vector2(source.X * m - ImageSize.X * s / 2 + anchored.X, (OriginalTextureSize.Y - y) * m - ImageSize.Y * s / 2 + anchored.Y);
    }

    /// <summary>
    /// Inside iff X − W/2 ≤ x ≤ X + W/2 and Y − H/2 ≤ y ≤ Y + H/2 (the halves in integer division truncating towards
    /// zero, the bounds integers, both edges inclusive); a coordinate that is not a number is outside.
    /// </summary>
    public static bool IsInsideAnswer(Section section, Vector2 point) =>
        IsInside(section.AnswerX, section.AnswerY, section.AnswerW, section.AnswerH, point);

    /// <summary>The same test for a rectangle of centre (<paramref name="x"/>, <paramref name="y"/>) and full size (<paramref name="w"/>, <paramref name="h"/>).</summary>
    public static bool IsInside(int x, int y, int w, int h, Vector2 point)
    {
        if (float.IsNaN(point.X) || float.IsNaN(point.Y))
        {
            return false;
        }
        var hw = w / 2;
        var hh = h / 2;
        return x - hw <= point.X && point.X <= x + hw
            && y - hh <= point.Y && point.Y <= y + hh;
    }

    /// <summary>
    /// Places the answer rectangle's overlay (a child of the picture) for <paramref name="section"/>: size (m·W, m·H)
    /// and position (m·X, m·(source height − Y)) from the picture's bottom-left corner, each product truncated. The
    /// picture's real source height turns the top-left y around, so the overlay sits on the rectangle whatever the
    /// picture's size.
    /// </summary>
    public void PlaceAnswerOverlay(Image? overlay, Section section) =>
        PlaceOverlay(overlay, section.AnswerX, section.AnswerY, section.AnswerW, section.AnswerH);

    /// <summary>The same placing for a rectangle of centre (<paramref name="x"/>, <paramref name="y"/>) and full size (<paramref name="w"/>, <paramref name="h"/>).</summary>
    public void PlaceOverlay(Image? overlay, int x, int y, int w, int h)
    {
        if (overlay is null)
        {
            return;
        }
        var m = Magnification;
        var t = overlay.Transform;
        t.SizeDelta = new Vector2((int)(m * w), (int)(m * h));
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.Zero;
        t.AnchoredPosition = new Vector2((int)(m * x), (int)(m * (OriginalTextureSize.Y - y)));
    }

    /// <summary>
    /// Where the source pixel (<paramref name="x"/>, <paramref name="y"/>) lies from the picture's bottom-left corner
    /// (for a marker anchored there): (m·x, m·(source height − y)), not truncated.
    /// </summary>
    public Vector2 FromBottomLeft(int x, int y) => new(Magnification * x, Magnification * (OriginalTextureSize.Y - y));
}
