using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Raylib.Tests.Drawing;
using Engine.Rendering;
using Game;
using Game.Desktop;

namespace Engine.Raylib.Tests.Riddle;

/// <summary>One section of the hub played in the real window: the question, the picture, then the clear screen.</summary>
[Collection(WindowCollection.Name)]
public class PlayDrawingTests(WindowFixture window) : IDisposable
{
    private readonly TempDirectory _dir = new();

    private static void Step(Scene scene, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var until = DateTime.UtcNow.AddSeconds(10);
            while (scene.Services.Http.PendingTransfers > 0 && DateTime.UtcNow < until)
            {
                Thread.Sleep(1);
            }
            scene.Tick();
            scene.EndOfFrame();
        }
    }

    private static void StepUntil(Scene scene, Func<bool> condition, string what)
    {
        for (var i = 0; i < 900 && !condition(); i++)
        {
            Step(scene);
        }
        Assert.True(condition(), what);
    }

    /// <summary>A press and a release at a canvas point, through the same pointer events as the mouse.</summary>
    private static void Tap(Scene scene, Vector2 canvas)
    {
        var state = EventSystem.Get(scene).State;
        state.PointerPosition = scene.Services.Screen.CanvasToScreen(canvas);
        state.PrimaryHeld = true;
        Step(scene);
        state.PrimaryHeld = false;
        Step(scene);
    }

    private Shot Draw(Scene scene)
    {
        var list = new DrawList();
        CanvasRenderer.Build(scene, list);
        return new Shot(window.On(w => w.DrawAndCapture(list)));
    }

    private static bool Shown(Scene scene, string dialog) =>
        scene.FindPath("Canvas/Dialogs/" + dialog) is { ActiveSelf: true } d && d.Transform.LocalPosition.Y > -1;

    [WindowFact]
    public void A_section_is_played_from_the_question_to_the_clear_screen()
    {
        var runner = new GameRunner(new DesktopOptions { Headless = true, DataDirectory = _dir.File("data"), AssetsDirectory = TestPaths.Assets }, TextWriter.Null);
        var scene = runner.CreateScene(TestPaths.Assets, TestPaths.Fonts, withDevice: false);
        StepUntil(scene, () => GameManager.Instance.LoadDone, "the game loads its content");
        scene.Services.Preferences.SetInt("play_tutorial", 1);
        LayerManager.Instance.SetLayer("VovezTopLayer");
        LayerManager.Instance.PreInitialize("VovezPlayLayer");
        LayerManager.Instance.ChangeLayer("VovezPlayLayer", true);
        StepUntil(scene, () => Shown(scene, "QuestionDialog"), "the question dialog opens");
        Step(scene, 40);

        var question = Draw(scene);
        var plate = question.Count(new Rect(-300, -200, 600, 400), (r, g, b) => r > 200 && g > 200 && b > 190);
        Assert.True(plate.Inside > 5000, $"the question dialog's plate: {plate.Inside} light pixels");

        var close = scene.FindPath("Canvas/Dialogs/QuestionDialog/btn_close")!.Transform.Position;
        Tap(scene, new Vector2(close.X, close.Y));
        StepUntil(scene, () => GameManager.Instance.isPlaying && !UIManager.Instance._dialogFade!.GameObject.ActiveSelf, "play input comes back");
        Step(scene, 10);

        var play = (VovezPlayLayer)LayerManager.Instance.GetLayer("VovezPlayLayer")!;
        var section = play.CurrentSectionData!;
        var answer = play.CanvasPointOf(new Vector2(section.AnswerX, section.AnswerY));
        var picture = Draw(scene);
        // The first riddle asks for the yellow star; its centre is drawn where the answer rectangle says.
        var (r, g, b) = picture.At(answer.X, answer.Y);
        Assert.True(r > 200 && g > 160 && b < 90, $"the yellow star under the answer point, got {(r, g, b)}");

        Tap(scene, answer);
        Step(scene, 80);
        Assert.Equal("VovezClearLayer", LayerManager.Instance.LayerNanme);
        var clear = Draw(scene);
        var (cr, cg, cb) = clear.At(0, -560);
        var bg = Game.Scenes.HubScene.ClearBackground;
        Assert.True(Shot.Near((cr, cg, cb), ((int)(bg.R * 255), (int)(bg.G * 255), (int)(bg.B * 255))), $"the clear screen's background, got {(cr, cg, cb)}");
        scene.Close();
    }

    public void Dispose() => _dir.Dispose();
}
