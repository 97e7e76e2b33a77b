using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Raylib.Tests.Drawing;
using Engine.Raylib.Window;
using Engine.Rendering;
using Engine.UI;
using Game.Desktop;
using Game.Framework;

namespace Engine.Raylib.Tests.Window;

/// <summary>
/// Plain clicks into the real window, sent by xdotool with the press and the release together, as a synthetic click
/// or a short touchpad tap arrives: both fall between two drawn frames.
/// </summary>
[Collection(WindowCollection.Name)]
public class ClickWindowTests(WindowFixture window)
{
    /// <summary>
    /// Runs the window's loop on <paramref name="scene"/> for <paramref name="steps"/> steps while <paramref name="clicks"/>
    /// plain clicks land on a window pixel (top-left origin), once the loop has drawn a few frames.
    /// </summary>
    private void RunClicking(Scene scene, Func<Scene, DrawList> frame, Func<RaylibWindow, (int X, int Y)> pixel, int clicks, int steps)
    {
        using var running = new ManualResetEventSlim();
        (int X, int Y) at = default;
        var loop = Task.Run(() => window.On(w =>
        {
            at = pixel(w);
            var before = w.FramesDrawn;
            return w.Run(scene, s =>
            {
                if (w.FramesDrawn - before >= 10)
                {
                    running.Set();
                }
                return frame(s);
            }, raw => raw.CopyTo(EventSystem.Get(scene).State), maxSteps: steps);
        }));
        Assert.True(running.Wait(TimeSpan.FromSeconds(20)), "the loop did not start drawing");
        Xdotool.Click(WindowFixture.Title, at.X, at.Y, clicks);
        loop.Wait(TimeSpan.FromSeconds(60));
        Assert.True(loop.IsCompletedSuccessfully, loop.Exception?.ToString() ?? "the loop did not end");
    }

    [ClickFact]
    public void Every_plain_click_on_a_button_clicks_it()
    {
        var scene = new Scene { RethrowExceptions = true };
        var canvas = Canvas.Create("Canvas", scene).GameObject;
        var button = new GameObject("button", canvas);
        button.Transform.SizeDelta = new Vector2(4000, 4000); // the whole window, whatever its letterboxing
        button.AddComponent<Image>();
        var counter = button.AddComponent<ClickCounter>();
        var list = new DrawList();

        RunClicking(scene, s =>
        {
            CanvasRenderer.Build(s, list);
            return list;
        }, w =>
        {
            scene.Services.Screen.Resize(w.Screen.Width, w.Screen.Height);
            return (w.Screen.Width / 2, w.Screen.Height / 2);
        }, clicks: 3, steps: 150);

        Assert.Null(window.On(w => w.ClicksSeenBetweenFrames));
        Assert.Equal(3, counter.Count);
    }

    [ClickFact]
    public void A_plain_click_on_the_top_screens_list_button_opens_the_stage_list_in_the_programs_loop()
    {
        using var hub = new GameInWindow(window);
        hub.WaitForScreen("VovezTopLayer");
        hub.Host.Step(60);
        var runner = new GameRunner(new DesktopOptions { Headless = true });
        var scene = hub.Scene;

        RunClicking(scene, runner.DefaultFrame, w =>
        {
            scene.Services.Screen.Resize(w.Screen.Width, w.Screen.Height);
            var at = scene.Services.Screen.CanvasToScreen(hub.Centre("Canvas/Layers/VovezTopLayer/btn_list"));
            return ((int)at.X, w.Screen.Height - (int)at.Y);
        }, clicks: 1, steps: 120);

        Assert.Contains(scene.Log.Entries, e => e.Message == "### screen VovezStageSelectLayer");
    }

    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        public int Count { get; private set; }

        public void OnPointerClick(PointerEventData eventData) => Count++;
    }
}
