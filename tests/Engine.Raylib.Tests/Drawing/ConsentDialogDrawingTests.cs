/*
 * Loads the hub in a GameInWindow, sets the tracking status to undecided and asks KuvAttManager
 * for its dialog on the hub's canvas. Once the dialog accepts input, one captured frame is checked
 * for the two buttons, the three texts and the dimmed screen around them.
 */
using Engine.Core;
using Engine.Platform.Sdk;
using Engine.Rendering;
using Game;
using Kuv.Att;

namespace Engine.Raylib.Tests.Drawing;

/// <summary>The tracking-consent dialog, opened on a platform that asks, drawn in the window.</summary>
[Collection(WindowCollection.Name)]
public class ConsentDialogDrawingTests(WindowFixture window)
{
    [WindowFact]
    public void The_consent_dialog_shows_its_wrapper_texts_and_two_buttons_over_a_dimmed_screen()
    {
        using var hub = new GameInWindow(window);
        hub.RunUntilLoaded(900);
        var scene = hub.Scene;
        scene.Services.Platform.Tracking.Status = TrackingStatus.NotDetermined;
        var canvas = scene.FindPath("Canvas")!;
        // The doubled backslash puts a backslash and an n into the string, not a line break, yet
        // the text is expected on two lines below.
        Assert.True(KuvAttManager.I.RequestIfNeedWithSimple(canvas, "あなたに合った広告を\\n表示するために", "次の画面で「許可」を選んでください", null));
        hub.Host.Step(40);
        Assert.True(KuvAttManager.I.CurrentDialog!.UserInteractionEnabled);

        var shot = hub.Draw();
        shot.Frame.SavePng(Path.Combine(Path.GetTempPath(), "riddle-consent-dialog.png"));

        var agree = shot.At(0, -230);
        Assert.True(agree.B > 200 && agree.R < 60, $"the agree button drew {agree}");
        Assert.True(Shot.Near(shot.At(0, -340), (224, 226, 235), 16), $"the disagree button drew {shot.At(0, -340)}");
        static bool Ink(byte r, byte g, byte b) => r < 90 && g < 90 && b < 100;
        // The rectangles are written as centre minus half height: 344 - 35 with height 70 covers y
        // 309 to 379, and the two below work the same way around 160 and -50.
        Assert.True(shot.Count(new Rect(-280, 344 - 35, 560, 70), Ink).Inside > 800, "the title's ink");
        Assert.True(shot.Count(new Rect(-280, 160 - 100, 560, 200), Ink).Inside > 1500, "the upper text's two lines");
        Assert.True(shot.Count(new Rect(-280, -50 - 80, 560, 160), Ink).Inside > 500, "the lower text");
        var outside = shot.At(-360, -600);
        Assert.True(outside.R < 140, $"the screen below is dimmed: {outside}");
    }
}
