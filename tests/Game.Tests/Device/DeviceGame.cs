using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Scenes;
using Game.Services;
using Game.Tests.Support;

namespace Game.Tests.Device;

/// <summary>
/// The hub on a window of a chosen size, loaded and settled on its top screen, with a clear plate over the screens
/// so test gestures reach no button of theirs (the device overlay stays above it).
/// </summary>
internal sealed class DeviceGame : IDisposable
{
    public const string Overlay = "Canvas/PlatformOverlay";
    public const string Dialog = Overlay + "/NativeDialog/Panel";
    public const string Sheet = Overlay + "/ReviewSheet/Panel";

    public DeviceGame(int width = 750, int height = 1334)
    {
        Game = new TestGame(beforeBuild: s => s.Services.Screen.Resize(width, height));
        Game.RunUntilLoaded();
        Host.RunUntil(() => Game.Layers.LayerNanme == "VovezTopLayer", 600, "the top screen");
        Host.StepSeconds(1.5); // the cross-fade and the header's slide end
        UiBuild.FullPanel("TestShield", Game.Obj("Canvas"), Color.Clear);
        Host.Step();
    }

    public TestGame Game { get; }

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
