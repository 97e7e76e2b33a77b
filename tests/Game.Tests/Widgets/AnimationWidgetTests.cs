/*
 * Tests three widgets that run on tweens, a sprite frame animation, a pulsing icon and a blinking
 * text, on a headless host stepped by hand. Each test builds an object in the host's scene, sets
 * the widget's fields, enables the object and reads the picture, scale or alpha after the steps.
 * Enabling is what starts an animation, so fields have to be set before the enabling that is to
 * use them. Where a test checks for leftovers, it counts the active tweens of the whole scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Game.Tests.Widgets;

public sealed class AnimationWidgetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no tween or log entry of
    /// another case reaches the counts below.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Sprite[] Frames(int count) =>
        Enumerable.Range(0, count).Select(i => new Sprite(Texture2D.Solid("f" + i, 2, 2, (byte)(i * 50), 0, 0), "f" + i)).ToArray();

    /// <summary>
    /// With active false the object stays off while the caller adds and sets up a widget; the later
    /// SetActive(true) then starts it with those values.
    /// </summary>
    private GameObject Picture(bool active = true)
    {
        var o = new GameObject("picture", null, _host.Scene);
        o.SetActive(active);
        o.AddComponent<Image>();
        return o;
    }

    [Theory]
    [InlineData(Ease.Linear, LoopType.Restart)]
    [InlineData(Ease.Linear, LoopType.Yoyo)]
    [InlineData(Ease.OutBack, LoopType.Restart)] // overshoots past the last frame's value
    [InlineData(Ease.Linear, LoopType.Incremental)] // keeps adding the frame count
    public void A_frame_animation_shows_every_frame_in_turn_endlessly_and_never_leaves_the_list(Ease ease, LoopType loop)
    {
        var frames = Frames(4);
        var o = Picture(active: false);
        var anim = o.AddComponent<SpriteAnimation>();
        anim._answerCircleList = frames;
        anim._motionTime = 0.4f; // 24 steps a pass
        anim._motionCount = -1;
        anim.EaseType = ease;
        anim._loopType = loop;
        o.SetActive(true);
        var image = o.GetComponent<Image>()!;
        // No step has run yet: enabling alone must put up frame 0.
        Assert.Same(frames[0], image.Sprite);

        var shown = new List<int>();
        // Five passes of 24 steps, enough for a loop that goes back or keeps adding to leave the
        // list if its value were not brought into range.
        for (var i = 0; i < 24 * 5; i++)
        {
            _host.Step();
            shown.Add(Array.IndexOf(frames, image.Sprite));
        }

        // IndexOf gives -1 for a null or foreign sprite, so the range check catches these too.
        Assert.All(shown, f => Assert.InRange(f, 0, 3));
        Assert.Equal([0, 1, 2, 3], shown.Distinct().Order());
        if (ease == Ease.Linear && loop == LoopType.Restart)
        {
            // Runs of one frame, in the order 0, 1, 2, 3, 0, ...: each frame holds an equal share of the 24-step
            // pass (6 steps, give or take the step on which a float value crosses a whole number).
            var runs = new List<(int Frame, int Steps)>();
            foreach (var f in shown)
            {
                if (runs.Count > 0 && runs[^1].Frame == f)
                {
                    runs[^1] = (f, runs[^1].Steps + 1);
                }
                else
                {
                    runs.Add((f, 1));
                }
            }
            Assert.Equal(Enumerable.Range(0, runs.Count).Select(i => i % 4), runs.Select(r => r.Frame));
            // The first and last runs are left out because the start and the end of the sampling
            // can cut them short.
            Assert.All(runs.Skip(1).SkipLast(1), r => Assert.InRange(r.Steps, 5, 7));
        }
    }

    [Fact]
    public void Disabling_a_frame_animation_shows_frame_0_and_stops_it()
    {
        var frames = Frames(3);
        var o = Picture(active: false);
        var anim = o.AddComponent<SpriteAnimation>();
        anim._answerCircleList = frames;
        anim._motionTime = 0.3f;
        o.SetActive(true);
        // Ten steps are about 0.17 s of the 0.3 s pass, so the disabling comes in mid-pass.
        _host.Step(10);
        o.SetActive(false);

        Assert.Same(frames[0], o.GetComponent<Image>()!.Sprite);
        Assert.Null(anim._myAction);
        Assert.Equal(0, _host.Scene.Tweens.ActiveCount);
    }

    [Fact]
    public void A_frame_animation_without_frames_logs_and_does_nothing()
    {
        var o = Picture(active: false);
        o.AddComponent<SpriteAnimation>();
        o.SetActive(true);
        _host.Step(5);
        Assert.True(_host.Scene.Log.Contains("no frames"));
        Assert.Equal(0, _host.Scene.Tweens.ActiveCount);
    }

    [Fact]
    public void A_pulsing_icon_starts_from_its_original_scale_at_every_enabling_and_stays_within_its_pulse()
    {
        var o = Picture();
        o.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var pulse = o.AddComponent<IconAnimation>();
        pulse._addScale = 0.5f;
        pulse._motionTime = 0.25f;
        pulse.EaseType = Ease.Linear;
        pulse._loopType = LoopType.Yoyo;
        // The component was added to an active object, before its fields were set; only a new
        // enabling runs the pulse with them.
        o.SetActive(false);
        o.SetActive(true); // a fresh tween, the one of the first enabling killed

        var xs = new List<float>();
        // 60 steps are four passes of 0.25 s, up and down twice. The peak is 2 + 0.5 = 2.5: the
        // added scale is a sum, not a factor.
        for (var i = 0; i < 60; i++)
        {
            _host.Step();
            xs.Add(o.Transform.LocalScale.X);
            Assert.Equal(o.Transform.LocalScale.X, o.Transform.LocalScale.Y);
            Assert.Equal(1f, o.Transform.LocalScale.Z);
        }
        Assert.All(xs, x => Assert.InRange(x, 2f, 2.5f));
        Assert.Equal(2.5f, xs.Max(), 3);
        Assert.Equal(1, _host.Scene.Tweens.ActiveCount);

        o.SetActive(false);
        o.SetActive(true);
        // Read before any step, so the enabling itself has to restore the scale.
        Assert.Equal(new Vector3(2f, 2f, 1f), o.Transform.LocalScale);
    }

    [Fact]
    public void Blinking_text_starts_opaque_blinks_and_stops_when_disabled()
    {
        var o = new GameObject("tap_text", null, _host.Scene);
        o.SetActive(false);
        var text = o.AddComponent<Text>();
        text.Color = new Color(0.2f, 0.4f, 0.6f, 0.3f);
        o.AddComponent<TextEffect>();
        o.SetActive(true);
        // Only the alpha changes, from 0.3 to 1; the text's own colour stays.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), text.Color);

        var alphas = new List<float>();
        for (var i = 0; i < 96; i++)
        {
            _host.Step();
            alphas.Add(text.Alpha);
        }
        Assert.True(alphas.Min() < 0.05f && alphas.Max() > 0.95f);

        o.SetActive(false);
        // The alpha may stop at any value; what counts is that 20 more steps leave it there.
        var kept = text.Alpha;
        _host.Step(20);
        Assert.Equal(kept, text.Alpha);
    }
}
