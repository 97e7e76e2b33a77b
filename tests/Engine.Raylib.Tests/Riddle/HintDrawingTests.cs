using System.Numerics;
using Engine.Core;
using Engine.Raylib.Tests.Drawing;
using Game;
using Game.Framework;
using Game.Kits.Dialogs;

namespace Engine.Raylib.Tests.Riddle;

/// <summary>The hint dialog over the hub's play screen in the real window: the cover over the hint, then the hint, then the questionnaire over it.</summary>
[Collection(WindowCollection.Name)]
public class HintDrawingTests(WindowFixture window)
{
    // The hint text's place on the dialog (the cover lies over the same box).
    private static readonly Rect HintBox = new(-280, -120, 560, 300);

    private static bool CoverColour(byte r, byte g, byte b) => r < 70 && g < 70 && b < 90 && b > r;

    private static bool Paper(byte r, byte g, byte b) => r > 235 && g > 235 && b > 235;

    // The share of a box's pixels that pass the test.
    private static double Share(Shot shot, Rect box, Func<byte, byte, byte, bool> match) =>
        shot.Count(box, match).Inside / (double)shot.Count(box, (_, _, _) => true).Inside;

    [WindowFact]
    public void The_cover_hides_the_hint_until_its_button_lifts_it_and_the_questionnaire_draws_over_the_dialog()
    {
        using var hub = new GameInWindow(window);
        var scene = hub.Scene;
        hub.RunUntilLoaded(900);
        hub.Host.Step(5); // the loading cover leaves
        foreach (var splash in scene.FindObjectsOfType<Game.Kits.Screens.SplashLayer>(includeInactive: true))
        {
            splash.CancelInvoke(nameof(Game.Kits.Screens.SplashLayer.ChangeTopLayer));
        }
        LayerManager.Instance.SetLayer("VovezPlayLayer");
        GameManager.Instance.isPlaying = true;
        GameManager.SetBadgeCount(1);
        hub.Host.TapCanvas(hub.Centre("Canvas/Layers/VovezPlayLayer/btn_hint"));
        hub.Host.RunUntil(() => hub.Up(HintDialog.DialogName), 900, "the hint dialog opens");
        hub.Host.Step(40);

        var covered = Share(hub.Draw(), HintBox, CoverColour);
        Assert.True(covered > 0.6, $"the cover over the hint: {covered:P0} of the box");

        hub.Host.TapCanvas(hub.Centre("Canvas/Dialogs/HintDialog/cover/hint"));
        hub.Host.Step(2);
        var shot = hub.Draw();
        var paper = Share(shot, HintBox, Paper);
        Assert.True(paper > 0.8, $"the hint on its white plate: {paper:P0} of the box");
        Assert.True(Share(shot, HintBox, CoverColour) < 0.05, "the cover is gone");

        // No free hint left and questions to ask: the next hint of the dialog opens the questionnaire over it.
        hub.Host.TapCanvas(hub.Centre("Canvas/Dialogs/HintDialog/btn_close"));
        hub.Host.Step(40);
        GameManager.Instance.CurrentSection = 1;
        GameManager.Instance.isPlaying = true;
        hub.Host.TapCanvas(hub.Centre("Canvas/Layers/VovezPlayLayer/btn_hint"));
        hub.Host.RunUntil(() => hub.Up(HintDialog.DialogName), 900, "the hint dialog opens again");
        hub.Host.TapCanvas(hub.Centre("Canvas/Dialogs/HintDialog/cover/hint"));
        hub.Host.RunUntil(() => hub.Up(QandADialog.DialogName), 900, "the questionnaire opens");
        hub.Host.Step(40);
        var questionnaire = hub.Draw();
        // Its plate, light, where the hint dialog's title and cover are.
        var plate = Share(questionnaire, new Rect(-320, 160, 640, 60), (r, g, b) => r > 225 && g > 225 && b > 215);
        Assert.True(plate > 0.8, $"the questionnaire's plate over the hint dialog: {plate:P0} of the box");
    }
}
