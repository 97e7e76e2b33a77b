/*
 * Draws the hub scene's settings dialog through the real window and checks it by sampling pixels
 * of the captured picture. ShowConfigDialog builds the scene headless, ticks it until the content
 * is loaded, sets the sound flag and lets the opened dialog settle. Each test then has
 * CanvasRenderer fill a DrawList, hands that list to the shared window for drawing and capture,
 * and closes the scene before it asserts. Sample points are canvas units with the origin at the
 * centre and y pointing up, so they stay valid whatever pixel size the window has.
 */
using Engine.Core;
using Engine.Raylib.Tests.Drawing;
using Engine.Rendering;
using Game;
using Game.Desktop;
using Game.Framework;

namespace Engine.Raylib.Tests.Shell;

/// <summary>The settings dialog of the hub scene, built by the program's runner and drawn in the real window.</summary>
[Collection(WindowCollection.Name)]
public class ConfigDialogDrawingTests(WindowFixture window) : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one starts with a data folder of its
    /// own.
    /// </summary>
    private readonly TempDirectory _dir = new();

    private static readonly (int R, int G, int B) Paper = (245, 242, 235);
    private static readonly (int R, int G, int B) Accent = (217, 64, 51);
    private static readonly (int R, int G, int B) SwitchOn = (89, 199, 115);
    private static readonly (int R, int G, int B) SwitchOff = (153, 153, 158);

    /// <summary>
    /// The sound flag goes in before the dialog is opened, so the dialog is built with the switch
    /// already in the wanted state.
    /// </summary>
    private Scene ShowConfigDialog(bool soundOn)
    {
        var runner = new GameRunner(new DesktopOptions { Headless = true, DataDirectory = _dir.File("data"), AssetsDirectory = TestPaths.Assets }, TextWriter.Null);
        var scene = runner.CreateScene(TestPaths.Assets, TestPaths.Fonts, withDevice: false);
        for (var i = 0; i < 600 && !GameManager.Instance.LoadDone; i++)
        {
            // Ticks run much faster than transfers finish, so each round first waits for pending
            // ones; otherwise the 600 rounds could run out while content is still arriving. The
            // deadline only ends the wait: the tick follows regardless, and a load that never
            // completes is reported by the assert below the loop.
            var until = DateTime.UtcNow.AddSeconds(10);
            while (scene.Services.Http.PendingTransfers > 0 && DateTime.UtcNow < until)
            {
                Thread.Sleep(1);
            }
            scene.Tick();
            scene.EndOfFrame();
        }
        Assert.True(GameManager.Instance.LoadDone, "the game did not load its content");
        GameManager.Instance.IsBGM = soundOn;
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog("ConfigDialog");
        // At sixty steps a second, 45 steps make 0.75 s, longer than the 0.5 set as
        // DialogDispTime, so the picture is taken after that time has passed.
        for (var i = 0; i < 45; i++)
        {
            scene.Tick();
            scene.EndOfFrame();
        }
        return scene;
    }

    [WindowFact]
    public void The_settings_dialog_shows_its_plate_buttons_switch_and_texts_over_the_dimmed_screen()
    {
        var scene = ShowConfigDialog(soundOn: true);
        var list = new DrawList();
        CanvasRenderer.Build(scene, list);
        var shot = new Shot(window.On(w => w.DrawAndCapture(list)));
        scene.Close();

        Assert.True(Shot.Near(shot.At(290, 500), Paper), $"the plate drew {shot.At(290, 500)}");
        var dim = shot.At(0, 620);
        Assert.True(dim.R < 40 && dim.G < 40 && dim.B < 40, $"outside the plate the screen is dimmed, got {dim}");
        Assert.True(Shot.Near(shot.At(220, 160), Accent), $"the review button drew {shot.At(220, 160)}");
        Assert.True(Shot.Near(shot.At(110, 290), SwitchOn), $"the sound switch shows on: {shot.At(110, 290)}");

        // Ink on the plate: the title. White on the buttons: each caption.
        var title = shot.Count(new Rect(-100, 405, 200, 70), (r, g, b) => r < 90 && g < 90 && b < 100);
        // Counting dark pixels in a region proves that text was drawn without depending on exact
        // glyph shapes.
        Assert.True(title.Inside > 150, $"{title.Inside} title pixels");
        var captions = new (string Name, float Y, float Left, float Width)[]
        {
            ("btn_music", 290, -220, 200),
            ("btn_review", 160, -150, 300),
            ("btn_share", 30, -150, 300),
            ("btn_recruit", -100, -150, 300),
            ("btn_PP", -230, -220, 440),
            ("btn_close", -420, -120, 240),
        };
        foreach (var (name, y, left, width) in captions)
        {
            // The band reaches 30 units above and below the button's centre line: btn_music covers
            // y 260 to 320 and x -220 to -20, which leaves out the switch sampled at x 110. Accent
            // pixels do not count, as their green and blue are far below 220.
            var caption = shot.Count(new Rect(left, y - 30, width, 60), (r, g, b) => r > 220 && g > 220 && b > 220);
            Assert.True(caption.Inside > 150, $"{name}: {caption.Inside} caption pixels");
        }
    }

    [WindowFact]
    public void With_sound_off_the_switch_shows_off()
    {
        var scene = ShowConfigDialog(soundOn: false);
        var list = new DrawList();
        CanvasRenderer.Build(scene, list);
        var shot = new Shot(window.On(w => w.DrawAndCapture(list)));
        scene.Close();

        // Two points are needed to tell the position: the knob covers x 115 and leaves the track
        // visible at 190, while with sound on the track colour shows at 110.
        Assert.True(Shot.Near(shot.At(190, 290), SwitchOff), $"the track right of the knob drew {shot.At(190, 290)}");
        Assert.True(Shot.Near(shot.At(115, 290), (255, 255, 255)), $"the knob sits left: {shot.At(115, 290)}");
    }

    public void Dispose() => _dir.Dispose();
}
