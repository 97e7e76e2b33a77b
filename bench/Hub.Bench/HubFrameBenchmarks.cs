using BenchmarkDotNet.Attributes;
using Engine.Core;
using Game;

namespace Hub.Bench;

/// <summary>
/// The logic cost of one frame (one <see cref="Scene.Tick"/> and <see cref="Scene.EndOfFrame"/>) of a scene on one of
/// its screens, reached the way a player reaches it and left to settle (the entry's fades, slides and delayed calls
/// over): one case per row of <see cref="BenchCases.Frames"/>, which says how each screen is reached and what keeps
/// its measured activity going (the novel's typing and title effect begun again when they end, the dating list
/// turning a page every frame, the prize capsule sent back to its start). No tap is made while measuring, so every
/// frame does the same work; the screen is checked to be unchanged before and after.
/// </summary>
[MemoryDiagnoser]
public class HubFrameBenchmarks
{
    // The folder of a case's generated content.
    private DirectoryInfo? _contentDir;

    private BenchGame? _game;
    private Scene? _scene;

    // What keeps the measured activity going (the typing, the title effect, the paging) once it ends.
    private Action? _keepGoing;

    /// <summary>The measured screens: every frame case of <see cref="BenchCases.Frames"/>.</summary>
    public static IEnumerable<string> Screens => BenchCases.Frames.Select(c => c.Screen);

    [ParamsSource(nameof(Screens))]
    public string Screen { get; set; } = BenchGame.ListScreen;

    [GlobalSetup]
    public void Setup()
    {
        var measured = BenchCases.FrameOf(Screen);
        if (measured.Content is not null)
        {
            _contentDir = Directory.CreateTempSubdirectory("riddle-bench-");
        }
        _game = new BenchGame(BenchCases.ContentIn(measured.Content, _contentDir), scene: measured.Scene);
        _keepGoing = measured.Enter(_game);
        _game.Host.StepSeconds(measured.Settle);
        _keepGoing?.Invoke();
        _scene = _game.Scene;
        CheckSteady();
        var logBefore = _scene.Log.Entries.Count;
        _game.Host.Step(60);
        var activity = _game.Activity();
        var (objects, active) = _game.CountObjects();
        Console.WriteLine($"// {Screen}: idle after {measured.Settle} s; {active} of {objects} objects active; " +
            $"still running: {(activity.Length > 0 ? activity : "nothing")}; {_scene.Log.Entries.Count - logBefore} log lines in 60 frames");
    }

    [Benchmark]
    public long Frame()
    {
        var scene = _scene!;
        _keepGoing?.Invoke();
        scene.Tick();
        scene.EndOfFrame();
        return scene.Clock.Frame;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try
        {
            // The figures hold only if the screen stayed as it was through every measured frame.
            CheckSteady();
        }
        finally
        {
            _game?.Dispose();
            _game = null;
            _contentDir?.Delete(recursive: true);
            _contentDir = null;
        }
    }

    private void CheckSteady()
    {
        var game = _game!;
        var measured = BenchCases.FrameOf(Screen);
        var problem = game.CurrentScreen != Screen ? $"the screen is {game.CurrentScreen}"
            : game.Fading ? "a cross-fade runs"
            : measured.Plays && !GameManager.Instance.isPlaying ? "the play does not take taps"
            : measured.Steady?.Invoke(game);
        if (problem is not null)
        {
            throw new InvalidOperationException($"{Screen} did not stay idle: {problem} at frame {game.Host.Frame}.\n{game.Host.Dump()}");
        }
    }
}
