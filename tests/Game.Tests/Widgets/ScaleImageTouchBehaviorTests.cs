/*
 * Drives the pinch zoom of a 600 x 800 picture on a headless host and checks its scale and
 * position. The constructor places the picture at RestPosition and steps once before a test sends
 * input. Pinch feeds one wheel-like change and steps one frame, while taps, drags and keys go
 * through the host. Time passes only when the host is stepped, so the spring-back can be checked
 * at exact moments.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Widgets;

public sealed class ScaleImageTouchBehaviorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScaleImageTouchBehavior _zoom;
    private readonly RectTransform _picture;

    public ScaleImageTouchBehaviorTests()
    {
        var canvas = Canvas.Create(scene: _host.Scene);
        var o = new GameObject("stage_image", canvas.GameObject);
        o.Transform.SizeDelta = new Vector2(600, 800);
        o.Transform.AnchoredPosition = ScaleImageTouchBehavior.RestPosition;
        o.AddComponent<Image>();
        _zoom = o.AddComponent<ScaleImageTouchBehavior>();
        _picture = o.Transform;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private float ScaleX => _picture.LocalScale.X;

    private void Pinch(float delta)
    {
        _host.InputState.PinchDelta = delta;
        _host.Step();
    }

    /// <summary>
    /// Each change multiplies the current scale by 1 + delta: 1 x 1.5 = 1.5, then 1.5 x 1.5 = 2.25.
    /// A result outside 1 to 3 is dropped whole, not clamped, so the next change starts from the
    /// old scale.
    /// </summary>
    [Fact]
    public void A_pinch_zooms_within_one_and_the_limit_and_ignores_a_change_that_would_leave_them()
    {
        var steps = new (float Delta, float Scale)[]
        {
            (-0.1f, 1f),     // below 1 from rest: ignored
            (0.5f, 1.5f),
            (0.5f, 2.25f),
            (0.5f, 2.25f),   // 3.375 would pass maxZoom 3: ignored for this event only
            (0.3f, 2.925f),
            (-0.8f, 2.925f), // 0.585: ignored
            (-0.5f, 1.4625f),
        };
        foreach (var (delta, scale) in steps)
        {
            Pinch(delta);
            Assert.Equal(scale, ScaleX, 4);
            Assert.Equal(scale, _picture.LocalScale.Y, 4);
        }
    }

    [Fact]
    public void The_point_under_the_last_pressed_pointer_stays_in_place()
    {
        var pressed = UiUtility.LocalToScreen(_picture, new Vector2(150, 200));
        _host.TapScreen(pressed);
        // The picture's own point under the pointer has to be taken before zooming; afterwards the
        // same screen position could map to another point.
        var local = UiUtility.ScreenToLocal(_picture, pressed);

        Pinch(0.6f);
        Pinch(0.25f);

        // 1.6 x 1.25 = 2.
        Assert.Equal(2f, ScaleX, 4);
        var now = UiUtility.LocalToScreen(_picture, local);
        Assert.Equal(pressed.X, now.X, 2);
        Assert.Equal(pressed.Y, now.Y, 2);
        Assert.NotEqual(ScaleImageTouchBehavior.RestPosition, _picture.AnchoredPosition);
    }

    [Fact]
    public void Releasing_springs_back_to_the_rest_place_and_scale_in_0_8_seconds()
    {
        // The tap off the centre makes the zoom move the picture too, so the spring-back has a
        // position to restore as well as a scale.
        _host.TapScreen(UiUtility.LocalToScreen(_picture, new Vector2(-200, 100)));
        Pinch(1f);
        _host.Step(PinchGesture.IdleStepsToComplete - 1);
        Assert.Equal(2f, ScaleX, 4); // still pinching: no spring-back between two wheel notches

        _host.Step(); // the pinch ends
        _host.StepSeconds(0.4);
        Assert.InRange(ScaleX, 1.01f, 1.99f);

        _host.StepSeconds(0.4);
        Assert.Equal(1f, ScaleX, 4);
        Assert.Equal(ScaleImageTouchBehavior.RestPosition.X, _picture.AnchoredPosition.X, 3);
        Assert.Equal(ScaleImageTouchBehavior.RestPosition.Y, _picture.AnchoredPosition.Y, 3);
        Assert.Equal(0, _host.Scene.Tweens.ActiveCount);
    }

    [Fact]
    public void A_new_pinch_stops_the_spring_back()
    {
        Pinch(1f);
        // Lets the first pinch end and its spring-back run for some frames, so the second pinch
        // arrives in the middle of it.
        _host.Step(PinchGesture.IdleStepsToComplete + 6);
        Pinch(0.1f);
        var scale = ScaleX;
        // These steps must not outlast the pinch's idle time, or the second pinch would end and
        // start a spring-back of its own.
        _host.Step(10);
        Assert.Equal(scale, ScaleX);
    }

    [Fact]
    public void Dragging_moves_by_a_quarter_of_the_drag()
    {
        var from = UiUtility.ScreenCenter(_picture);
        _host.Drag(from, from + new Vector2(40, -20), steps: 4);
        Assert.Equal(ScaleImageTouchBehavior.RestPosition + new Vector2(10, -5), _picture.AnchoredPosition);
    }

    [Fact]
    public void The_R_key_and_disabling_put_the_picture_back()
    {
        // A place other than RestPosition tells the two resets apart: the R key returns to
        // initPos, disabling to RestPosition.
        _zoom.initPos = new Vector2(12, 34);
        Pinch(0.5f);
        _host.PressKey(Key.R);
        Assert.Equal((new Vector2(12, 34), 1f), (_picture.AnchoredPosition, ScaleX));

        Pinch(0.5f);
        _zoom.Enabled = false;
        // No step lies between disabling and this check, so the reset has to happen while Enabled
        // is being set.
        Assert.Equal((ScaleImageTouchBehavior.RestPosition, 1f), (_picture.AnchoredPosition, ScaleX));

        Pinch(0.5f); // no longer listening
        Assert.Equal(1f, ScaleX);
    }
}
