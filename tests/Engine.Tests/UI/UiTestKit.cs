/*
 * Builds a headless engine scene for UI and world tests, and supplies components that write the
 * input events they receive into string logs. The constructor makes the host, sizes its screen and
 * then adds a canvas; tests hang elements under that canvas through the static builders and read
 * back layout or drawing. A recorder is added to an element as a component, and its log is
 * compared with the expected sequence of events. Disposing the kit disposes the host, so each test
 * class owns one kit and disposes it after the test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A headless host whose window is exactly the reference canvas (750 x 1334 px, scale 1), so a screen pixel is
/// a canvas unit shifted by (375, 667); plus small builders for elements.
/// </summary>
internal sealed class UiTestKit : IDisposable
{
    /// <summary>
    /// The order matters: Scene is read through Host, so the host must exist first, and the screen
    /// takes its size before the canvas is created.
    /// </summary>
    public UiTestKit(int width = 750, int height = 1334, bool rethrowExceptions = true)
    {
        Host = new HeadlessHost(rethrowExceptions: rethrowExceptions);
        Scene.Services.Screen.Resize(width, height);
        Canvas = Engine.UI.Canvas.Create("Canvas", Scene).GameObject;
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public GameObject Canvas { get; }

    public EventSystem Events => Host.Events;

    /// <summary>Canvas units to screen pixels for this host's window.</summary>
    public Vector2 Screen(float x, float y) => Scene.Services.Screen.CanvasToScreen(new Vector2(x, y));

    /// <summary>
    /// Position and size are in canvas units relative to the parent, with y growing upwards: a y of
    /// -500 lies below the parent's centre.
    /// </summary>
    public static GameObject Element(string name, GameObject parent, float x, float y, float w, float h)
    {
        var o = new GameObject(name, parent);
        o.Transform.AnchoredPosition = new Vector2(x, y);
        o.Transform.SizeDelta = new Vector2(w, h);
        return o;
    }

    /// <summary>
    /// A null colour becomes white, since a Color value cannot be a default parameter here.
    /// </summary>
    public static Image Image(string name, GameObject parent, float x, float y, float w, float h, Color? color = null)
    {
        var img = Element(name, parent, x, y, w, h).AddComponent<Image>();
        img.Color = color ?? Color.White;
        return img;
    }

    public static GameObject Stretch(string name, GameObject parent)
    {
        var o = new GameObject(name, parent);
        o.Transform.Stretch();
        return o;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes every pointer event it receives into a shared log as "name:event".</summary>
internal sealed class PointerRecorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Settable so that several recorders can be given one list, which then shows the order of
    /// events across objects.
    /// </summary>
    public List<string> Log { get; set; } = new();

    public void OnPointerEnter(PointerEventData eventData) => Log.Add($"{Name}:enter");

    public void OnPointerExit(PointerEventData eventData) => Log.Add($"{Name}:exit");

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"{Name}:down");

    public void OnPointerUp(PointerEventData eventData) => Log.Add($"{Name}:up");

    public void OnPointerClick(PointerEventData eventData) => Log.Add($"{Name}:click");
}

/// <summary>Records drag and scroll events.</summary>
internal sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public List<string> Log { get; set; } = new();

    public void OnBeginDrag(PointerEventData eventData) => Log.Add($"{Name}:begin");

    public void OnDrag(PointerEventData eventData) => Log.Add($"{Name}:drag");

    public void OnEndDrag(PointerEventData eventData) => Log.Add($"{Name}:end");

    /// <summary>
    /// The vertical delta is part of the entry, so a delta of 1 logs as "name:scroll 1".
    /// </summary>
    public void OnScroll(PointerEventData eventData) => Log.Add($"{Name}:scroll {eventData.ScrollDelta.Y}");

    public void OnPointerClick(PointerEventData eventData) => Log.Add($"{Name}:click");

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"{Name}:down");

    public void OnPointerUp(PointerEventData eventData) => Log.Add($"{Name}:up");
}
