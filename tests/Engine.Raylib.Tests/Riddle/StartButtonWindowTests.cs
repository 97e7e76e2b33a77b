using System.Numerics;
using Engine.Input;
using Engine.Raylib.Tests.Drawing;
using Engine.Raylib.Window;
using Engine.Rendering;
using Game.Framework;
using Game.Modes.Riddle;
using Game.Services;

namespace Engine.Raylib.Tests.Riddle;

/// <summary>The top screen's start button under a mouse in the window's own loop, pressed the way people press it.</summary>
[Collection(WindowCollection.Name)]
public class StartButtonWindowTests(WindowFixture window)
{
    /// <summary>
    /// A double click as a mouse gives it: each press held for about 0.15 s, the second one starting 0.05 s after
    /// the first release, so it begins before the start's 0.1 s preparation is over and ends after it.
    /// </summary>
    private static bool HeldAt(long step) => step is >= 0 and < 9 or >= 12 and < 21;

    [WindowFact]
    public void A_double_click_on_start_enters_play_once()
    {
        using var hub = new GameInWindow(window);
        var scene = hub.Scene;
        hub.WaitForScreen(nameof(VovezTopLayer));
        hub.Host.Step(30);
        var start = scene.FindPath("Canvas/Layers/VovezTopLayer/btn_start")!.Transform.Position;
        var pointer = scene.Services.Screen.CanvasToScreen(new Vector2(start.X, start.Y));
        var state = EventSystem.Get(scene).State;
        var entriesBefore = PlayEntries(scene);
        var analytics = AnalyticsManager.Instance; // read after the run, when the scene is closed
        long step = 0;
        var list = new DrawList();

        window.On(w => w.Run(scene,
            s =>
            {
                CanvasRenderer.Build(s, list);
                return list;
            },
            _ =>
            {
                new RawInput(pointer, true, HeldAt(step), false, false, false, Vector2.Zero, [], [], "").CopyTo(state);
                step++;
            },
            maxSteps: 120));

        Assert.Equal(1, PlayEntries(scene) - entriesBefore);
        Assert.Equal(1, analytics.Checks.Count(c => c.Type == AnalyticsManager.AnalyticsType.Play));
    }

    private static int PlayEntries(Engine.Core.Scene scene) => scene.Log.Entries.Count(e => e.Message == "### screen VovezPlayLayer");
}
