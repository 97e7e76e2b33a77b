/*
 * Checks how the play screen judges a tap, what the judgement leads to, and how the countdown and
 * the labels behave. Most tests start a play, which returns once taps count, then tap at
 * source-picture pixels that are converted to canvas points through the layer. A judged tap sets
 * AnswerChecked at once, but the screen changes only about 1.2 s later, so the tests step the
 * clock to either side of that. Settings such as the countdown time and the picture's rectangle
 * are made before the entry. The rectangle rule and the counter text are tested directly, without
 * a running game.
 */
using System.Numerics;
using Game.Modes.Riddle;
using Game.Tests.Support;

namespace Game.Tests.Riddle;

public class PlayScreenTests
{
    [Fact]
    public void A_tap_on_the_answer_leads_to_the_clear_screen_after_one_point_two_seconds()
    {
        using var g = new GameHarness();
        g.Mode.StartPlay();
        var play = g.Play();
        g.Mode.TapAnswer();
        Assert.True(play.AnswerChecked);
        // The wait is bracketed: still the play screen at 1.1 s, the clear screen by 1.25 s.
        g.Host.StepSeconds(1.1);
        Assert.Equal("VovezPlayLayer", g.Layers.LayerNanme);
        g.Host.StepSeconds(0.15);
        Assert.Equal("VovezClearLayer", g.Layers.LayerNanme);
    }

    [Fact]
    public void A_tap_elsewhere_leads_to_the_miss_screen_and_a_second_tap_changes_nothing()
    {
        using var g = new GameHarness();
        g.Mode.StartPlay();
        var play = g.Play();
        var s = play.CurrentSectionData!;
        // A full width from the centre is twice the half width, so the point lies outside to the
        // right.
        g.Mode.TapSource(s.AnswerX + s.AnswerW, s.AnswerY);
        g.Host.StepSeconds(0.3);
        g.Mode.TapAnswer(); // ignored: the play was judged
        g.Host.StepSeconds(1.0);
        Assert.Equal("VovezMissLayer", g.Layers.LayerNanme);
        // Leaves time for a late second switch, which the ignored tap on the right answer would
        // have caused.
        g.Host.StepSeconds(2);
        Assert.Equal("VovezMissLayer", g.Layers.LayerNanme);
    }

    // Answer rectangle centre (100, 200), size 41 x 21: half sizes 20 and 10 in integer division, edges inclusive.
    [Theory]
    [InlineData(100, 200, true)]
    [InlineData(80, 200, true)]
    [InlineData(120, 210, true)]
    [InlineData(79.9f, 200, false)]
    [InlineData(120.1f, 200, false)]
    [InlineData(100, 189.9f, false)]
    [InlineData(100, 211, false)]
    [InlineData(float.NaN, 200, false)]
    public void The_answer_rectangle_has_inclusive_integer_edges(float x, float y, bool inside)
    {
        var section = SectionWith(100, 200, 41, 21);
        // The accepted range is 80 to 120 across and 190 to 210 down. NaN fails every ordered
        // comparison, so it must count as outside.
        Assert.Equal(inside, VovezPlayLayer.IsInsideAnswer(section, new Vector2(x, y)));
    }

    /// <summary>
    /// Builds the section through the content parser, so the rectangle arrives as it would from
    /// real content. Only the four answer fields are given; the parser has to accept the rest as
    /// absent.
    /// </summary>
    private static Section SectionWith(int x, int y, int w, int h)
    {
        var json = "{\"Status\":{},\"Data\":[{\"StageId\":1,\"Section\":[{\"AnswerX\":" + x + ",\"AnswerY\":" + y + ",\"AnswerW\":" + w + ",\"AnswerH\":" + h + "}]}]}";
        return ContentReader.Parse(json).Data![0].Section![0];
    }

