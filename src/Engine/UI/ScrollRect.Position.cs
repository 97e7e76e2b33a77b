using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed partial class ScrollRect
{
    /// <summary>
    /// 1 = the content's top is at the viewport's top, 0 = its bottom at the viewport's bottom. Content no taller
    /// than the viewport reads 1. Setting clamps to 0..1 and moves the content at once (short content goes to the top).
    /// </summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var content = Content;
            if (content is null)
            {
                return 1f;
            }
            var (view, bounds) = Bounds(content);
            var hidden = bounds.Height - view.Height;
            return hidden <= 0.001f ? 1f : (view.YMin - bounds.YMin) / hidden;
        }
        set
        {
            var content = Content;
            if (content is null)
            {
                return;
            }
            var (view, bounds) = Bounds(content);
            var hidden = bounds.Height - view.Height;
            var v = hidden <= 0 ? 1f : Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
            var targetMin = hidden <= 0 ? view.YMax - bounds.Height : view.YMin - v * hidden;
            MoveContent(content, new Vector2(0, targetMin - bounds.YMin));
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>0 = the content's left edge at the viewport's left, 1 = its right edge at the viewport's right. Short content reads 0.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            var content = Content;
            if (content is null)
            {
                return 0f;
            }
            var (view, bounds) = Bounds(content);
            var hidden = bounds.Width - view.Width;
            return hidden <= 0.001f ? 0f : (view.XMin - bounds.XMin) / hidden;
        }
        set
        {
            var content = Content;
            if (content is null)
            {
                return;
            }
            var (view, bounds) = Bounds(content);
            var hidden = bounds.Width - view.Width;
            var v = hidden <= 0 ? 0f : Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            var targetMin = view.XMin - v * MathF.Max(0, hidden);
            MoveContent(content, new Vector2(targetMin - bounds.XMin, 0));
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>(horizontal, vertical) normalised positions.</summary>
    public Vector2 NormalizedPosition => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's local space.</summary>
    private (Rect View, Rect Content) Bounds(RectTransform content)
    {
        var view = ViewRect;
        if (!System.Numerics.Matrix3x2.Invert(view.WorldMatrix, out var inv))
        {
            return (view.Rect, view.Rect);
        }
        var m = content.WorldMatrix * inv;
        return (view.Rect, UiGeometry.Bounds(content.Rect, m));
    }

    /// <summary>How far the content must move (viewport space turned into the content's parent space) to close any gap.</summary>
    private Vector2 ClampOffset(RectTransform content)
    {
        var (view, b) = Bounds(content);
        var off = Vector2.Zero;
        if (Horizontal)
        {
            if (b.Width <= view.Width)
            {
                off.X = view.XMin - b.XMin;
            }
            else if (b.XMin > view.XMin)
            {
                off.X = view.XMin - b.XMin;
            }
            else if (b.XMax < view.XMax)
            {
                off.X = view.XMax - b.XMax;
            }
        }
        if (Vertical)
        {
            if (b.Height <= view.Height)
            {
                off.Y = view.YMax - b.YMax;
            }
            else if (b.YMax < view.YMax)
            {
                off.Y = view.YMax - b.YMax;
            }
            else if (b.YMin > view.YMin)
            {
                off.Y = view.YMin - b.YMin;
            }
        }
        if (off == Vector2.Zero)
        {
            return off;
        }
        return ViewToContentParent(content, off) - ViewToContentParent(content, Vector2.Zero);
    }

    private void MoveContent(RectTransform content, Vector2 viewDelta) =>
        content.AnchoredPosition += ViewToContentParent(content, viewDelta) - ViewToContentParent(content, Vector2.Zero);

    /// <summary>A point of the viewport's local space in the content's parent's local space.</summary>
    private Vector2 ViewToContentParent(RectTransform content, Vector2 viewPoint)
    {
        var world = ViewRect.LocalToWorld(viewPoint);
        return content.Parent is { } parent ? parent.WorldToLocal(world) : world;
    }
}
