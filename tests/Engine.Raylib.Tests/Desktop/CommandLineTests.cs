/*
 * Pins down how arguments become DesktopOptions, a help request or an error text, then checks the
 * same outcomes in the running program. Most tests call CommandLine.Parse directly and look at
 * Options, ShowHelp or Error of its result. Options are compared as whole records, so a flag that
 * disturbs an unrelated setting fails too. The two asynchronous tests start the program as a child
 * process, because its exit code, output and current folder can only be seen there.
 */
using System.Diagnostics;
using Engine.Diagnostics;
using Game.Desktop;
using Game.Scenes;

namespace Engine.Raylib.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void No_flags_give_the_defaults()
    {
        var o = CommandLine.Parse([]).Options!;
        // Both sides of this comparison would move together if a default changed, so the lines
        // after it spell the defaults out.
        Assert.Equal(new DesktopOptions(), o);
        Assert.Equal(SceneCatalog.DefaultScene, o.Scene);
        Assert.Null(o.DataDirectory);
        Assert.Null(o.Frames);
        Assert.False(o.Headless);
        Assert.Equal(1f, o.Scale);
        Assert.Equal(LogLevel.Info, o.LogLevel);
        Assert.EndsWith("riddle", DesktopOptions.DefaultDataDirectory);
    }

    [Fact]
    public void Every_flag_is_read_in_both_spellings()
    {
        // Values follow either a space or an equals sign. The bare --headless stands before
        // --frames to show that a switch does not swallow the next flag.
        var o = CommandLine.Parse(["--scene", "hub", "--data-dir=/tmp/d", "--lang", "zh-Hant", "--content", "http://127.0.0.1:9/c.json",
            "--review=1", "--scale", "1.5", "--headless", "--frames", "120", "--screenshot", "out/x.png", "--log-level", "warning"]).Options!;
        Assert.Equal(new DesktopOptions
        {
            Scene = "hub", DataDirectory = "/tmp/d", Language = "zh-Hant", ContentUrl = "http://127.0.0.1:9/c.json", Review = 1,
            Scale = 1.5f, Headless = true, Frames = 120, Screenshot = "out/x.png", LogLevel = LogLevel.Warning,
        }, o);
    }

    /// <summary>
    /// Each row names only what differs from the defaults. The scales 0.1 and 4 are taken here,
    /// while 0 and 4.5 are refused in the rows for bad flags; likewise 1 is taken for frames and 0
    /// refused. An explicit false for --headless gives the same options as leaving it out.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> EdgeValues => new()
    {
        { ["--review", "0"], new DesktopOptions { Review = 0 } },
        { ["--log-level", "WARN"], new DesktopOptions { LogLevel = LogLevel.Warning } },
        { ["--log-level=error"], new DesktopOptions { LogLevel = LogLevel.Error } },
        { ["--scale", "0.1"], new DesktopOptions { Scale = 0.1f } },
        { ["--scale:4"], new DesktopOptions { Scale = 4f } },
        { ["--frames", "1"], new DesktopOptions { Frames = 1 } },
        { ["--headless", "false"], new DesktopOptions() },
    };

    [Theory]
    [MemberData(nameof(EdgeValues))]
    public void Values_at_the_edges_are_taken(string[] args, DesktopOptions expected)
    {
        Assert.Equal(expected, CommandLine.Parse(args).Options);
    }

    /// <summary>
    /// A null expectation means the address is worked out in the test, since an attribute can't
    /// hold the current folder.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:9/c.json", "http://127.0.0.1:9/c.json")]
    [InlineData("file:///srv/c.json", "file:///srv/c.json")]
    [InlineData("/srv/c.json", "/srv/c.json")]
    [InlineData("c.json", null)]
    [InlineData("content/hub.json", null)] // the built-in sample's own name, but the player's file
    [InlineData("../c 1.json", null)]
    public void A_content_path_is_taken_from_the_current_folder(string given, string? expected)
    {
        var o = CommandLine.Parse(["--content", given]).Options!;
        Assert.Equal(expected ?? new Uri(Path.Combine(Environment.CurrentDirectory, given)).AbsoluteUri, o.ContentUrl);
    }

    [Fact]
    public async Task The_program_reads_a_relative_content_path_from_its_current_folder()
    {
        using var dir = new TempDirectory();
        // The built-in sample's own name, in the player's folder: that one is read, not the one under assets/.
        Directory.CreateDirectory(dir.File("content"));
        File.Copy(Path.Combine(TestPaths.Assets, "content", "hub.json"), dir.File("content/hub.json"));
        var (code, text) = await TheProgram.RunAsync(["--headless", "--frames", "90", "--data-dir", dir.File("data"), "--content", "content/hub.json"],
            folder: dir.Path);

        Assert.Equal(GameRunner.ExitOk, code);
        // The copy has the same bytes as the built-in sample, so only the address in this log line
        // tells which of the two was read.
        Assert.Contains("bytes from " + new Uri(dir.File("content/hub.json")).AbsoluteUri, text);
        Assert.Contains("S3 Download Success", text);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string flag)
    {
        // The flag comes after another option, so help must be found anywhere in the list and not
        // just in first place.
        var r = CommandLine.Parse(["--frames", "3", flag]);
        Assert.True(r.ShowHelp);
    }

    [Fact]
    public void The_help_names_every_option_and_no_others()
    {
        var help = CommandLine.HelpText;
        foreach (var option in (string[])["--scene <NAME>", "--data-dir <DIR>", "--lang <CODE>", "--content <URL>", "--review <0|1>",
            "--scale <F>", "--headless", "--frames <N>", "--screenshot <FILE>", "--log-level <LEVEL>", "--help"])
        {
            Assert.Contains(option, help);
        }
        // Joined from the catalogue, so a new scene needs no change here.
        Assert.Contains($"one of: {string.Join(", ", SceneCatalog.Standard.Names)}", help);
        Assert.DoesNotContain("--version", help);
    }

    /// <summary>
    /// The expected text comes first because params collects the rest of the row as the arguments.
    /// An empty value is refused in two ways: "--data-dir=" counts as a flag without its value and
    /// is quoted back, while a separate empty argument reaches the folder check and gets that
    /// option's own message.
    /// </summary>
    [Theory]
    [InlineData("Unknown scene 'nope'. Scenes: hub, case", "--scene", "nope")] // the catalogue's first scenes; later ones follow them
    [InlineData("'--fullscreen'", "--fullscreen")]
    [InlineData("'stray'", "stray")]
    [InlineData("'--version'", "--version")]
    [InlineData("'@flags.txt'", "@flags.txt")] // no response files: an argument is never read from a file
    [InlineData("'--frames'", "--frames")]
    [InlineData("--frames takes a whole number", "--frames", "0")]
    [InlineData("--frames takes a whole number", "--frames", "-5")]
    [InlineData("--frames takes a whole number", "--frames", "1.5")]
    [InlineData("--review takes 0 or 1", "--review", "yes")]
    [InlineData("--scale takes a number", "--scale", "0")]
    [InlineData("--scale takes a number", "--scale", "4.5")]
    [InlineData("--scale takes a number", "--scale", "NaN")]
    [InlineData("--scale takes a number", "--scale", "big")]
    [InlineData("--screenshot needs a file name ending in .png", "--screenshot", "x.jpg")]
    [InlineData("--log-level takes info, warning or error", "--log-level", "debug")]
    [InlineData("'--data-dir'", "--data-dir=")]
    [InlineData("--data-dir needs a folder", "--data-dir", "")]
    [InlineData("--lang needs a language code", "--lang", "")]
    [InlineData("--content needs an address", "--content", "")]
    public void Bad_flags_are_refused_with_a_message(string message, params string[] args)
    {
        var r = CommandLine.Parse(args);
        // A refusal carries no options, so a caller can't start the game on half-read flags.
        Assert.Null(r.Options);
        Assert.False(r.ShowHelp);
        Assert.Contains(message, r.Error);
        Assert.EndsWith("Run with --help for the options.", r.Error);
    }

    [Fact]
    public void Every_bad_flag_is_named_at_once()
    {
        // Both values are wrong, so the parser has to collect its errors and not stop at the
        // first.
        var r = CommandLine.Parse(["--review", "yes", "--scale", "9"]);
        Assert.Contains("--review takes 0 or 1", r.Error);
        Assert.Contains("--scale takes a number", r.Error);
    }

    /// <summary>
    /// Each row holds the arguments, the exit code, and the text expected on standard output and on
    /// standard error. Help goes to the first stream, refusals to the second.
    /// </summary>
    public static TheoryData<string[], int, string, string> Runs => new()
    {
        { ["--help"], GameRunner.ExitOk, "--screenshot <FILE>", "" },
        { ["--scene", "nope"], GameRunner.ExitUsage, "", $"Scenes: {string.Join(", ", SceneCatalog.Standard.Names)}." },
        { ["--frames", "0"], GameRunner.ExitUsage, "", "--frames takes a whole number" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public async Task The_program_prints_help_or_errors_and_exits_with_its_code(string[] args, int code, string stdout, string stderr)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Runs the program's assembly from the test's own output folder through the dotnet host.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Game.Desktop.dll"));
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var program = Process.Start(start)!;
        // After a minute the token cancels the reads and the wait, so a program that hangs fails
        // the test and doesn't block it.
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        // Both reads start before the wait: a child that fills a pipe nobody empties would block
        // and never exit.
        var output = program.StandardOutput.ReadToEndAsync(patience.Token);
        var errors = program.StandardError.ReadToEndAsync(patience.Token);
        await program.WaitForExitAsync(patience.Token);

        Assert.Equal(code, program.ExitCode);
        Assert.Contains(stdout, await output);
        Assert.Contains(stderr, await errors);
    }
}
