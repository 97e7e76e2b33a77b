using System.Numerics;
using Engine.Core;
using Engine.Tests.UI;
using Engine.UI;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.Input;

public sealed class HeadlessTapTests : IDisposable
{
    private readonly UiTestKit _kit = new(506, 900);
    private readonly List<string> _clicks = new();

    public HeadlessTapTests()
    {
        var layers = Stretch("Layers", _kit.Canvas);
        var play = Stretch("PlayLayer", layers);
        AddButton(play, "btn_hint", 200, -500);
        AddButton(play, "btn_back", -200, -500);
        var label = Element("label", play.Child("btn_hint")!, 0, 0, 100, 40);
        label.AddComponent<Text>().Content = "Hint";
        _kit.Host.Step();
    }

    public void Dispose() => _kit.Dispose();

    private void AddButton(GameObject parent, string name, float x, float y)
    {
        var b = Image(name, parent, x, y, 160, 100).GameObject.AddComponent<Button>();
        b.OnClick.AddListener(() => _clicks.Add(name));
    }

    [Fact]
    public void Tap_presses_and_releases_the_centre_of_the_object_through_the_hit_test()
    {
        var frame = _kit.Host.Frame;
        _kit.Host.Tap("Canvas/Layers/PlayLayer/btn_hint");
        Assert.Equal(["btn_hint"], _clicks);
        Assert.Equal(frame + 2, _kit.Host.Frame);
    }

    [Fact]
    public void Tap_on_a_covered_button_fails_with_the_cover_and_the_dump_in_the_message()
    {
        var blocker = Stretch("Blocker", _kit.Canvas);
        blocker.AddComponent<Image>().Color = Color.Clear;
        var ex = Assert.Throws<InvalidOperationException>(() => _kit.Host.Tap("Canvas/Layers/PlayLayer/btn_hint"));
        Assert.Contains("covered", ex.Message);
        Assert.Contains("'Canvas/Blocker'", ex.Message);
        Assert.Contains("--- frame", ex.Message); // the scene dump
        Assert.Contains("+ btn_back", ex.Message);
        Assert.Empty(_clicks);
    }

    [Theory]
    [InlineData("Canvas/Layers/PlayLayer/btn_missing", "no object")]
    [InlineData("Nowhere/btn_hint", "no object")]
    [InlineData("Canvas/Layers/PlayLayer/btn_back", "not active")]
    [InlineData("Canvas/Layers/PlayLayer/btn_hint/label", "covered")]
    public void Tap_refuses_missing_inactive_and_unreachable_objects(string path, string reason)
    {
        _kit.Scene.FindPath("Canvas/Layers/PlayLayer/btn_back")!.SetActive(false);
        if (reason == "covered")
        {
            // a label that takes no hits cannot be tapped by itself: the hit lands on its button, not on it
            _kit.Scene.FindPath(path)!.GetComponent<Text>()!.RaycastTarget = false;
        }
        var ex = Assert.Throws<InvalidOperationException>(() => _kit.Host.Tap(path));
        Assert.Contains(reason, ex.Message);
        Assert.Contains("--- frame", ex.Message);
    }

    [Fact]
    public void A_dialog_parked_below_the_canvas_cannot_be_tapped_until_it_slides_in()
    {
        var dialog = Stretch("Dialog", _kit.Canvas);
        dialog.Transform.AnchoredPosition = new Vector2(0, -2000);
        AddButton(dialog, "btn_ok", 0, 0);
        Assert.Throws<InvalidOperationException>(() => _kit.Host.Tap("Canvas/Dialog/btn_ok"));
        dialog.Transform.AnchoredPosition = Vector2.Zero;
        _kit.Host.Tap("Canvas/Dialog/btn_ok");
        Assert.Equal(["btn_ok"], _clicks);
    }

    [Fact]
    public void TapCanvas_and_TapScreen_agree_on_the_letterboxed_window()
    {
        _kit.Host.TapCanvas(new Vector2(-200, -500));
        var screen = _kit.Scene.Services.Screen.CanvasToScreen(new Vector2(200, -500));
        _kit.Host.TapScreen(screen);
        Assert.Equal(["btn_back", "btn_hint"], _clicks);
        Assert.Equal("label", _kit.Host.HitTest(screen)?.Name); // the label takes the hit; the click bubbled to its button
    }
}
