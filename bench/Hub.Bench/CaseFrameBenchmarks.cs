using BenchmarkDotNet.Attributes;
using Engine.Core;
using Game;
using Game.Scenes;

namespace Hub.Bench;

/// <summary>
/// The logic cost of one frame (one <see cref="Scene.Tick"/> and <see cref="Scene.EndOfFrame"/>) of the case scene
/// with every case screen registered, on its play screen reached from the top screen's start button, through the
/// stage intro, with the question dialog closed and play taking taps. No tap is made while measuring.
/// </summary>
[MemoryDiagnoser]
public class CaseFrameBenchmarks
{
    // Game time to let the dialog's slide and the picture's fade-in finish before measuring.
    private const double SettleSeconds = 3;

    private HubGame? _game;
    private Scene? _scene;

    [GlobalSetup]
    public void Setup()
    {
        _game = new HubGame(scene: CaseScene.Name);
        _game.EnterCasePlay();
        // The play timer keeps counting and moving its bar, but must not run out over the millions of measured frames
        // (a time-out would end the play).
        if (_game.Scene.FindPath("Canvas/Layers/" + HubGame.CasePlayScreen)?.GetComponent<Game.Timer>() is { } timer)
        {
            timer._gameTime = float.MaxValue;
        }
        _game.Host.StepSeconds(SettleSeconds);
        _scene = _game.Scene;
        CheckSteady();
        var activity = _game.Activity();
        var (objects, active) = _game.CountObjects();
        Console.WriteLine($"// {HubGame.CasePlayScreen}: idle after {SettleSeconds} s; {active} of {objects} objects active; " +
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

    // The figure holds only while the play screen stays up and takes taps (no time-out, no switch).
    private void CheckSteady()
    {
        var game = _game!;
        var problem = game.CurrentScreen != HubGame.CasePlayScreen ? $"the screen is {game.CurrentScreen}"
            : game.Fading ? "a cross-fade runs"
            : !GameManager.Instance.isPlaying ? "the play does not take taps"
            : null;
        if (problem is not null)
        {
            throw new InvalidOperationException($"{HubGame.CasePlayScreen} did not stay idle: {problem} at frame {game.Host.Frame}.\n{game.Host.Dump()}");
        }
    }
}
