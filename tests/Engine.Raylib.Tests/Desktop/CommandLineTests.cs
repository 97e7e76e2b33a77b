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
        var o = CommandLine.Parse(["--scene", "hub", "--data-dir=/tmp/d", "--lang", "zh-Hant", "--content", "http://127.0.0.1:9/c.json",
            "--review=1", "--scale", "1.5", "--headless", "--frames", "120", "--screenshot", "out/x.png", "--log-level", "warning"]).Options!;
        Assert.Equal(new DesktopOptions
        {
            Scene = "hub", DataDirectory = "/tmp/d", Language = "zh-Hant", ContentUrl = "http://127.0.0.1:9/c.json", Review = 1,
            Scale = 1.5f, Headless = true, Frames = 120, Screenshot = "out/x.png", LogLevel = LogLevel.Warning,
        }, o);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string flag)
    {
        var r = CommandLine.Parse(["--frames", "3", flag]);
        Assert.True(r.ShowHelp);
        Assert.Contains("--screenshot FILE", CommandLine.HelpText);
    }

    [Theory]
    [InlineData("Unknown scene 'nope'. Scenes: hub", "--scene", "nope")]
    [InlineData("Unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("Unknown option 'stray'", "stray")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames takes a whole number", "--frames", "0")]
    [InlineData("--frames takes a whole number", "--frames", "-5")]
    [InlineData("--frames takes a whole number", "--frames", "1.5")]
    [InlineData("--review takes 0 or 1", "--review", "yes")]
    [InlineData("--scale takes a number", "--scale", "0")]
    [InlineData("--scale takes a number", "--scale", "NaN")]
    [InlineData("--scale takes a number", "--scale", "big")]
    [InlineData("--screenshot needs a file name ending in .png", "--screenshot", "x.jpg")]
    [InlineData("--log-level takes info, warning or error", "--log-level", "debug")]
    [InlineData("--data-dir needs a folder", "--data-dir=")]
    public void Bad_flags_are_refused_with_a_message(string message, params string[] args)
    {
        var r = CommandLine.Parse(args);
        Assert.Null(r.Options);
        Assert.False(r.ShowHelp);
        Assert.Contains(message, r.Error);
    }
}
