using Engine.Raylib.Tests.Drawing;
using Engine.UI;
using Game.Modes.Magnify;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>
/// The magnifier scene's screenshots: its title, and the lens dragged over an area of the first picture (the answer
/// screen shows the window's capture, which this drawing host does not make, so it has no picture here).
/// </summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, MagnifyScene.Name)]
public class MagnifyShots(WindowFixture window)
{
    [WindowFact]
    public void Top() => Shots.KeepTop(window, MagnifyScene.Name, "magnify-top");

    // From the title: the lens pressed, dragged over the black cat's area (3) and let go.
    [WindowFact]
    public void Lens()
    {
        using var game = Shots.Watched(window, MagnifyScene.Name);
        game.Mode.EnterTop();
        game.Host.StepSeconds(0.5);
        game.Host.Tap(ScreenPath(nameof(MagnifyTopLayer), MagnifyTopLayer.Names.BtnStart));
        game.WaitForScreen(nameof(MagnifyPlayLayer));
        game.Host.StepSeconds(0.8);
        var glass = UiUtility.ScreenCenter(game.Obj(ScreenPath(nameof(MagnifyPlayLayer), MagnifyPlayLayer.Names.LensGlass)).Transform);
        var cat = game.Scene.Services.Screen.CanvasToScreen(MagnifyPlayLayer.PictureCentre + MagnifyPlayLayer.AreaCentre(3) + new System.Numerics.Vector2(-20, 10));
        game.Host.Drag(glass, cat, 20);
        game.Host.StepSeconds(0.3);
        game.Keep("magnify-lens");
    }
}