    // A picture of 800 x 1000 source pixels in a 400 x 500 rectangle (m = 0.5) at scale 1, anchored at the centre.
    [Theory]
    [InlineData(false, 0, 400, 500)]
    [InlineData(true, 0, 400, 500)]
    [InlineData(false, 100, 400, 300)]
    [InlineData(true, 100, 400, 700)]
    public void A_tap_at_a_canvas_point_is_judged_at_these_source_pixels(bool mirror, float localY, float x, float y)
    {
        using var assets = new Game.Tests.Question.TempAssets();
        assets.WritePicture("illust/stage/big", 800, 1000);
        var doc = System.Text.Json.Nodes.JsonNode.Parse(ContentFixtures.WithStages(1, 1))!;
        doc["Data"]![0]!["Section"]![0]!["Illust"] = "big.png";
        using var g = new GameHarness(ContentFixtures.ToFileUrl(doc.ToJsonString()), assetsDir: assets.Root);
        g.RunUntilLoaded();
        var play = g.Play();
        play._touchPositionMirror = mirror;
        var picture = play.StageImage!.Transform;
        // Half of 800 x 1000 on both axes, which gives the magnification of 0.5 checked after the
        // start.
        picture.SizeDelta = new Vector2(400, 500);
        picture.AnchoredPosition = Vector2.Zero;
        g.Mode.StartPlay();
        Assert.Equal(0.5f, play.SpriteMagnification, 4);
        Assert.Equal(Vector3.One, picture.LocalScale);

        // The canvas centre is source pixel (400, 500). A tap 100 units up is 100 / 0.5 = 200
        // source pixels away: 500 - 200 = 300 normally, as source Y grows downward, and 500 + 200
        // = 700 when mirrored.
        g.Host.TapCanvas(new Vector2(0, localY));

        Assert.True(play.AnswerChecked);
        Assert.Equal(x, play.TouchPosition.X, 2);
        Assert.Equal(y, play.TouchPosition.Y, 2);
        // The tests' own way back to the canvas lands on the same point.
        var back = play.CanvasPointOf(new Vector2(x, y));
        Assert.Equal(0f, back.X, 2);
        Assert.Equal(localY, back.Y, 2);
    }

    [Fact]
    public void The_scaled_picture_is_judged_where_it_is_drawn()
    {
        using var g = new GameHarness();
        g.Mode.StartPlay();
        var play = g.Play();
        var picture = play.StageImage!.Transform;
        // Changed after the play has started, so the judgement must use the scale in force at the
        // tap. TapAnswer finds its canvas point from the same picture.
        picture.LocalScale = new Vector3(0.8f, 0.8f, 1);
        g.Mode.TapAnswer();
        g.Host.StepSeconds(1.3);
        Assert.Equal("VovezClearLayer", g.Layers.LayerNanme);
    }

    [Fact]
    public void Taps_are_not_judged_while_play_input_is_closed()
    {
        using var g = new GameHarness();
        g.Mode.StartPlay();
        var play = g.Play();
        // Starting the play opened the input; closing it by hand isolates this flag as the reason
        // the right answer is ignored.
        g.Game.isPlaying = false;
        g.Mode.TapAnswer();
        Assert.False(play.AnswerChecked);
        g.Host.StepSeconds(1.5);
        Assert.Equal("VovezPlayLayer", g.Layers.LayerNanme);
    }

    [Fact]
    public void A_long_press_is_not_judged_and_the_next_short_tap_is()
    {
        using var g = new GameHarness();
        g.Mode.StartPlay();
        var play = g.Play();
        var s = play.CurrentSectionData!;
        // Press takes screen coordinates, unlike TapCanvas, so the canvas point is converted
        // first.
        var point = g.Scene.Services.Screen.CanvasToScreen(play.CanvasPointOf(new Vector2(s.AnswerX, s.AnswerY)));
        g.Host.Press(point);
        g.Host.StepSeconds(1.1);
        g.Host.Release();
        // Two frames let the release be handled before the check that nothing was judged.
        g.Host.Step(2);
        Assert.False(play.AnswerChecked);
        g.Mode.TapAnswer();
        Assert.True(play.AnswerChecked);
    }

