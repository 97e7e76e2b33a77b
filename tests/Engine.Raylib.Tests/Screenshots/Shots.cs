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
    public const int Seed = 5;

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

    /// <summary>
    /// The scene's built-in content with no interstitial or trap overlay on its after-screens, for a scenario that walks
    /// a whole road and keeps the screens it passes.
    /// </summary>
    public static string SampleWithoutAdCovers(string scene)
    {
        var doc = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Game.Harness.SampleContent.PathOf(scene)))!.AsObject();
        doc["StatusAndroid"]!["TrapOn"] = 0;
        doc["StatusAndroid"]!["InterstitialCount"] = 99;
        doc["StatusAndroid"]!["TrapCount"] = 99;
        return doc.ToJsonString();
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

    /// <summary>The scene's top screen after the start-up, as a first launch shows it.</summary>
    public static void KeepTop(WindowFixture window, string scene, string name)
    {
        using var game = Watched(window, scene);
        game.Mode.EnterTop();
        game.Host.StepSeconds(1);
        game.Keep(name);
    }

    /// <summary>Through the intro and the question, then the play screen's back button: the stage list.</summary>
    public static void KeepListAfterPlay(WindowFixture window, string scene, string backButton, string name)
    {
        using var game = Watched(window, scene);
        game.StartPlay();
        game.TapAndWait(game.Mode.PlayChild(backButton), game.Mode.ListScreen, 600);
        game.Host.StepSeconds(0.5);
        game.Keep(name);
    }

    /// <summary>Taps the letter tiles of <paramref name="letters"/>, checks that the slots hold them, and keeps the frame a little later.</summary>
    public static void KeepSpelt(this GameInWindow game, string letters, string name, double after = 0.5)
    {
        game.Mode.Spell(letters);
        game.Host.StepSeconds(after);
        Assert.Equal(letters, game.Mode.Settings.LetterPanelOf(game.Mode.Play).Word);
        game.Keep(name);
    }

    /// <summary>Steps until the dialog has slid in and lets it rest; keeps the frame when a name is given.</summary>
    public static void KeepDialog(this GameInWindow game, string dialog, string? name)
    {
        game.ReachDialog(dialog);
        game.Host.StepSeconds(1.5);
        if (name is not null)
        {
            game.Keep(name);
        }
    }

    /// <summary>From the top screen's start button to the play screen, through the tutorial and the question, until taps count.</summary>
    public static void StartPlay(this GameInWindow game)
    {
        game.Mode.EnterTop();
        game.Mode.EnterPlayFromTop();
        game.Mode.AnswerQuestion();
    }
}
