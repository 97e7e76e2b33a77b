/*
 * Drives the riddle hub through one section in a real window and judges each stage by the pixels
 * drawn. The single test enters the play layer through LayerManager, closes the question dialog,
 * taps the answer and then inspects the clear screen and its particles. Taps go through the host
 * in canvas coordinates, while game state is read from the manager singletons. The stages depend
 * on one another, so each wait has to finish before the next frame is drawn or the next tap is
 * sent.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Tests.Drawing;
using Game;
using Game.Framework;
using Game.Modes.Riddle;

namespace Engine.Raylib.Tests.Riddle;

/// <summary>One section of the hub played in the real window: the question, the picture, then the clear screen.</summary>
[Collection(WindowCollection.Name)]
public class PlayDrawingTests(WindowFixture window)
{
    [WindowFact]
    public void A_section_is_played_from_the_question_to_the_clear_screen()
    {
        using var hub = new GameInWindow(window);
        var scene = hub.Scene;
        hub.RunUntilLoaded(900);
        scene.Services.Preferences.SetInt("play_tutorial", 1);
        LayerManager.Instance.SetLayer("VovezTopLayer");
        LayerManager.Instance.PreInitialize("VovezPlayLayer");
        LayerManager.Instance.ChangeLayer("VovezPlayLayer", true);
        hub.Host.RunUntil(() => hub.Up("QuestionDialog"), 900, "the question dialog opens");
        hub.Host.Step(40);

        var question = hub.Draw();
        var plate = question.Count(new Rect(-300, -200, 600, 400), (r, g, b) => r > 200 && g > 200 && b > 190);
        Assert.True(plate.Inside > 5000, $"the question dialog's plate: {plate.Inside} light pixels");

        var close = scene.FindPath("Canvas/Dialogs/QuestionDialog/btn_close")!.Transform.Position;
        hub.Host.TapCanvas(new Vector2(close.X, close.Y));
        // Both conditions matter: the flag says play has begun, and the inactive fade no longer
        // covers the picture that is sampled and tapped next.
        hub.Host.RunUntil(() => GameManager.Instance.isPlaying && !UIManager.Instance._dialogFade!.GameObject.ActiveSelf, 900, "play input comes back");
        hub.Host.Step(10);

        var play = (VovezPlayLayer)LayerManager.Instance.GetLayer("VovezPlayLayer")!;
        var section = play.CurrentSectionData!;
        // The answer's section coordinates become one canvas point, used both to sample the star
        // and to tap it, so a wrong conversion fails at the colour check before the tap.
        var answer = play.CanvasPointOf(new Vector2(section.AnswerX, section.AnswerY));
        var picture = hub.Draw();
        // The first riddle asks for the yellow star; its centre is drawn where the answer rectangle says.
        var (r, g, b) = picture.At(answer.X, answer.Y);
        Assert.True(r > 200 && g > 160 && b < 90, $"the yellow star under the answer point, got {(r, g, b)}");

        hub.Host.TapCanvas(answer);
        hub.Host.Step(80);
        Assert.Equal("VovezClearLayer", LayerManager.Instance.LayerNanme);
        var clear = hub.Draw();
        var (cr, cg, cb) = clear.At(0, -560);
        // Theme channels are fractions, scaled by 255 and truncated for the comparison: 0.5
        // becomes 127.
        var bg = Game.Kits.Ui.Theme.Standard.ClearBackground;
        Assert.True(Shot.Near((cr, cg, cb), ((int)(bg.R * 255), (int)(bg.G * 255), (int)(bg.B * 255))), $"the clear screen's background, got {(cr, cg, cb)}");

        // The clear particle bursts a tenth of a second after the entry: golden squares over the screen.
        hub.Host.RunUntil(() => ParticleManager.Instance.Running.Any(p => p.ParticleCount > 0), 900, "the clear particle plays");
        hub.Host.Step(10);
        var burst = hub.Draw();
        static bool Gold(byte r, byte g, byte b) => r > 230 && g > 170 && g < 225 && b < 110;
        var screen = new Rect(-375, -667, 750, 1334);
        // The earlier clear-screen frame gives the baseline, so gold already on that screen does
        // not count: with 500 pixels before, more than 2500 are needed after.
        var before = clear.Count(screen, Gold).Inside;
        var gold = burst.Count(screen, Gold).Inside;
        Assert.True(gold > before + 2000, $"particle pixels after the clear: {gold} (before the burst {before})");
    }
}
