/*
 * Tests the coach mark that plays when its button is released on a first launch. A helper builds
 * the button, overlay and speech bubble in the scene before loading; the tests then set the
 * first-launch flag or leave it as loaded, tap, and watch the overlay, the play flag and the
 * rotation of the bubble. The animation is sampled once per frame, and its swings are reduced to
 * their turning points for comparison.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;
using Game.Tests.Support;

namespace Game.Tests.Shell;

public class TutorialAnimationTests
{
    private const string Button = "Canvas/coach/btn_close";

    /// <summary>A coach mark on the canvas: its button, and an overlay with a speech bubble.</summary>
    private static TutorialAnimation AddCoach(GameHarness g, bool withButton = true)
    {
        TutorialAnimation? coach = null;
        // The component leaves the delegate through the captured local, so the delegate must have
        // run by the time Load returns.
        g.Scene.Load(() =>
        {
            var canvas = g.Obj("Canvas");
            var o = UiBuild.Fill("coach", canvas);
            coach = o.AddComponent<TutorialAnimation>();
            if (withButton)
            {
                UiBuild.Button("btn_close", o, "とじる", new Vector2(300, 90), new Vector2(0, -400), Theme.Standard.Accent, Color.White);
            }
            // The overlay is a sibling of the coach object, not its child, so hiding it leaves the
            // coach object active.
            var overlay = UiBuild.FullPanel("overlay", canvas, Color.Black.WithAlpha(0.4f)).GameObject;
            coach._tutorial = overlay;
            coach._fukidashi = UiBuild.Panel("fukidashi", overlay, new Vector2(400, 160), new Vector2(0, 200), Color.White).Transform;
        });
        return coach!;
    }

    [Fact]
    public void On_the_first_launch_the_release_plays_the_coach_mark_once_for_three_seconds()
    {
        using var g = new GameHarness();
        var coach = AddCoach(g);
        g.RunUntilLoaded();
        Assert.True(g.Game.IsFirstOpen);
        var overlay = coach._tutorial!;
        var bubble = coach._fukidashi!;
        Assert.False(overlay.ActiveSelf);
        g.Game.isPlaying = true;

        g.Host.Tap(Button);
        Assert.True(overlay.ActiveSelf);
        // Above every screen object; only the device's own overlay (native dialogs) stays over it.
        Assert.Equal(overlay.Parent!.Children.Count(c => c.Name != "PlatformOverlay") - 1, overlay.SiblingIndex);
        Assert.False(g.Game.isPlaying);

        var angles = new List<float>();
        var endedAfter = 0;
        // The limit of 200 frames lies beyond the expected 180 (3 s at 60 steps a second), so an
        // overlay that stays up too long fails the range check instead of looping forever.
        for (var frame = 1; frame <= 200 && overlay.ActiveSelf; frame++)
        {
            g.Host.Step();
            angles.Add(bubble.LocalRotationZ);
            endedAfter = frame;
        }
        Assert.InRange(endedAfter, 178, 181); // 3 s from the release
        Assert.True(g.Game.isPlaying);
        Assert.All(angles.Take(118), a => Assert.Equal(0f, a)); // still for the first 2 s
        Assert.Equal(0f, angles[^1], 3);
        Assert.Equal(6f, angles.Max(), 1);
        Assert.Equal(-6f, angles.Min(), 1);
        Assert.Equal([6f, -6f, 6f, -6f], TurningPoints(angles));

        // A second release in the same session must not play it again.
        g.Host.Tap(Button);
        g.Host.StepSeconds(0.5);
        Assert.False(overlay.ActiveSelf);
        Assert.True(g.Game.isPlaying);
    }

    /// <summary>
    /// Collects the local peaks and dips, rounded to whole degrees. Comparing strictly with the
    /// earlier sample but loosely with the later one counts a flat top once: in 4, 6, 6, 3 only the
    /// first 6 qualifies. Samples within one degree of rest are ignored.
    /// </summary>
    private static List<float> TurningPoints(List<float> angles)
    {
        var points = new List<float>();
        for (var i = 1; i < angles.Count - 1; i++)
        {
            var a = angles[i];
            if (MathF.Abs(a) > 1f && ((a > angles[i - 1] && a >= angles[i + 1]) || (a < angles[i - 1] && a <= angles[i + 1])))
            {
                points.Add(MathF.Round(a));
            }
        }
        return points;
    }

    [Fact]
    public void On_a_later_launch_the_release_does_nothing()
    {
        using var g = new GameHarness();
        var coach = AddCoach(g);
        g.RunUntilLoaded();
        g.Game.IsFirstOpen = false;
        g.Game.isPlaying = true;
        g.Host.Tap(Button);
        g.Host.StepSeconds(1);
        Assert.False(coach._tutorial!.ActiveSelf);
        Assert.True(g.Game.isPlaying);
        // The release left this flag set, as nothing was played.
        Assert.True(coach._isTutorial);
    }

    [Fact]
    public void Without_its_button_the_coach_mark_only_hides_its_overlay()
    {
        using var g = new GameHarness();
        var coach = AddCoach(g, withButton: false);
        g.RunUntilLoaded();
        Assert.False(coach._tutorial!.ActiveSelf);
        Assert.Null(coach.Playing);
    }
}
