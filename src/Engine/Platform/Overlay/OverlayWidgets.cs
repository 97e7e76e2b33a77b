using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Platform.Overlay;

/// <summary>The stand-ins' in-window look: their colours, and the interface builders (<see cref="UiBuild"/>) as they use them.</summary>
internal static class OverlayWidgets
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.45f);
    public static readonly Color Plate = new(0.97f, 0.97f, 0.98f);
    public static readonly Color Ink = new(0.1f, 0.1f, 0.12f);
    public static readonly Color Muted = new(0.35f, 0.35f, 0.4f);
    public static readonly Color Blue = new(0.0f, 0.48f, 1f);
    public static readonly Color Soft = new(0.88f, 0.89f, 0.92f);

    public static GameObject Node(string name, GameObject parent, Vector2 size, Vector2 position) => UiBuild.Node(name, parent, size, position);

    public static GameObject Fill(string name, GameObject parent) => UiBuild.Fill(name, parent);

    public static Image Panel(GameObject o, Color color) => UiBuild.AddImage(o, color);

    public static Text Label(string name, GameObject parent, float fontSize, Vector2 size, Vector2 position, Color color) =>
        UiBuild.Label(name, parent, "", fontSize, size, position, color);

    /// <summary>A plate that takes taps, with its caption in the child "text"; returns the caption.</summary>
    public static Text Button(string name, GameObject parent, Vector2 size, Vector2 position, Color plate, Color ink, float fontSize, Action onClick)
    {
        var o = UiBuild.Button(name, parent, "", size, position, plate, ink, fontSize);
        o.AddComponent<Button>().OnClick.AddListener(onClick);
        return o.Find("text")!.GetComponent<Text>()!;
    }
}
