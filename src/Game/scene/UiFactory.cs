/*
 * Creates interface objects in code, each attached to the parent it is given. Node and Fill are
 * the two bases: Node has a fixed size and offset, Fill stretches with its parent. Panel and Label
 * build on Node, FullPanel on Fill, and Button puts a Label inside a Panel. No state is kept, so
 * calling twice with the same name makes two objects.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Scenes;

/// <summary>Small helpers that build the scene's interface objects.</summary>
public static class UiFactory
{
    /// <summary>
    /// Left out, the position is (0, 0), which puts the object right at its anchor.
    /// </summary>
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

    /// <summary>
    /// Panels take pointer hits by default; pass false for decoration that must let taps through to
    /// what lies behind.
    /// </summary>
    public static Image Panel(string name, GameObject parent, Vector2 size, Vector2 position, Color color, bool raycast = true)
    {
        var o = Node(name, parent, size, position);
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A full-size plain picture (screen backgrounds, dimmers, the fade panel).</summary>
    public static Image FullPanel(string name, GameObject parent, Color color, bool raycast = true)
    {
        var o = Fill(name, parent);
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Label(string name, GameObject parent, string text, float fontSize, Vector2 size, Vector2 position, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var o = Node(name, parent, size, position);
        var label = o.AddComponent<Text>();
        label.Content = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        // Text never takes the pointer, so a tap on a button's caption lands on the plate.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button: a coloured plate that takes taps with a centred caption child "text".</summary>
    public static GameObject Button(string name, GameObject parent, string caption, Vector2 size, Vector2 position,
        Color plate, Color textColor, float fontSize = 36f)
    {
        var image = Panel(name, parent, size, position, plate);
        // The caption gets the plate's full size at zero offset, so the default middle alignment
        // centres it. No click handler is attached here; that is left to the caller.
        Label("text", image.GameObject, caption, fontSize, size, Vector2.Zero, textColor);
        return image.GameObject;
    }
}
