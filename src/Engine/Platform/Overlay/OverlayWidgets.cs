using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Platform.Overlay;

/// <summary>Builders for the stand-ins' in-window look: plain plates, centred labels and buttons.</summary>
internal static class OverlayWidgets
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.45f);
    public static readonly Color Plate = new(0.97f, 0.97f, 0.98f);
    public static readonly Color Ink = new(0.1f, 0.1f, 0.12f);
    public static readonly Color Muted = new(0.35f, 0.35f, 0.4f);
    public static readonly Color Blue = new(0.0f, 0.48f, 1f);
    public static readonly Color Soft = new(0.88f, 0.89f, 0.92f);

    public static GameObject Node(string name, GameObject parent, Vector2 size, Vector2 position)
    {
        var o = new GameObject(name, parent);
        o.Transform.SizeDelta = size;
        o.Transform.AnchoredPosition = position;
        return o;
    }

    public static GameObject Fill(string name, GameObject parent)
    {
        var o = new GameObject(name, parent);
        o.Transform.Stretch();
        return o;
    }

    public static Image Panel(GameObject o, Color color)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = true;
        return image;
    }

    public static Text Label(string name, GameObject parent, float fontSize, Vector2 size, Vector2 position, Color color)
    {
        var label = Node(name, parent, size, position).AddComponent<Text>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A plate that takes taps, with its caption in the child "text"; returns the caption.</summary>
    public static Text Button(string name, GameObject parent, Vector2 size, Vector2 position, Color plate, Color ink, float fontSize, Action onClick)
    {
        var o = Node(name, parent, size, position);
        Panel(o, plate);
        o.AddComponent<Button>().OnClick.AddListener(onClick);
        return Label("text", o, fontSize, size, Vector2.Zero, ink);
    }
}