    [Fact]
    public void The_countdown_runs_out_into_the_miss_screen_once()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        // Set after loading and before the entry, so that the countdown starts from 3 s.
        VovezManager.Instance.time = 3;
        g.Mode.EnterPlay();
        // The countdown starts one second after entry and runs while the intro and the question are up.
        g.Host.StepSeconds(1 + 3 + 0.2);
        Assert.Equal("VovezMissLayer", g.Layers.LayerNanme);
        // The log holds one line for each switch, so a second run-out would show here even though
        // the layer name stays the same.
        Assert.Equal(1, g.Scene.Log.Entries.Count(e => e.Message == "### screen VovezMissLayer"));
    }

    [Fact]
    public void A_judged_tap_stops_the_countdown_so_it_cannot_switch_during_the_wait()
    {
        using var g = new GameHarness();
        VovezManager.Instance.time = 60;
        g.Mode.StartPlay();
        var play = g.Play();
        // Leave a second on the clock, then answer right: the clear screen follows, never the miss screen.
        g.Host.StepSeconds(0.5);
        g.Mode.TapAnswer();
        // Taken right after the tap; half a second later the clock must still show this value,
        // rounded to whole units.
        var left = play.CountDown;
        g.Host.StepSeconds(0.5);
        Assert.True(play.IsTimerStopped);
        Assert.Equal(left, play.CountDown, 0);
        // 1.5 s after the tap in all, beyond the wait before the clear screen.
        g.Host.StepSeconds(1);
        Assert.Equal("VovezClearLayer", g.Layers.LayerNanme);
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message == "### screen VovezMissLayer");
    }

    /// <summary>
    /// Input is in frames, 60 to the second. 599 frames are 9.98 s and show as 9, so fractions are
    /// cut and not rounded. In the last row 3661 s is 1 h 1 min 1 s and shows as 01:01: whole hours
    /// are dropped, leaving minutes and seconds.
    /// </summary>
    [Theory]
    [InlineData(VovezManager.Timer.Seconds, 10 * 60, "10")]
    [InlineData(VovezManager.Timer.Seconds, 599, "9")]
    [InlineData(VovezManager.Timer.Minutes, 90 * 60, "01:30")]
    [InlineData(VovezManager.Timer.Minutes, 3600 * 60 + 61 * 60, "01:01")]
    public void The_counter_shows_seconds_or_minutes(VovezManager.Timer display, float frames, string text) =>
        Assert.Equal(text, VovezPlayLayer.CounterText(display, frames));

    [Fact]
    public void The_screen_shows_the_case_number_dots_and_badge()
    {
        using var g = new GameHarness();
        g.Mode.StartPlay(stage: 1, section: 2);
        // Stage and section are indices from 0 and the labels count from 1: stage 1 reads CASE 2,
        // and section 2 gives the badge 3.
        Assert.Equal("CASE 2", g.Obj(LayersPath + nameof(VovezPlayLayer) + "/" + VovezPlayLayer.Names.StageText).GetComponent<Engine.UI.Text>()!.Content);
        var dots = Enumerable.Range(1, 5).Select(i => g.Obj("Canvas/Layers/VovezPlayLayer/dot_" + i)).ToArray();
        Assert.Equal([true, true, true, false, false], dots.Select(d => d.ActiveSelf));
        // The visible dots are centred on 0 with a spacing of 120, so three of them stand at -120,
        // 0 and 120.
        Assert.Equal([-120f, 0f, 120f], dots.Take(3).Select(d => d.Transform.LocalPosition.X));
        Assert.Equal("3", g.Obj(LayersPath + nameof(VovezPlayLayer) + "/" + VovezPlayLayer.Names.BadgeText).GetComponent<Engine.UI.Text>()!.Content);
    }
}
