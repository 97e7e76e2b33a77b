using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tests.UI;
using Engine.UI;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.Input;

public sealed class PointerEventTests : IDisposable
{
    private readonly UiTestKit _kit = new();
    private readonly List<string> _log = new();

    public PointerEventTests()
    {
        Stretch("bg", _kit.Canvas).AddComponent<Image>();
        Recorded(Image("left", _kit.Canvas, -200, 0, 200, 200).GameObject);
        var right = Recorded(Image("right", _kit.Canvas, 200, 0, 200, 200).GameObject);
        Recorded(Image("inner", right, 0, 0, 100, 100).GameObject);
        _kit.Host.MovePointer(_kit.Screen(0, -500));
        _log.Clear();
    }

    public void Dispose() => _kit.Dispose();

    private GameObject Recorded(GameObject o)
    {
        o.AddComponent<PointerRecorder>().Log = _log;
        return o;
    }

    private Vector2 At(float x, float y) => _kit.Screen(x, y);

    [Fact]
    public void Press_and_release_over_one_element_give_down_up_click_in_that_order()
    {
        _kit.Host.TapScreen(At(-200, 0));
        Assert.Equal(["left:enter", "left:down", "left:up", "left:click"], _log);
    }

    [Fact]
    public void Release_elsewhere_sends_up_to_the_pressed_element_and_no_click()
    {
        _kit.Host.Press(At(-200, 0));
        _kit.Host.MovePointer(At(200, -80));
        _kit.Host.Release();
        Assert.Equal(["left:enter", "left:down", "left:exit", "right:enter", "left:up"], _log);
    }

    [Fact]
    public void Leaving_and_coming_back_before_release_still_clicks()
    {
        _kit.Host.Press(At(-200, 0));
        _kit.Host.MovePointer(At(0, -500));
        _kit.Host.MovePointer(At(-190, 0));
        _kit.Host.Release();
        Assert.Equal(["left:enter", "left:down", "left:exit", "left:enter", "left:up", "left:click"], _log);
    }

    [Fact]
    public void Enter_and_exit_follow_the_hovered_chain()
    {
        _kit.Host.MovePointer(At(160, 80)); // right only
        _kit.Host.MovePointer(At(200, 0)); // into inner: right stays hovered
        _kit.Host.MovePointer(At(-200, 0)); // out of both, into left
        _kit.Host.MovePointer(At(0, -500)); // background only
        Assert.Equal(["right:enter", "inner:enter", "inner:exit", "right:exit", "left:enter", "left:exit"], _log);
    }

    [Fact]
    public void A_press_reaches_the_nearest_handler_only()
    {
        // inner has its own recorder, so right does not hear a press on inner
        _kit.Host.TapScreen(At(200, 0));
        Assert.Contains("inner:click", _log);
        Assert.DoesNotContain("right:click", _log);
        Assert.DoesNotContain("right:down", _log);
    }

    [Fact]
    public void A_tap_on_a_row_label_reaches_the_button_above_it()
    {
        var row = Image("row", _kit.Canvas, 0, 400, 400, 80).GameObject;
        var clicks = 0;
        row.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var label = Element("label", row, 0, 0, 300, 60);
        label.AddComponent<Text>().Content = "Row 1";
        _kit.Host.Step();
        Assert.Equal("label", _kit.Host.HitTest(At(0, 400))?.Name);
        _kit.Host.TapScreen(At(0, 400));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_step_goes_on()
    {
        using var host = new Engine.Hosting.HeadlessHost(rethrowExceptions: false);
        host.Scene.Services.Screen.Resize(750, 1334);
        var canvas = Canvas.Create("Canvas", host.Scene).GameObject;
        var button = Image("boom", canvas, 0, 0, 200, 200).GameObject.AddComponent<Button>();
        var after = 0;
        button.OnClick.AddListener(() => throw new InvalidOperationException("listener failed"));
        button.OnClick.AddListener(() => after++);
        host.TapScreen(new Vector2(375, 667));
        Assert.Equal(1, after);
        Assert.True(host.Scene.Log.Contains("listener failed", Engine.Diagnostics.LogLevel.Error));
    }
}

public sealed class ButtonTests : IDisposable
{
    private readonly UiTestKit _kit = new();
    private readonly Button _button;
    private int _clicks;

    public ButtonTests()
    {
        _button = Image("button", _kit.Canvas, 0, 0, 200, 100).GameObject.AddComponent<Button>();
        _button.OnClick.AddListener(() => _clicks++);
        _kit.Host.Step();
    }

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void A_tap_clicks_once_and_the_pressed_tint_shows_only_while_held()
    {
        var image = _button.GetComponent<Image>()!;
        _kit.Host.Press(_kit.Screen(0, 0));
        Assert.Equal(_button.PressedTint, image.StateTint);
        Assert.True(_button.IsPressed);
        _kit.Host.Release();
        Assert.Equal(Color.White, image.StateTint);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_non_interactable_button_or_group_does_not_click()
    {
        _button.Interactable = false;
        _kit.Host.Tap("Canvas/button");
        Assert.Equal(0, _clicks);
        _button.Interactable = true;
        _kit.Canvas.AddComponent<CanvasGroup>().Interactable = false;
        _kit.Host.Tap("Canvas/button");
        Assert.Equal(0, _clicks);
        _kit.Canvas.GetComponent<CanvasGroup>()!.Interactable = true;
        _kit.Host.Tap("Canvas/button");
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_copy_of_a_button_starts_without_the_template_listeners()
    {
        var copy = _kit.Scene.Instantiate(_button.GameObject, _kit.Canvas);
        copy.Transform.AnchoredPosition = new Vector2(0, 300);
        var copyClicks = 0;
        copy.GetComponent<Button>()!.OnClick.AddListener(() => copyClicks++);
        _kit.Host.Step();
        _kit.Host.TapScreen(_kit.Screen(0, 300));
        Assert.Equal((0, 1), (_clicks, copyClicks));
        _kit.Host.TapScreen(_kit.Screen(0, 0));
        Assert.Equal((1, 1), (_clicks, copyClicks));
    }
}
