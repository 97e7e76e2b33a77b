using System.Text.Json.Nodes;
using Engine.UI;
using Game.Modes.Prize;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Prize;

/// <summary>The prize scene on the game harness, and the taps and waits its tests share.</summary>
internal static class PrizeFixture
{
    public static GameHarness Game(Action<JsonObject>? edit = null, string? dataDir = null) =>
        new(ContentFixtures.ToFileUrl(SampleContent.Of(PrizeScene.Name, edit)), scene: PrizeScene.Name, dataDir: dataDir);

    /// <summary>Loaded and on the draw screen, the loading cover gone.</summary>
    public static GameHarness Started(Action<JsonObject>? edit = null, Action<GameHarness>? beforeDraw = null)
    {
        var g = Game(edit);
        g.RunUntilLoaded();
        beforeDraw?.Invoke(g);
        Wait(g, nameof(GachaPlayLayer));
        g.Host.StepSeconds(0.1);
        return g;
    }

    public static void Wait(GameHarness g, string screen, int maxFrames = 900) =>
        g.Host.RunUntil(() =>
        {
            g.ClosePhoneCovers();
            return g.CurrentScreen == screen && !g.Switching;
        }, maxFrames, screen);

    public static string At(string screen, string child) => ScreenPath(screen, child);

    public static GachaPlayLayer DrawScreen(GameHarness g) => g.Screen<GachaPlayLayer>();

    public static GachaNextLayer Reveal(GameHarness g) => g.Screen<GachaNextLayer>();

    public static string Text(GameHarness g, string screen, string child) => g.Obj(At(screen, child)).GetComponent<Text>()!.Content;

    /// <summary>A tap on the draw screen, the machine played to the reveal, and the trap overlay passed.</summary>
    public static void TapAndReveal(GameHarness g)
    {
        g.Host.Tap(At(nameof(GachaPlayLayer), GachaPlayLayer.Names.Touchscreen));
        Wait(g, nameof(GachaNextLayer), 600);
        g.PassTrap();
        g.Host.StepSeconds(1.1);
    }

    public static void Tap(GameHarness g, string screen, string child, string then)
    {
        g.Host.Tap(At(screen, child));
        Wait(g, then);
    }
}
