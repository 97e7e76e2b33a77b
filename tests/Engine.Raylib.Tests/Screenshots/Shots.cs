using Engine.Platform.Ads;
using Engine.Raylib.Tests.Drawing;
using Engine.UI;
using Game.Modes.Riddle;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>
/// The README's screenshots: scenarios that play a scene in the test window the way a player does, tapping buttons
/// by their paths, and end on the frame a picture shows. With RIDDLE_SCREENSHOTS naming a folder the frame is kept
/// there (tools/screenshots.sh sets it); every test run plays them, so a layout change that breaks one fails it.
/// </summary>
internal static class Shots
{
    /// <summary>The trait the scenarios carry, with a scene's name as its value (what the tool filters on).</summary>
    public const string Trait = "screenshots";

    /// <summary>The random seed of every scenario, so each draw (a questionnaire's question) repeats from run to run.</summary>
    public const int Seed = 2;

    /// <summary>
    /// A scene in the window as a person plays it: a full-screen test ad stays until its close button, and a video's
    /// countdown runs; its random draws repeat (<see cref="Seed"/>).
    /// </summary>
    public static GameInWindow Watched(WindowFixture window, string scene, string? contentJson = null, string? dataDir = null)
    {
        var game = new GameInWindow(window, scene, contentJson, dataDir);
        game.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.Manual;
        game.Scene.Services.Platform.Random.Seed = Seed;
        return game;
    }

    /// <summary>Draws the frame and keeps it as NAME.png when RIDDLE_SCREENSHOTS names a folder.</summary>
    public static Shot Keep(this GameInWindow game, string name) => Keep(game.Draw(), name);

    /// <summary>Keeps a drawn frame as NAME.png when RIDDLE_SCREENSHOTS names a folder.</summary>
    public static Shot Keep(Shot shot, string name)
    {
        if (Environment.GetEnvironmentVariable("RIDDLE_SCREENSHOTS") is { Length: > 0 } folder)
        {
            shot.Frame.SavePng(Path.Combine(folder, name + ".png"));
        }
        return shot;
    }

    /// <summary>Steps until a log line containing <paramref name="text"/> has been written.</summary>
    public static void WaitForLog(this GameInWindow game, string text, int maxFrames = 900) =>
        game.Host.RunUntil(() => game.Scene.Log.Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal)), maxFrames, text);

    /// <summary>Steps until the hub play's countdown reads <paramref name="count"/> seconds.</summary>
    public static void CountdownAt(this GameInWindow game, string count) =>
        game.Host.RunUntil(() => game.Obj(game.Mode.PlayChild(VovezPlayLayer.Names.TimeCount)).GetComponent<Text>()!.Content == count, 3600, "countdown " + count);

    /// <summary>From the top screen's start button to the play screen, through the tutorial and the question, until taps count.</summary>
    public static void StartPlay(this GameInWindow game)
    {
        game.Mode.EnterTop();
        game.Mode.EnterPlayFromTop();
        game.Mode.AnswerQuestion();
    }
}
