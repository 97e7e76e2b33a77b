using BenchmarkDotNet.Attributes;
using Engine.Core;
using Game.Scenes;

namespace Hub.Bench;

/// <summary>
/// The logic cost of one frame (one <see cref="Scene.Tick"/> and <see cref="Scene.EndOfFrame"/>) of the paged case
/// scene on its paged stage list (61 stages, three pages of cells), entered after the splash and left idle on the
/// page <see cref="Page"/>, reached with the next-page button. No tap is made while measuring.
/// </summary>
[MemoryDiagnoser]
public class PagedListFrameBenchmarks
{
    public const string PagedScreen = "StageSelectPageLayer";

    // Game time to let the entry's cross-fade and the page slide finish before measuring.
    private const double SettleSeconds = 3;

    private HubGame? _game;
    private Scene? _scene;

    [Params(0, 2)]
    public int Page { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new HubGame(scene: CaseScene.PagesName);
        _game.EnterDirectly(PagedScreen);
        _game.WaitForScreen(PagedScreen);
        for (var k = 0; k < Page; k++)
        {
            _game.Host.Tap("Canvas/Layers/" + PagedScreen + "/btn_next_page");
            _game.Host.StepSeconds(1);
        }
        _game.Host.StepSeconds(SettleSeconds);
        _scene = _game.Scene;
        CheckSteady();
        var activity = _game.Activity();
        var (objects, active) = _game.CountObjects();
        Console.WriteLine($"// {PagedScreen} page {Page}: idle after {SettleSeconds} s; {active} of {objects} objects active; " +
            $"still running: {(activity.Length > 0 ? activity : "nothing")}");
    }

    [Benchmark]
    public long Frame()
    {
        var scene = _scene!;
        scene.Tick();
        scene.EndOfFrame();
        return scene.Clock.Frame;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try
        {
            CheckSteady();
        }
        finally
        {
            _game?.Dispose();
            _game = null;
        }
    }

    private void CheckSteady()
    {
        var game = _game!;
        var problem = game.CurrentScreen != PagedScreen ? $"the screen is {game.CurrentScreen}"
            : game.Fading ? "a cross-fade runs"
            : null;
        if (problem is not null)
        {
            throw new InvalidOperationException($"{PagedScreen} did not stay idle: {problem} at frame {game.Host.Frame}.\n{game.Host.Dump()}");
        }
    }
}
