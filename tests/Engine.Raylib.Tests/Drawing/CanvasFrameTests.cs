/*
 * Takes a canvas through the whole drawing path: scene objects are built in Load, one Tick runs
 * them, CanvasRenderer.Build turns them into a draw list, and the window draws and captures it.
 * The checks then compare the image and the text with the rectangles their transforms give them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Fonts;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Raylib.Tests.Drawing;

/// <summary>A scene's canvas, turned into a draw list by the engine's canvas renderer, drawn in the window.</summary>
[Collection(WindowCollection.Name)]
public class CanvasFrameTests(WindowFixture window)
{
    [WindowFact]
    public void An_image_and_a_text_of_a_canvas_show_in_the_window()
    {
        var scene = new Scene { RethrowExceptions = true };
        // Set before Load, so the measurer is in place when the text component is created.
        scene.Services.TextMeasurer = new RaylibTextMeasurer(TestPaths.Fonts);
        scene.Load(() =>
        {
            var canvas = Canvas.Create("Canvas", scene);
            var panel = new GameObject("panel", canvas.GameObject);
            panel.Transform.SizeDelta = new Vector2(300, 200);
            panel.Transform.AnchoredPosition = new Vector2(0, -300);
            panel.AddComponent<Image>().Color = new Color(1, 0, 1);
            var label = new GameObject("label", canvas.GameObject);
            label.Transform.SizeDelta = new Vector2(600, 100);
            label.Transform.AnchoredPosition = new Vector2(0, 300);
            var text = label.AddComponent<Text>();
            text.Content = "ステージ 12 클리어";
            text.FontSize = 56;
            text.Color = new Color(1, 1, 0);
        });
        scene.Tick();
        var list = new DrawList();
        CanvasRenderer.Build(scene, list);
        var shot = new Shot(window.On(w => w.DrawAndCapture(list)));
        scene.Close();

        Assert.True(Shot.Near(shot.At(0, -300), (255, 0, 255)), $"the image drew {shot.At(0, -300)}");
        // The panel is 200 high around y = -300, so it ends at -400 and this point lies 20 below
        // it.
        Assert.True(Shot.Near(shot.At(0, -420), (0, 0, 0)), "below the image");
        // The label spans x -300 to 300 and y 250 to 350. Strong red and green with weak blue
        // picks its yellow and leaves out the magenta panel, whose green is 0.
        var text = shot.Count(new Rect(-300, 250, 600, 100), (r, g, b) => r > 180 && g > 180 && b < 90);
        Assert.True(text.Inside > 800, $"{text.Inside} text pixels in the label's rectangle");
        Assert.True(text.Outside < text.Inside / 50, $"{text.Outside} text pixels outside it");
    }
}
