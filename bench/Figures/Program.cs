using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Figures;
using Game.Content;

// Every figure of the start-up, content, frame, list and window work beside the floor it is measured against, run
// side by side in this one command (see bench/README.md):
//   bench/figures.sh [--runs N] [--starts N] [--no-publish]
// It publishes the programs as the game is published (Release, ReadyToRun), then runs each figure and its floor
// alternately, N rounds (default 5), and prints medians and ratios. Window figures need a display: the script runs
// this program under xvfb-run.
var runs = Option(args, "--runs", 5);
var starts = Option(args, "--starts", 20);
var repo = FindRepo();
var outDir = Path.Combine(repo, "out", "bench");
var rows = new List<Row>();
var allocationFailed = false;
var inv = CultureInfo.InvariantCulture;

if (!args.Contains("--no-publish"))
{
    Publish(repo, "src/Game.Desktop", Path.Combine(outDir, "game"));
    Publish(repo, "bench/Hub.Bench", Path.Combine(outDir, "hub"));
    Publish(repo, "bench/Floors/Hello", Path.Combine(outDir, "hello"));
    Publish(repo, "bench/Floors/MinimalWindow", Path.Combine(outDir, "floor-window"));
}
var game = Path.Combine(outDir, "game", "Game.Desktop");
var hub = Path.Combine(outDir, "hub", "Hub.Bench");
var hello = Path.Combine(outDir, "hello", "Hello");
var floorWindow = Path.Combine(outDir, "floor-window", "MinimalWindow");
var minute = TimeSpan.FromMinutes(1);

// ---- headless start to the first screen, unpaced, against a hello app ----
{
    var starts1 = new List<double>();
    var hellos = new List<double>();
    for (var r = 0; r < runs; r++)
    {
        var child = ChildRun.Run(hub, ["startup", "--child"], "startup-result", minute,
            extraArgs: t => ["--launched-at", t.ToString(inv)]);
        starts1.Add(Pairs(child.Output, "startup-result")["total_ms"]);
        var h = ChildRun.Run(hello, [], "hello", minute);
        var stamp = long.Parse(h.Output.Split('\n').First(l => l.StartsWith("hello", StringComparison.Ordinal)).Split(' ')[1].Trim(), inv);
        hellos.Add(Stopwatch.GetElapsedTime(h.LaunchedAt, stamp).TotalMilliseconds);
    }
    rows.Add(new Row("headless start to the first screen (unpaced)", Stats.Median(starts1), "ms", Stats.Median(hellos), "hello app", 5));
}

// ---- window start to the first drawn frame, against a minimal Raylib-cs window ----
{
    var windows = new List<double>();
    var floors = new List<double>();
    for (var r = 0; r < runs; r++)
    {
        var data = Directory.CreateTempSubdirectory("riddle-figures-");
        var g = ChildRun.Run(game, ["--data-dir", data.FullName, "--frames", "30"], "first frame drawn", minute);
        data.Delete(recursive: true);
        var f = ChildRun.Run(floorWindow, [], "first frame drawn", minute);
        if (!g.Found || !f.Found)
        {
            Console.Error.WriteLine($"a window start did not draw:\n{g.Output}\n{f.Output}");
            return 1;
        }
        windows.Add(g.LineMs);
        floors.Add(f.LineMs);
    }
    rows.Add(new Row("window start to the first drawn frame", Stats.Median(windows), "ms", Stats.Median(floors), "minimal Raylib-cs window", 3));
}

// ---- content read on the game's own path, against JsonDocument.Parse of the same bytes ----
ContentFigures.Measure(runs, rows);

