/*
 * Checks CustomClickEvent, the component that turns pointer events into callbacks and a press
 * animation, on a test button added to a loaded game. GameWithButton places the button and Centre
 * gives the matching screen point, so the two must agree on its position. Tests press, move and
 * release through the host, stepping time between them so that the animation can finish, then read
 * the button's scale or a callback counter.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Tests.Support;

namespace Game.Tests.Core;

public class TapTargetTests
{
    /// <summary>
    /// Adds a 200 by 100 panel centred at (0, -300) on the canvas, with nothing bound to it yet.
    /// The harness comes back inside a tuple, which a using statement cannot dispose, so callers
    /// hand it to a using variable of their own.
    /// </summary>
    private static (GameHarness Game, CustomClickEvent Target) GameWithButton(float scale = 1f)
    {
        var g = new GameHarness();
        g.RunUntilLoaded();
        var canvas = g.Obj("Canvas");
        var image = UiBuild.Panel("TestButton", canvas, new Vector2(200, 100), new Vector2(0, -300), Color.White);
        image.Transform.LocalScale = new Vector3(scale, scale, 1);
        var target = image.GameObject.AddComponent<CustomClickEvent>();
        return (g, target);
    }

    /// <summary>
    /// Pointer input is given in screen coordinates, so the button's canvas position has to be
    /// converted first.
    /// </summary>
    private static Vector2 Centre(GameHarness g) => g.Scene.Services.Screen.CanvasToScreen(new Vector2(0, -300));

    /// <summary>
    /// The shrink is a fixed 0.1 taken off the scale, not a tenth of it: 0.5 becomes 0.4, where a
    /// proportional shrink would give 0.45.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9f)]
    [InlineData(0.5f, 0.4f)]
    public void Press_shrinks_by_a_tenth_and_release_restores(float scale, float pressed)
    {
        var (g, target) = GameWithButton(scale);
        using var _ = g;
        g.Host.Press(Centre(g));
        g.Host.StepSeconds(0.12);
        Assert.Equal(pressed, target.Transform.LocalScale.X, 3);
        Assert.Equal(pressed, target.Transform.LocalScale.Y, 3);
        // Keeps the pointer on the button, so the release happens over the element that was
        // pressed.
        g.Host.MovePointer(Centre(g));
        g.Host.Release();
        g.Host.StepSeconds(0.12);
        Assert.Equal(scale, target.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_click_runs_its_action_once_and_a_second_binding_is_refused()
    {
        var (g, target) = GameWithButton();
        using var _ = g;
        var first = 0;
        var second = 0;
        Assert.True(target.RegisterCallback(CustomClickEvent.CallbackType.PointerClick, () => first++, CustomClickEvent.Animation.Default));
        // An event takes one callback at a time. The refusal is reported by the false result, and
        // the first binding stays in force.
        Assert.False(target.RegisterCallback(CustomClickEvent.CallbackType.PointerClick, () => second++, CustomClickEvent.Animation.Default));
        g.Host.Tap("Canvas/TestButton");
        Assert.Equal(1, first);
        Assert.Equal(0, second);

        // Frees the binding, so the next registration is accepted and the old action no longer
        // runs.
        target.DeleteCallback();
        target.RegisterCallback(CustomClickEvent.CallbackType.PointerClick, () => second++, CustomClickEvent.Animation.Default);
        g.Host.Tap("Canvas/TestButton");
        Assert.Equal(1, first);
        Assert.Equal(1, second);
    }

    [Fact]
    public void A_down_binding_with_Original_runs_first_and_does_not_shrink()
    {
        var (g, target) = GameWithButton();
        using var _ = g;
        var downs = 0;
        target.RegisterCallback(CustomClickEvent.CallbackType.PointerDown, () => downs++, CustomClickEvent.Animation.Original);
        g.Host.Press(Centre(g));
        g.Host.StepSeconds(0.12);
        // Counted while the pointer is still held: a down binding does not wait for the release.
        Assert.Equal(1, downs);
        Assert.Equal(1f, target.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_button_lock_drops_every_event()
    {
        var (g, target) = GameWithButton();
        using var _ = g;
        var clicks = 0;
        target.RegisterCallback(CustomClickEvent.CallbackType.PointerClick, () => clicks++, CustomClickEvent.Animation.Default);
        g.Ui.ButtonLock = true;
        g.Host.Press(Centre(g));
        g.Host.StepSeconds(0.12);
        // The lock suppresses the press animation too, not just the callback.
        Assert.Equal(1f, target.Transform.LocalScale.X, 3);
        g.Host.MovePointer(Centre(g));
        g.Host.Release();
        g.Host.Step();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_release_outside_the_element_is_no_click()
    {
        var (g, target) = GameWithButton();
        using var _ = g;
        var clicks = 0;
        target.RegisterCallback(CustomClickEvent.CallbackType.PointerClick, () => clicks++, CustomClickEvent.Animation.Default);
        g.Host.Press(Centre(g));
        g.Host.Step();
        // The button covers y from -350 to -250, so a release at y = 300 is well outside it.
        g.Host.MovePointer(g.Scene.Services.Screen.CanvasToScreen(new Vector2(0, 300)));
        g.Host.Release();
        g.Host.Step();
        Assert.Equal(0, clicks);
    }
}
