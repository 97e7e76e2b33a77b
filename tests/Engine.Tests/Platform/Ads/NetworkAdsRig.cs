using Engine.Core;
using Engine.Platform;
using Engine.Platform.Overlay;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Platform.Ads;

/// <summary>A headless window (750 x 1334 unless sized) with a screen button under the platform overlay, for the rectangle networks' tests.</summary>
internal sealed class NetworkAdsRig : IDisposable
{
    public NetworkAdsRig(int width = 750, int height = 1334)
    {
        Kit = new UiTestKit(width, height);
        var screen = UiTestKit.Stretch("Screen", Kit.Canvas);
        var button = UiTestKit.Image("button", screen, 0, 0, 750, 1334, Color.Gray).GameObject;
        button.AddComponent<Button>().OnClick.AddListener(() => UnderClicks++);
        Overlay = PlatformOverlay.Create(Kit.Canvas);
        Kit.Host.Step();
    }

    public UiTestKit Kit { get; }

    public PlatformOverlay Overlay { get; }

    public int UnderClicks { get; private set; }

    public PlatformServices Platform => Kit.Scene.Services.Platform;

    /// <summary>The network switch the ad networks consult (the HTTP service's, driven by request results).</summary>
    public Engine.Net.Reachability Network => Kit.Scene.Services.Http.Reachability;

    public void Step(int frames = 1) => Kit.Host.Step(frames);

    public void StepSeconds(double seconds) => Kit.Host.StepSeconds(seconds);

    /// <summary>The network's plate in slot n ("AdMob", "ADG", "FIVE", "Pangle").</summary>
    public GameObject Plate(string network, int slot = 0) => Overlay.Networks.Plate(network, slot);

    public string PlatePath(string network, int slot = 0) => Plate(network, slot).Path;

    /// <summary>The texts the canvas draws now, in draw order.</summary>
    public List<string> DrawnTexts()
    {
        var list = new DrawList();
        CanvasRenderer.Build(Kit.Scene, list);
        return list.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!).ToList();
    }

    /// <summary>The plate's rectangle on the window, in pixels from the bottom-left (x, y, width, height).</summary>
    public (float X, float Y, float W, float H) PixelsOf(GameObject plate)
    {
        var t = plate.Transform;
        var min = Kit.Scene.Services.Screen.CanvasToScreen(t.AnchoredPosition - t.SizeDelta / 2);
        var max = Kit.Scene.Services.Screen.CanvasToScreen(t.AnchoredPosition + t.SizeDelta / 2);
        return (min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public void Dispose() => Kit.Dispose();
}
