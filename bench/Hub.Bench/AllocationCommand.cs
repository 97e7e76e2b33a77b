using System.Globalization;
using Engine.Raylib.Fonts;
using Engine.Rendering;
using Engine.Resources;
using Game;
using Game.Framework;
using Game.Scenes;

namespace Hub.Bench;

/// <summary>
/// <c>allocations [--frames N]</c>: the bytes a settled frame allocates (one logic step, the frame's draw list and the
/// end of the frame), on every screen of every scene in the catalogue, measured with the fonts' real metrics. The
/// hub's top screen, stage list and play screen are reached as a player reaches them; every registered screen is
/// also switched to directly after the content has loaded. Each screen settles for 5 s of game time first. Exits
/// with 1, naming the screens, when any settled frame allocates: a frame that allocates eventually stalls on a
/// collection.
/// </summary>
public static class AllocationCommand
{
    public const string Name = "allocations";
    private const double SettleSeconds = 5;

    public static int Run(string[] args)
    {
        var frames = 600;
        var i = Array.IndexOf(args, "--frames");
        if (i >= 0 && (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1))
        {
            Console.Error.WriteLine("--frames needs a whole number of at least 1");
            return 2;
        }
        var measurer = new RaylibTextMeasurer(FontChain.LoadDefault(ResourceStore.FindAssetsDirectory()));
        var failures = new List<string>();
        var measured = 0;
        void Measure(string scene, string what, Action<BenchGame> reach)
        {
            using var game = new BenchGame(scene: scene, measurer: measurer);
            reach(game);
            game.Host.StepSeconds(SettleSeconds);
            var perFrame = SettledFrameAllocation(game, frames);
            measured++;
            var shown = game.CurrentScreen ?? "(none)";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{scene,-6} {what,-44} {perFrame,8:0.#} B per frame   (showing {shown})"));
            if (perFrame > 0)
            {
                failures.Add($"{scene} {what}");
            }
        }

        Console.WriteLine($"Bytes allocated per settled frame (logic step + draw list + end of frame, mean of {frames} frames)");
        foreach (var scene in SceneCatalog.Standard.Names)
        {
            if (scene == HubScene.Name)
            {
                Measure(scene, BenchGame.TopScreen + " (played)", g => g.Mode.EnterTop());
                Measure(scene, BenchGame.ListScreen + " (played)", g => g.Mode.EnterList());
                Measure(scene, BenchGame.PlayScreen + " (played)", g => g.EnterPlay());
            }
            if (scene == CaseScene.Name)
            {
                // The case scene's busiest screen: its play screen with the picture, the dots and the timer running.
                Measure(scene, BenchGame.CasePlayScreen + " (played)", g => g.StartFromTop());
            }
            if (scene == LettersScene.Name)
            {
                // The letters play screen as a player leaves it: the question closed, a word half spelt.
                Measure(scene, BenchGame.LettersPlayScreen + " (played)", g => g.EnterLettersPlay());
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

    /// <summary>Mean bytes allocated on this thread per frame over <paramref name="frames"/> frames, after 60 warm-up frames.</summary>
    public static double SettledFrameAllocation(BenchGame game, int frames)
    {
        var scene = game.Scene;
        var list = new DrawList();
        void Frame()
        {
            scene.Tick();
            CanvasRenderer.Build(scene, list);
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
