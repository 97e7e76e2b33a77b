using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Conversions between screen pixels (bottom-left origin, y up), canvas units (centre origin, y up) and an
/// element's local space (origin at its pivot), for elements under a canvas root. They use the element's scene's
/// <see cref="ScreenInfo"/> and take rotation and scale into account.
/// </summary>
public static class UiUtility
{
    /// <summary>A screen point in the element's local space.</summary>
    public static Vector2 ScreenToLocal(RectTransform rect, Vector2 screen)
    {
        var canvas = rect.GameObject.Scene.Services.Screen.ScreenToCanvas(screen);
        return CanvasToLocal(rect, canvas);
    }

    /// <summary>A point of the element's local space in screen pixels.</summary>
    public static Vector2 LocalToScreen(RectTransform rect, Vector2 local) =>
        rect.GameObject.Scene.Services.Screen.CanvasToScreen(LocalToCanvas(rect, local));

    /// <summary>A canvas point in the element's local space.</summary>
    public static Vector2 CanvasToLocal(RectTransform rect, Vector2 canvas) =>
        Matrix3x2.Invert(UiGeometry.ToCanvas(rect), out var inv) ? Vector2.Transform(canvas, inv) : Vector2.Zero;

    /// <summary>A point of the element's local space in canvas units.</summary>
    public static Vector2 LocalToCanvas(RectTransform rect, Vector2 local) => Vector2.Transform(local, UiGeometry.ToCanvas(rect));

    /// <summary>The centre of the element's rectangle in screen pixels.</summary>
    public static Vector2 ScreenCenter(RectTransform rect) => LocalToScreen(rect, rect.Rect.Center);

    /// <summary>The element's four corners in canvas units: bottom-left, top-left, top-right, bottom-right.</summary>
    public static (Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight) CanvasCorners(RectTransform rect)
    {
        var m = UiGeometry.ToCanvas(rect);
        var r = rect.Rect;
        return (Vector2.Transform(new Vector2(r.XMin, r.YMin), m), Vector2.Transform(new Vector2(r.XMin, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMax), m), Vector2.Transform(new Vector2(r.XMax, r.YMin), m));
    }

    /// <summary>The axis-aligned bounds of the element in screen pixels.</summary>
    public static Rect ScreenBounds(RectTransform rect)
    {
        var screen = rect.GameObject.Scene.Services.Screen;
        var b = UiGeometry.Bounds(rect.Rect, UiGeometry.ToCanvas(rect));
        var min = screen.CanvasToScreen(new Vector2(b.XMin, b.YMin));
        var max = screen.CanvasToScreen(new Vector2(b.XMax, b.YMax));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>True when the screen point lies inside the element's rotated and scaled rectangle (clips ignored).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen) => rect.Rect.Contains(ScreenToLocal(rect, screen));
}
