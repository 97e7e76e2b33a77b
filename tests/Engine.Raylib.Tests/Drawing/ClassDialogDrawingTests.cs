/*
 * Starts the hub through the program's runner, ticks it until the built-in content is loaded, then
 * raises the class points and calls SetClass to open the class dialog. After some more ticks the
 * canvas is drawn in the window, and the checks read single points for the plate, backdrop, badge
 * and button, and count pixels for the texts.
 */
using Engine.Core;
using Engine.Rendering;
using Game;
using Game.Desktop;
using Game.Kits.Dialogs;
using Game.Kits.Ui;

namespace Engine.Raylib.Tests.Drawing;

/// <summary>The hub's class dialog, built by the game and drawn in the window.</summary>
[Collection(WindowCollection.Name)]
public class ClassDialogDrawingTests(WindowFixture window)
{
    [WindowFact]
    public void The_class_dialog_shows_its_backdrop_badge_texts_and_close_button()
    {
        using var dir = new TempDirectory();
        var runner = new GameRunner(new DesktopOptions { DataDirectory = dir.File("data"), AssetsDirectory = TestPaths.Assets, Headless = true },
            TextWriter.Null);
        var scene = runner.CreateScene(TestPaths.Assets, TestPaths.Fonts, withDevice: false);
        try
        {
            // Gives loading at most 600 ticks. Exists is asked first, so Instance is not read
            // before there is a manager.
            for (var i = 0; i < 600 && !(GameManager.Exists && GameManager.Instance.LoadDone); i++)
            {
                var until = DateTime.UtcNow.AddSeconds(10);
                // Transfers finish in real time while ticks run without pause; without this wait,
                // up to 10 s per tick, the 600 ticks could be used up before the content arrives.
                while (scene.Services.Http.PendingTransfers > 0 && DateTime.UtcNow < until)
                {
                    Thread.Sleep(1);
                }
                scene.Tick();
            }
            Assert.True(GameManager.Instance.LoadDone, "the built-in content loaded");
            var rank = VovezManager.Instance;
            scene.FindPath("Canvas/Dialogs/ClassDialog")!.GetComponent<ClassDialog>()!.useParticle = false; // nothing flies over the texts
            rank.ClassPoint = 61; // from the second class to the third: a rise
            rank.SetClass(true);
            for (var i = 0; i < 45; i++)
            {
                scene.Tick();
            }

            var list = new DrawList();
            CanvasRenderer.Build(scene, list);
            var frame = window.On(w => w.DrawAndCapture(list));
            // Saved before the checks and outside the test's own folder, so the picture is still
            // there to look at after a failure.
            frame.SavePng(Path.Combine(Path.GetTempPath(), "riddle-class-dialog.png"));
            var shot = new Shot(frame);

            Assert.True(Shot.Near(shot.At(300, -470), (245, 242, 235)), $"the plate drew {shot.At(300, -470)}");
            var rays = shot.At(-250, 300);
            Assert.True(rays.R > 230 && rays.G > 140 && rays.B < 120, $"the rise backdrop drew {rays}");
            var badge = shot.At(0, 40);
            // Compares channels instead of one exact colour: (200, 150, 90) would pass, while a
            // grey such as (200, 200, 200) fails because red must exceed blue by more than 80.
            Assert.True(badge.R > 170 && badge.R > badge.B + 80 && badge.G > badge.B, $"the gold badge drew {badge}");
            Assert.True(Shot.Near(shot.At(-125, -420), (217, 64, 51), 16), $"the close button drew {shot.At(-125, -420)}");

            static bool Ink(byte r, byte g, byte b) => r < 90 && g < 90 && b < 100;
            static bool White(byte r, byte g, byte b) => r > 220 && g > 220 && b > 220;
            var headline = shot.Count(new Rect(-300, 350, 600, 100), Ink);
            var className = shot.Count(new Rect(-300, -360, 600, 80), Ink);
            var caption = shot.Count(new Rect(-150, -465, 300, 90), White);
            Assert.True(headline.Inside > 1500, $"{headline.Inside} headline pixels (クラスアップ！)");
            Assert.True(className.Inside > 1000, $"{className.Inside} class name pixels ({ClassLook.Detectives.Names[2]})");
            Assert.True(caption.Inside > 300, $"{caption.Inside} caption pixels on the close button (閉じる)");
        }
        finally
        {
            // Runs after a failed check too, and before the using declaration disposes the
            // temporary folder the scene keeps its data in.
            scene.Close();
        }
    }
}
