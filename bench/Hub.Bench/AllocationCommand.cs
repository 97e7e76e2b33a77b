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
/// settles for 5 s of game time first. Exits with 1, naming the screens, when any settled frame allocates: a frame
/// that allocates eventually stalls on a collection.
/// </summary>
public static class AllocationCommand
{
    public const string Name = "allocations";
    private const double SettleSeconds = 5;
    private const int ChatRows = 100;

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
        void Measure(string scene, string what, Action<BenchGame> reach, GameOptions? options = null)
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
            measured++;
            var drawing = builds + uploads == 0 ? "" : $", {builds} atlas builds and {uploads} uploads while measured";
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
            if (scene == ToolScene.Name)
            {
                // The tool play screen mid-drag: a tool held over the picture, touching it at every contact step.
                Measure(scene, BenchGame.ToolPlayScreen + " (tool held over the picture)", g => g.EnterToolDrag());
            }
            if (scene == TwoChoiceScene.Name)
            {
                // The two-choice play in its drain reveal: the picture draining over the answer picture.
                Measure(scene, BenchGame.TwoChoicePlayScreen + " (drain reveal)", g => g.EnterTwoChoiceReveal());
            }
            if (scene == MagnifyScene.Name)
            {
                // The magnifier mid-drag: the lens held over two answer areas, its glass enlarging the picture.
                Measure(scene, BenchGame.MagnifyPlayScreen + " (lens held over the picture)", g => g.EnterLensDrag());
            }
            if (scene == PsychScene.Name)
            {
                // The psychology test's play screen mid-drag: an item held over the picture, touching it at every contact step.
                Measure(scene, BenchGame.PsychPlayScreen + " (item held over the picture)", g => g.EnterPsychDrag());
            }
            if (scene == HorrorScene.Name)
            {
                // The horror play as a player reaches it: the door opened, the question closed.
                Measure(scene, BenchGame.HorrorPlayScreen + " (played)", g => g.EnterHorrorPlay());
            }
            if (scene == TallScene.Name)
            {
                // The tall play on its first tall stage: the intro and question closed, the scroll prompt blinking.
                Measure(scene, BenchGame.TallPlayScreen + " (tall stage)", g => g.EnterTallPlay());
            }
            if (scene == AhaScene.Name)
            {
                // Change spotting from its title: the after picture fading in, the countdown running.
                Measure(scene, BenchGame.SpotPlayScreen + " (fading)", g => g.EnterSpotFade());
            }
            if (scene == BrainScene.Name)
            {
                // The brain scene's busiest game: the changing picture in its fade, the show timer counting.
                Measure(scene, BenchGame.AhaPlayScreen + " (fading)", g => g.EnterAhaFade());
                // The route game after its tour, its route picture shown (the world sprites drawn over the canvas).
                Measure(scene, BenchGame.MichiPlayScreen + " (drawing)", g => g.EnterMichiDrawing());
            }
            if (scene == LettersScene.Name)
            {
                // The letters play screen as a player leaves it: the question closed, a word half spelt.
                Measure(scene, BenchGame.LettersPlayScreen + " (played)", g => g.EnterLettersPlay());
            }
            if (scene is ChatScene.Name or ExamChatScene.Name)
            {
                // The chat play screen with a long log: 100 rows of messages and photos, input open for the next.
                var dir = Directory.CreateTempSubdirectory("riddle-chat-");
                try
                {
                    var content = new GameOptions { ContentUrl = ChatContent.Write(dir.FullName, ChatRows, scene) };
                    var play = scene == ChatScene.Name ? BenchGame.ChatPlayScreen : BenchGame.ExamChatPlayScreen;
                    Measure(scene, $"{play} (played, {ChatRows} rows)", g => g.EnterChatPlay(ChatRows), content);
                }
                finally
                {
                    dir.Delete(recursive: true);
                }
            }
            if (scene == HubVariant.Review.Name)
            {
                // The review hub's chat riddle read to its last bubble: 30 bubbles, the question button shown.
                var dir = Directory.CreateTempSubdirectory("riddle-chat-riddle-");
                try
                {
                    var content = new GameOptions { ContentUrl = ChatRiddleCommand.WriteContent(dir.FullName, ChatRiddleCommand.Bubbles) };
                    Measure(scene, $"{ChatRiddleCommand.Screen} (read, {ChatRiddleCommand.Bubbles} bubbles)",
                        g => ChatRiddleCommand.Enter(g, ChatRiddleCommand.Bubbles), content);
                }
                finally
                {
                    dir.Delete(recursive: true);
                }
            }
            if (scene == DatingScene.Name)
            {
                // The dating list after paging to its third page with the arrows.
                Measure(scene, BenchGame.DatingListScreen + " (played)", g => g.EnterDatingList());
            }
            if (scene == DatingVariantScene.Name)
            {
                // The variant's list with a character tapped.
                Measure(scene, BenchGame.VariantListScreen + " (played)", g => g.EnterVariantList());
            }
            foreach (var screen in ScreenNames(scene, measurer))
            {
                Measure(scene, screen + " (switched to)", g => g.EnterDirectly(screen));
            }
            if (scene == DrawScene.Name)
            {
                // The drawing play with 99 strokes showing.
                Measure(scene, BenchGame.DrawPlayScreen + " (99 strokes)", g => g.EnterDrawingWith99Strokes());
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
