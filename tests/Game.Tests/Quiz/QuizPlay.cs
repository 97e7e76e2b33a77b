using Game.Harness;
using Game.Modes.Quiz;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Quiz;

/// <summary>The quiz scenes' games and the taps a player gives their question screens.</summary>
public static class QuizPlay
{
    /// <summary>A fresh quiz game on the built-in content changed by <paramref name="edit"/> (the tutorial seen).</summary>
    public static GameHarness Game(Action<System.Text.Json.Nodes.JsonObject>? edit = null, string? dataDir = null, string scene = QuizScene.Name) =>
        ModeScreens.Scene(scene, edit is null ? null : SampleContent.Of(scene, edit), dataDir).Seen();

    /// <summary>The first-play tutorial marked as seen.</summary>
    public static GameHarness Seen(this GameHarness g)
    {
        g.Scene.Services.Preferences.SetInt("is_tutorial_played", 1);
        return g;
    }

    public static QuizPlayBase QuizScreen(this GameDriver g) => (QuizPlayBase)g.Mode.Play;

    /// <summary>Steps until the choices have popped in and the question takes a tap.</summary>
    public static void WaitForChoices(this GameDriver g) =>
        g.Host.RunUntil(() => g.QuizScreen().PopIn.Settled && g.Game.isPlaying, 900, "choices popped in");

    /// <summary>Taps choice <paramref name="n"/> (from 1) of the question screen.</summary>
    public static void TapChoice(this GameDriver g, int n) => g.Host.Tap(LayersPath + g.Mode.PlayScreen + "/" + QuizPlayBase.Names.Choice(n));

    /// <summary>The right choice of the question shown.</summary>
    public static int RightChoice(this GameDriver g) => g.QuizScreen().CurrentSectionData!.CorrectId;

    /// <summary>A wrong choice of the question shown.</summary>
    public static int WrongChoice(this GameDriver g) => g.RightChoice() == 1 ? 2 : 1;
}