// ---- the first content parse in a fresh process ----
{
    var readers = new List<double>();
    var jsons = new List<double>();
    for (var r = 0; r < runs; r++)
    {
        readers.Add(ChildRun.Run(hub, ["first-parse", "game"], null, minute).Figure("first-parse-ms"));
        jsons.Add(ChildRun.Run(hub, ["first-parse", "json"], null, minute).Figure("first-parse-ms"));
    }
    rows.Add(new Row("first content parse in a fresh process, 1 MB", Stats.Median(readers), "ms", Stats.Median(jsons), "JsonDocument.Parse", double.NaN));
}

// ---- allocations of settled frames of the program, headless and in the window's own loop ----
{
    // Every screen of every scene, each with 90 frames of the window's loop at its own pace besides the headless
    // frames: about 15 minutes for some 400 screens on a loaded machine, so 10 minutes cut it off before its end.
    var a = ChildRun.Run(hub, ["allocations"], null, TimeSpan.FromMinutes(45));
    var lines = a.Output.Split('\n').Where(l => l.Contains(" B per frame", StringComparison.Ordinal)).ToArray();
    double Worst(string unit) => lines.Select(l => l[..l.IndexOf(unit, StringComparison.Ordinal)].Split(' ', StringSplitOptions.RemoveEmptyEntries)[^1])
        .Select(v => double.Parse(v, inv)).DefaultIfEmpty(double.NaN).Max();
    rows.Add(new Row($"bytes per settled frame of the program, headless, worst of {lines.Length} screens", Worst(" B per frame"), "B", double.NaN, "",
        double.NaN, Limit: 0));
    rows.Add(new Row($"bytes per drawn frame of the window's own loop, worst of {lines.Length} screens", Worst(" B per window frame"), "B", double.NaN, "",
        double.NaN, Limit: 0));
    if (a.ExitCode != 0)
    {
        // A settled frame that allocates fails the run, whatever the other figures say.
        Console.WriteLine(a.Output);
        allocationFailed = true;
    }
}

// ---- stage lists of 1,000 and 10,000 stages against the list of 10, each entered in a fresh process ----
{
    var l = ChildRun.Run(hub, ["list"], null, TimeSpan.FromMinutes(10));
    foreach (var n in new[] { 1000, 10000 })
    {
        rows.Add(new Row($"stage list frame of the program, {n:N0} stages against 10", l.Figure($"list-frame-ratio-{n}"), "x", double.NaN, "the list of 10",
            double.NaN, Limit: 3));
        rows.Add(new Row($"entering a list of {n:N0} stages, fresh process (longest step until every row is made)", l.Figure($"list-enter-ms-{n}"), "ms",
            l.Figure("list-enter-ms-10"), "the list of 10", double.NaN, Limit: 100));
    }
}

// ---- the chat and exam chat play screens with 100 rows in their log against one row, each in a fresh process ----
foreach (var chatScene in new[] { "chat", "exam-chat" })
{
    var c = ChildRun.Run(hub, ["chat", "--scene", chatScene, "--rows", "100"], null, TimeSpan.FromMinutes(10));
    rows.Add(new Row($"{chatScene} play frame of the program, 100 rows in the log (µs)", c.Figure($"{chatScene}-frame-us-100"), "µs",
        c.Figure($"{chatScene}-frame-us-1"), "the log of 1 row", double.NaN, Limit: 1000));
}

// ---- the review hub's chat riddle with 30 bubbles against one, each in a fresh process ----
{
    var c = ChildRun.Run(hub, ["chat-riddle", "--bubbles", "30"], null, TimeSpan.FromMinutes(10));
    rows.Add(new Row("hub-review chat riddle frame of the program, 30 bubbles (µs)", c.Figure("chat-riddle-frame-us-30"), "µs",
        c.Figure("chat-riddle-frame-us-1"), "1 bubble", double.NaN, Limit: 1000));
}

