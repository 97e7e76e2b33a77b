using System.Globalization;
using Engine.Core;
using Engine.Input;
using Engine.Raylib;
using Engine.Raylib.Fonts;
using Engine.Raylib.Window;
using Engine.Rendering;
using Engine.Resources;
using Game;
using Game.Desktop;
using Game.Framework;
using Game.Scenes;

namespace Hub.Bench;

/// <summary>
/// <c>allocations [--frames N] [--window-frames N] [--scene NAME]</c>: the bytes a settled frame of the program allocates, on every
/// screen of every scene in the catalogue, measured with the fonts' real metrics. The frame is the program's own:
/// its frame source (<see cref="GameRunner.DefaultFrame"/>) and its input written into the scene, in two loops: the
/// headless one (one logic step, the frame's draw list, the end of the frame; N frames, default 600) and, when a
/// display can be opened, the window's real loop (<see cref="RaylibWindow.Run"/>: input polled, steps, the frame
/// drawn and shown; default 90 frames). The hub's top screen, stage list and play screen are reached as a player
/// reaches them; every registered screen is also switched to directly after the content has loaded. Each screen
/// settles for 5 s of game time first. A screen whose frames allocate is measured once more from a fresh game (the
/// runtime's own one-off work, a few KB at a moment of the wall clock, does not come back; the program's does).
/// Exits with 1, naming the screens, when any settled frame allocates: a frame that allocates eventually stalls on
/// a collection.
/// </summary>
public static class AllocationCommand
{
    public const string Name = "allocations";
    private const double SettleSeconds = 5;

    public static int Run(string[] args)
    {
        if (Option(args, "--frames", 600) is not { } frames || Option(args, "--window-frames", 90) is not { } windowFrames)
        {
            Console.Error.WriteLine("--frames and --window-frames need a whole number of at least 1");
            return 2;
        }
        RaylibLogging.Configure(Engine.Diagnostics.LogLevel.Warning);
        var fonts = FontChain.LoadDefault(ResourceStore.FindAssetsDirectory());
        var measurer = new RaylibTextMeasurer(fonts);
        using var window = DisplayProbe.TryFindDisplay(out var noDisplay)
            ? RaylibWindow.Open(new WindowOptions { Title = "Riddle allocations", PauseOnFocusLoss = false }, fonts)
            : null;
        var failures = new List<string>();
        var measured = 0;
        (double PerFrame, double PerWindowFrame, string Shown, string Drawing) MeasureOnce(string scene, Action<BenchGame> reach, GameOptions? options)
        {
            using var game = new BenchGame(options, scene, measurer);
            reach(game);
            game.Host.StepSeconds(SettleSeconds);
            var frame = new GameRunner(new DesktopOptions { Headless = true }).FrameSource;
            var perFrame = SettledFrameAllocation(game, frame, frames);
            var shown = game.CurrentScreen ?? "(none)";
            // The window's first run warms up longer: the process's first frames still make what they make once.
            var (perWindowFrame, builds, uploads) = window is null ? (double.NaN, 0, 0)
                : WindowLoopAllocation.PerFrame(window, game.Scene, frame, windowFrames, warmFrames: measured == 0 ? 180 : 30);
            return (perFrame, perWindowFrame, shown, builds + uploads == 0 ? "" : $", {builds} atlas builds and {uploads} uploads while measured");
        }
        void Measure(string scene, string what, Action<BenchGame> reach, GameOptions? options = null)
        {
            var (perFrame, perWindowFrame, shown, drawing) = MeasureOnce(scene, reach, options);
            if (perFrame > 0 || perWindowFrame > 0)
            {
                // The runtime's own work lands on this thread now and then, at a moment of the wall clock and once
                // per process (a few KB in one frame of whichever screen is measured then; with profile-guided
                // tiering off it did not show). The program's own allocations come back at the same game time of a
                // fresh game, so an allocating screen is measured once more and counts only when it allocates again.
                var first = string.Create(CultureInfo.InvariantCulture, $"; measured first: {perFrame:0.#} B and {perWindowFrame:0.#} B");
                (perFrame, perWindowFrame, shown, drawing) = MeasureOnce(scene, reach, options);
                drawing += first;
            }
            measured++;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{scene,-6} {what,-44} {perFrame,8:0.#} B per frame   {perWindowFrame,8:0.#} B per window frame   (showing {shown}{drawing})"));
            if (perFrame > 0 || perWindowFrame > 0)
            {
                failures.Add($"{scene} {what}");
            }
        }

        Console.WriteLine($"Bytes allocated per settled frame of the program (mean of {frames} headless frames: logic step + draw list + end of frame;"
            + $" mean of {windowFrames} frames of the window's own loop)");
        if (window is null)
        {
            Console.WriteLine($"the window's loop is not measured: {noDisplay}");
        }
        var only = Array.IndexOf(args, "--scene") is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;
        foreach (var scene in SceneCatalog.Standard.Names.Where(n => only is null || n == only))
        {
            foreach (var played in BenchCases.Played.Where(c => c.Scene == scene))
            {
                var dir = played.Content is null ? null : Directory.CreateTempSubdirectory("riddle-alloc-");
                try
                {
                    Measure(scene, played.What, played.Reach, BenchCases.ContentIn(played.Content, dir));
                }
                finally
                {
                    dir?.Delete(recursive: true);
                }
            }
            foreach (var screen in ScreenNames(scene, measurer))
            {
                Measure(scene, screen + " (switched to)", g => g.EnterDirectly(screen));
            }
        }
        if (failures.Count > 0)
        {
            Console.WriteLine($"FAIL: {failures.Count} of {measured} settled screens allocate: {string.Join(", ", failures)}");
            return 1;
        }
        Console.WriteLine($"ok: none of {measured} settled screens allocates");
        return 0;
    }

    private static int? Option(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        if (i < 0)
        {
            return fallback;
        }
        return i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v >= 1 ? v : null;
    }

    /// <summary>
    /// Mean bytes allocated on this thread per headless frame of the program over <paramref name="frames"/> frames,
    /// after 60 warm-up frames: the input written into the scene, one logic step, the frame's draw list from
    /// <paramref name="frame"/> and the end of the frame.
    /// </summary>
    public static double SettledFrameAllocation(BenchGame game, Func<Scene, DrawList> frame, int frames)
    {
        var scene = game.Scene;
        var state = EventSystem.Get(scene).State;
        var idle = new RawInput(state.PointerPosition, state.PointerInside, false, false, false, false, default, [], [], "");
        void Frame()
        {
            idle.CopyTo(state);
            scene.Tick();
            frame(scene);
            scene.EndOfFrame();
        }
        for (var f = 0; f < 60; f++)
        {
            Frame();
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++)
        {
            Frame();
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    private static IReadOnlyList<string> ScreenNames(string scene, ITextMeasurer measurer)
    {
        using var game = new BenchGame(scene: scene, measurer: measurer);
        game.RunUntilLoaded();
        return LayerManager.Instance.Layers.Keys.ToArray();
    }
}
