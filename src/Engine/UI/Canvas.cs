using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Marks a scene root as a canvas: the 750 x 1334 portrait reference surface, centre origin, y up, letterboxed into
/// the window by <see cref="ScreenInfo"/>. The canvas root's own local space is the canvas space the draw list
/// uses; its rectangle is pinned to 750 x 1334 with a centred pivot at the origin (when the component wakes, and at
/// once by <see cref="Create"/>). Only canvases on root objects are drawn and hit; a canvas component deeper in the
/// tree is ignored. Canvases draw in scene root order (later roots on top).
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Makes a root object named <paramref name="name"/> with a canvas, already sized.</summary>
    public static Canvas Create(string name = "Canvas", Scene? scene = null)
    {
        var root = new GameObject(name, null, scene);
        Pin(root.Transform);
        return root.AddComponent<Canvas>();
    }

    /// <summary>The canvas root above <paramref name="o"/> (itself included), or null when it is not under a canvas.</summary>
    public static Canvas? Of(GameObject o)
    {
        var root = o;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        return root.GetComponent<Canvas>();
    }

    /// <summary>The canvas's rectangle in its own space: (-375, -667, 750, 1334).</summary>
    public static Rect ReferenceRect => new(-ScreenInfo.ReferenceWidth / 2f, -ScreenInfo.ReferenceHeight / 2f, ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);

    protected internal override void Awake() => Pin(Transform);

    private static void Pin(RectTransform t)
    {
        t.AnchorMin = new Vector2(0.5f, 0.5f);
        t.AnchorMax = new Vector2(0.5f, 0.5f);
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.SizeDelta = new Vector2(ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);
        t.AnchoredPosition = Vector2.Zero;
        t.LocalScale = Vector3.One;
        t.LocalRotationZ = 0;
    }
}