// ---- window CPU at 60 fps on the play screen, against a plain program drawing the same ----
{
    var frameDir = Directory.CreateTempSubdirectory("riddle-frame-");
    var games = new List<double>();
    var floors = new List<double>();
    double calls = double.NaN, pixels = double.NaN;
    for (var r = 0; r < Math.Max(3, runs / 2); r++)
    {
        var w = ChildRun.Run(hub, ["window", "--seconds", "5", "--record", frameDir.FullName], null, minute);
        var f = ChildRun.Run(floorWindow, ["--replay", frameDir.FullName, "--seconds", "5"], null, minute);
        games.Add(w.Figure("window-cpu-ms-per-s"));
        floors.Add(f.Figure("floor-window-cpu-ms-per-s"));
        (calls, pixels) = (w.Figure("draw-calls"), w.Figure("drawn-pixels"));
    }
    frameDir.Delete(recursive: true);
    rows.Add(new Row("window CPU at 60 fps, play screen (ms per s)", Stats.Median(games), "ms", Stats.Median(floors), "plain program, same pictures and texts", 1.5));
    rows.Add(new Row("draw calls per frame, play screen", calls, "", double.NaN, "", double.NaN));
    rows.Add(new Row("pixels covered per frame, play screen", pixels, "", double.NaN, "", double.NaN));
}

// ---- window starts under xvfb-run -a ----
if (starts > 0)
{
    var ok = 0;
    var floorOk = 0;
    for (var r = 0; r < starts; r++)
    {
        var data = Directory.CreateTempSubdirectory("riddle-figures-");
        var g = ChildRun.Run("xvfb-run", ["-a", game, "--data-dir", data.FullName, "--frames", "2"], "first frame drawn", minute);
        data.Delete(recursive: true);
        ok += g.ExitCode == 0 && g.Found ? 1 : 0;
        var f = ChildRun.Run("xvfb-run", ["-a", floorWindow], "first frame drawn", minute);
        floorOk += f.ExitCode == 0 && f.Found ? 1 : 0;
    }
    rows.Add(new Row($"window starts under xvfb-run -a reaching their first frame, of {starts}", ok, "", floorOk, "minimal window, same starts", double.NaN,
        Limit: starts, AtLeast: true));
}

Console.WriteLine();
Console.WriteLine($"| figure | value | floor | ratio | target | |");
Console.WriteLine($"| --- | ---: | ---: | ---: | --- | --- |");
var failed = 0;
foreach (var row in rows)
{
    var (text, ok) = row.Judge();
    failed += ok ? 0 : 1;
    Console.WriteLine(text);
}
Console.WriteLine(failed == 0 ? "every figure within its target" : $"{failed} figures outside their targets");
if (allocationFailed)
{
    Console.WriteLine("FAIL: a settled frame allocates (see the list above)");
    return 1;
}
return 0;

static int Option(string[] args, string name, int fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : fallback;
}

static string FindRepo()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Riddle.slnx")))
        {
            return dir.FullName;
        }
    }
    throw new DirectoryNotFoundException("Riddle.slnx not found above " + AppContext.BaseDirectory);
}

// As the game is published (bench/README.md): Release, ReadyToRun, one composite image with the runtime.
static void Publish(string repo, string project, string output)
{
    Console.WriteLine($"publishing {project} ...");
    var run = ChildRun.Run("dotnet", ["publish", Path.Combine(repo, project), "-c", "Release", "-r", "linux-x64", "--self-contained",
        "-p:PublishReadyToRun=true", "-p:PublishReadyToRunComposite=true", "-o", output, "-v", "q", "-nologo"], null, TimeSpan.FromMinutes(10));
    if (run.ExitCode != 0)
    {
        throw new InvalidOperationException($"publishing {project} failed:\n{run.Output}");
    }
}

static Dictionary<string, double> Pairs(string output, string prefix)
{
    var line = output.Split('\n').First(l => l.StartsWith(prefix, StringComparison.Ordinal));
    return line[prefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2))
        .Where(p => p.Length == 2 && double.TryParse(p[1], NumberStyles.Float, CultureInfo.InvariantCulture, out _))
        .ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));
}
