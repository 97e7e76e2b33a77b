using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Builders of plain interface objects: a sized node, a node that fills its parent, a picture plate, a label and a
/// captioned plate. The game's interface kit and the platform stand-ins' own look are both made of these.
/// </summary>
public static class UiBuild
{
    /// <summary>An object of <paramref name="size"/> at <paramref name="position"/> (anchored at its parent's centre).</summary>
    public static GameObject Node(string name, GameObject parent, Vector2 size, Vector2 position = default)
    {
        var o = new GameObject(name, parent);
        o.Transform.SizeDelta = size;
        o.Transform.AnchoredPosition = position;
        return o;
    }

    /// <summary>An object that fills its parent.</summary>
    public static GameObject Fill(string name, GameObject parent)
    {
        var o = new GameObject(name, parent);
        o.Transform.Stretch();
        return o;
    }

    /// <summary>Adds a plain picture of <paramref name="color"/> to <paramref name="o"/>; it takes taps when <paramref name="raycast"/>.</summary>
    public static Image AddImage(GameObject o, Color color, bool raycast = true)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A plain picture of <paramref name="size"/> at <paramref name="position"/>.</summary>
    public static Image Panel(string name, GameObject parent, Vector2 size, Vector2 position, Color color, bool raycast = true) =>
        AddImage(Node(name, parent, size, position), color, raycast);

    /// <summary>A plain picture that fills its parent (backgrounds, dimmers, the fade panel).</summary>
    public static Image FullPanel(string name, GameObject parent, Color color, bool raycast = true) =>
        AddImage(Fill(name, parent), color, raycast);

    /// <summary>A text that takes no taps.</summary>
    public static Text Label(string name, GameObject parent, string text, float fontSize, Vector2 size, Vector2 position, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Node(name, parent, size, position).AddComponent<Text>();
        label.Content = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A plate that takes taps, with its centred caption in the child "text".</summary>
    public static GameObject Button(string name, GameObject parent, string caption, Vector2 size, Vector2 position, Color plate, Color ink,
        float fontSize = 36f)
    {
        var o = Panel(name, parent, size, position, plate).GameObject;
        Label("text", o, caption, fontSize, size, Vector2.Zero, ink);
        return o;
    }

    /// <summary>Sets a rectangle's anchors, pivot, size delta and anchored position in one go.</summary>
    public static void Place(RectTransform t, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 position)
    {
        t.AnchorMin = anchorMin;
        t.AnchorMax = anchorMax;
        t.Pivot = pivot;
        t.SizeDelta = sizeDelta;
        t.AnchoredPosition = position;
    }

    /// <summary>Anchored to the parent's top edge, as wide as the parent, <paramref name="height"/> tall, pivot at the top.</summary>
    public static void TopStretch(RectTransform t, float height) =>
        Place(t, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, height), Vector2.Zero);
}
