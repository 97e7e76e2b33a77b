/*
 * Exercises the opening overlay in its three modes: Startup plays a timed slideshow and removes
 * itself, Playtap types a text and reacts to taps, None does neither. Each test gets a loaded game
 * from RankView, lays a copy of the opening over the canvas with Open, then steps the host and
 * looks at the overlay. Nothing moves between steps, so every expected time is host time counted
 * from a noted start. Fields must be set through Open's callback, before the step in which the
 * opening starts.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Kits.Screens;
using Game.Modes.Case;
using Game.Modes.Riddle;

namespace Game.Tests.Rank;

/// <summary>The opening overlay: the slideshow's timeline and the typed text with its taps.</summary>
public class OpeningLayerTests
{
    /// <summary>
    /// One host step in seconds. Checks sit one step before and one step after each expected
    /// change, which ties the change to that moment without relying on exact floating-point times.
    /// </summary>
    private const double Frame = 1.0 / 60;

    /// <summary>An opening copied from the hub's template over everything (so a switch of screens leaves it on show).</summary>
    private static OpeningLayer Open(RankView g, TopLayer.IsOpening mode, Action<OpeningLayer>? setUp = null)
    {
        // setUp runs after Show has made the copy but before any host step, so the opening starts
        // with the changed fields. Setting them after a step would be too late for the start.
        var template = g.Scene.Services.Resources.GetTemplate(g.Scene, OpeningLayer.TemplatePath)!;
        var opening = OpeningLayer.Show(template, g.Game.Obj("Canvas"), mode)!;
        setUp?.Invoke(opening);
        return opening;
    }

    private static Sprite?[] FourPictures(RankView g) =>
        Enumerable.Range(0, 4).Select(i => g.Scene.Services.Resources.LoadSprite("illust/class/class_" + i)).ToArray();

    /// <summary>
    /// With M = 3 (_motionTime) and a fade F of 2 s, the numbered moments fall at F = 2, F + 1 = 3,
    /// F + 1 + M + 2 = 8, M + 2F + 3 = 10 and M + 8 = 11 seconds. Changing _motionTime here shifts
    /// all those from 8 on.
    /// </summary>
    [Fact]
    public void The_slideshow_runs_its_timeline_and_removes_itself_after_M_plus_8_seconds()
    {
        using var g = new RankView();
        Sprite?[] pictures = FourPictures(g);
        var opening = Open(g, TopLayer.IsOpening.Startup, o =>
        {
            o._prorogueList = pictures;
            o._motionTime = 3f;
        });
        var host = g.Game.Host;
        var start = host.Time; // the timeline's first update comes with the opening's start in the next step
        var fade = opening.GameObject.Find("Fade")!.GetComponent<Image>()!;
        var picture = opening.GameObject.GetComponent<Image>()!;
        // Holds the first time each picture index was seen, so both the order and the moments can
        // be checked after the overlay is gone.
        var seen = new List<(double At, int Index)>();

        // Steps until t seconds after start. The 1e-6 slack stops a rounding error from adding a
        // step, and a t already passed does nothing, so calls must go forward in time. Index -1
        // means no picture yet and is not recorded, and the IsDestroyed test comes first so that a
        // removed opening is not read.
        void To(double t)
        {
            while (host.Time - start < t - 1e-6)
            {
                host.Step();
                if (!opening.IsDestroyed && opening.PictureIndex >= 0 && (seen.Count == 0 || seen[^1].Index != opening.PictureIndex))
                {
                    seen.Add((host.Time - start, opening.PictureIndex));
                }
            }
        }

        To(Frame);
        Assert.Equal(TopLayer.IsOpening.Startup, opening._isOpening);
        // A linear 2 s fade would stand near 0.008 after one step; the wide range leaves the
        // easing free.
        Assert.InRange(fade.Alpha, 0.001f, 0.1f); // 1: the cover fades in over 2 s
        To(2 - Frame);
        Assert.InRange(fade.Alpha, 0.9f, 0.99999f);
        Assert.NotEqual(Color.White, picture.Color);
        To(2 + Frame);
        Assert.Equal(Color.White, picture.Color); // 2: opaque and untinted at F
        Assert.InRange(fade.Alpha, 0.9f, 0.9999f); // and the cover starts to fade out over 1 s
        To(3 - Frame);
        Assert.InRange(fade.Alpha, 0.0001f, 0.1f);
        Assert.Equal(-1, opening.PictureIndex);
        To(3 + Frame);
        Assert.Equal(0f, fade.Alpha);
        Assert.Equal(0, opening.PictureIndex); // 3: the pictures start at F + 1
        // The sequence ends at 6 s, and the last picture then stays uncovered for 2 s more.
        To(8 - Frame);
        Assert.Equal(0f, fade.Alpha);
        To(8 + Frame);
        Assert.InRange(fade.Alpha, 0.0001f, 0.1f); // 4: the cover fades in again at F + 1 + M + 2
        // The picture vanishes while the cover is nearly opaque, so the change is hidden; the
        // cover then has the last second to fade out.
        To(10 - Frame);
        Assert.Equal(1f, picture.Alpha);
        To(10 + Frame);
        Assert.Equal(0f, picture.Alpha); // 5: the picture goes at M + 2F + 3
        Assert.InRange(fade.Alpha, 0.9f, 0.99999f);
        To(11 - Frame);
        Assert.False(opening.GameObject.IsDestroyed);
        To(11 + Frame);
        Assert.True(opening.GameObject.IsDestroyed); // 6: removed at M + 8
        Assert.Null(g.Scene.FindPath("Canvas/OpeningLayer(Clone)"));

        // Each of the first three pictures for a third of the 3 s sequence, the last only at its very end.
        Assert.Equal([0, 1, 2, 3], seen.Select(s => s.Index));
        // The tolerance of 0.02 s is a little more than one step (about 0.0167 s), so a picture
        // noticed one step late passes and two steps late fails.
        Assert.Equal(3.0, seen[0].At, 0.02);
        Assert.Equal(4.0, seen[1].At, 0.02);
        Assert.Equal(5.0, seen[2].At, 0.02);
        Assert.Equal(6.0, seen[3].At, 0.02);
        Assert.Same(pictures[3], picture.Sprite);
    }

    [Fact]
    public void The_typed_text_gains_one_character_per_text_speed_and_then_completes()
    {
        using var g = new RankView();
        // Set to true first, so that reading false after one step proves the opening itself
        // cleared it.
        g.Game.Game.isPlaying = true;
        var opening = Open(g, TopLayer.IsOpening.Playtap, o => o._openingText = "謎を解け！");
        var text = opening.GameObject.Find("OpeningText")!.GetComponent<Text>()!;
        g.Game.Host.Step();
        Assert.False(g.Game.Game.isPlaying);
        Assert.Equal(0.5f, g.Game.Ui.DialogDispTime);
        Assert.Equal("謎", text.ShownContent);
        // Taken after the step that already showed the first character, so character n is due at
        // (n - 1) * 0.12 s: the second at 0.12, the fifth at 0.48.
        var started = g.Game.Host.Time;
        void To(double t)
        {
            while (g.Game.Host.Time - started < t - 1e-6)
            {
                g.Game.Host.Step();
            }
        }
        for (var n = 2; n <= 5; n++)
        {
            // The interval of 0.12 s is 7.2 steps, so one step before the due time still shows n -
            // 1 characters and one step after shows n.
            To((n - 1) * 0.12 - Frame);
            Assert.Equal("謎を解け！"[..(n - 1)], text.ShownContent);
            To((n - 1) * 0.12 + Frame);
            Assert.Equal("謎を解け！"[..n], text.ShownContent);
        }
        // Completion comes a full interval after the last character: the fifth shows at 0.48 s,
        // setCompleted turns true at 0.60 s.
        To(5 * 0.12 - Frame);
        Assert.False(opening.setCompleted);
        To(5 * 0.12 + Frame);
        Assert.True(opening.setCompleted);
        Assert.Equal("謎を解け！", text.ShownContent);
    }

    [Fact]
    public void A_tap_before_the_end_shows_the_whole_text_and_switches_and_a_second_tap_removes_the_overlay()
    {
        using var g = new RankView();
        var opening = Open(g, TopLayer.IsOpening.Playtap);
        var text = opening.GameObject.Find("OpeningText")!.GetComponent<Text>()!;
        // At 0.12 s per character only about three are out after 0.3 s, so the tap lands in the
        // middle of the typing.
        g.Game.Host.StepSeconds(0.3);
        Assert.False(opening.setCompleted);

        // The first tap does two things at once: it completes the text and enters the play screen,
        // while the overlay stays on top and can take the second tap.
        g.Game.Host.Tap("Canvas/OpeningLayer(Clone)");
        Assert.True(opening.setCompleted);
        Assert.Equal(HubTexts.OpeningText, text.ShownContent);
        Assert.Equal("PlayLayer", g.Game.Layers.LayerNanme);
        Assert.Equal(1, g.Play.Entries);
        g.Game.Host.StepSeconds(1);
        Assert.Equal(HubTexts.OpeningText, text.ShownContent); // the typewriter stopped
        Assert.False(opening.GameObject.IsDestroyed);

        g.Game.Host.Tap("Canvas/OpeningLayer(Clone)");
        Assert.Equal(2, g.Play.Entries); // the play screen is entered a second time
        Assert.True(opening.GameObject.IsDestroyed);
    }

    /// <summary>
    /// Unlike a tap during typing, one tap is enough here, so the play screen is entered once. The
    /// single character shows in the first step and completes 0.12 s later, inside the 0.2 s wait;
    /// the empty text is complete after the first step.
    /// </summary>
    [Theory]
    [InlineData("謎")]
    [InlineData("")] // an empty text completes at once
    public void A_tap_after_the_end_switches_and_removes_the_overlay_at_once(string line)
    {
        using var g = new RankView();
        var opening = Open(g, TopLayer.IsOpening.Playtap, o => o._openingText = line);
        g.Game.Host.Step();
        Assert.Equal(line.Length == 0, opening.setCompleted);
        g.Game.Host.StepSeconds(0.2);
        Assert.True(opening.setCompleted);

        g.Game.Host.Tap("Canvas/OpeningLayer(Clone)");
        Assert.Equal("PlayLayer", g.Game.Layers.LayerNanme);
        Assert.Equal(1, g.Play.Entries);
        Assert.True(opening.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(TopLayer.IsOpening.Startup)]
    [InlineData(TopLayer.IsOpening.None)]
    public void Taps_do_nothing_outside_the_tap_mode(TopLayer.IsOpening mode)
    {
        using var g = new RankView();
        var opening = Open(g, mode);
        g.Game.Host.StepSeconds(0.5);
        // Remembered rather than written out, because the rule is only that the tap leaves the
        // current screen as it was.
        var screen = g.Game.Layers.LayerNanme;
        g.Game.Host.Tap("Canvas/OpeningLayer(Clone)");
        Assert.Equal(screen, g.Game.Layers.LayerNanme);
        Assert.Equal(0, g.Play.Entries);
        Assert.False(opening.GameObject.IsDestroyed);
        if (mode == TopLayer.IsOpening.None)
        {
            // Longer than the 11 s a slideshow with M = 3 needs to remove itself.
            g.Game.Host.StepSeconds(12);
            Assert.False(opening.GameObject.IsDestroyed); // no opening, no timeline
            Assert.Null(opening.Timeline);
        }
    }

    /// <summary>
    /// Show looks for the component on the template and answers null with a log line instead of
    /// throwing, so callers must be ready for null.
    /// </summary>
    [Fact]
    public void A_template_without_the_opening_component_is_refused_with_a_log_line()
    {
        using var g = new RankView();
        var template = GameObject.CreateTemplate("NotAnOpening", g.Scene);
        Assert.Null(OpeningLayer.Show(template, g.Game.Obj("Canvas"), TopLayer.IsOpening.Startup));
        Assert.True(g.Logged("carries no OpeningLayer"));
    }
}
