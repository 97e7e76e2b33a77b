using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tests.UI;
using Engine.UI;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.Input;

/// <summary>
/// An element that takes its own press, drag and release (a drawing area, a draggable tool), in a window at half the
/// canvas's size, so screen pixels and canvas units differ.
/// </summary>
public sealed class DragAreaTests : IDisposable
{
    private readonly UiTestKit _kit = new(width: 375, height: 667);
    private readonly DeltaRecorder _area;

    public DragAreaTests()
    {
        Stretch("bg", _kit.Canvas).AddComponent<Image>();
        _area = Image("area", _kit.Canvas, 0, 0, 400, 400).GameObject.AddComponent<DeltaRecorder>();
        _kit.Host.Step();
    }

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Drags_report_each_steps_move_in_screen_pixels_and_the_release_elsewhere_still_reaches_the_area()
    {
        var start = _kit.Screen(0, 0);
        _kit.Host.Press(start);
        _kit.Host.MovePointer(start + new Vector2(4, 0)); // below the 10 px threshold: no drag yet
        _kit.Host.MovePointer(start + new Vector2(24, 0));
        _kit.Host.MovePointer(start + new Vector2(24, 30));
        _kit.Host.MovePointer(start + new Vector2(150, 30)); // off the area (200 canvas units = 100 px from the centre)
        _kit.Host.Release();

        Assert.Equal(
        [
            "down", "begin (20,0)", "drag (20,0)", "drag (0,30)", "drag (126,0)", "up (150,30) from (0,0)", "end",
        ], _area.Log);
    }

    private sealed class DeltaRecorder : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Log { get; } = new();

        private string D(Vector2 v) => $"({v.X:0},{v.Y:0})";

        private Vector2 Rel(Vector2 screen, PointerEventData e) => screen - e.Scene.Services.Screen.CanvasToScreen(Vector2.Zero);

        public void OnPointerDown(PointerEventData eventData) => Log.Add("down");

        public void OnPointerUp(PointerEventData eventData) =>
            Log.Add($"up {D(Rel(eventData.Position, eventData))} from {D(Rel(eventData.PressPosition, eventData))}");

        public void OnBeginDrag(PointerEventData eventData) => Log.Add($"begin {D(eventData.Delta)}");

        public void OnDrag(PointerEventData eventData) => Log.Add($"drag {D(eventData.Delta)}");

        public void OnEndDrag(PointerEventData eventData) => Log.Add("end");
    }
}
