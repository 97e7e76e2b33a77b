using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Modes.Riddle;
using Game.Services;
using Game.Tests.Support;

namespace Game.Tests.Device;

/// <summary>
/// A harness game settled on its top screen for gestures and the phone's own windows: a clear plate lies over the
/// screens so test gestures reach no button of theirs (the device overlay stays above it).
/// </summary>
internal sealed class DeviceView : IDisposable
{
    public const string Overlay = "Canvas/PlatformOverlay";
    public const string Dialog = Overlay + "/NativeDialog/Panel";
    public const string Sheet = Overlay + "/ReviewSheet/Panel";

    /// <summary>The hub on a window of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public DeviceView(int width = 750, int height = 1334)
        : this(new GameHarness(screenSize: (width, height)))
    {
    }

    public DeviceView(GameHarness game)
    {
        Game = game;
        Game.RunUntilLoaded();
        Host.RunUntil(() => Game.Layers.LayerNanme == nameof(VovezTopLayer), 600, "the top screen");
        Host.StepSeconds(1.5); // the cross-fade and the header's slide end
        UiBuild.FullPanel("TestShield", Game.Obj("Canvas"), Color.Clear);
        Host.Step();
    }

    public GameHarness Game { get; }

    public HeadlessHost Host => Game.Host;

    public Scene Scene => Game.Scene;

    public ModelManager Model => ModelManager.Instance;

    public Engine.Platform.PlatformServices Platform => Scene.Services.Platform;

    /// <summary>A canvas point given as x (centre origin) and height above the canvas's bottom edge, in screen pixels.</summary>
    public Vector2 Screen(float x, float fromBottom) =>
        Scene.Services.Screen.CanvasToScreen(new Vector2(x, fromBottom - ScreenInfo.ReferenceHeight / 2f));

    /// <summary>Presses at (x, fromBottom), moves by (dx, dy) in a few steps and releases; all in canvas units.</summary>
    public void Flick(float x, float fromBottom, float dx, float dy) =>
        Host.Drag(Screen(x, fromBottom), Screen(x + dx, fromBottom + dy), steps: 3);

    public void Dispose() => Game.Dispose();
}
