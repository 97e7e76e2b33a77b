using System.Text.Json.Nodes;
using Game.Harness;
using Game.Modes.Brain;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Brain;

/// <summary>The brain scene on its sample (or an edited copy), its games reached as a player reaches them, their targets by path.</summary>
public static class BrainFixture
{
    /// <summary>Exam stages of the sample by game.</summary>
    public const int SeikaiStage = 0;
    public const int PanelStage = 2;
    public const int KiokuStage = 3;
    public const int IroStage = 4;
    public const int SuujiStage = 5;
    public const int BangoStage = 6;
    public const int AhaStage = 7;
    public const int ShinkeiStage = 8;
    public const int TooruStage = 9;

    public static GameHarness Game(Action<JsonObject>? edit = null) =>
        ModeScreens.Scene(BrainScene.Name, edit is null ? null : SampleContent.Of(BrainScene.Name, edit)).WithoutTutorial();

    /// <summary>An exam section of a document, to be edited.</summary>
    public static JsonObject ExamSection(JsonObject doc, int stage, int section) => doc["Data_Exam"]![stage]!["Section"]![section]!.AsObject();

    /// <summary>The game of a stage, by the scene's setting.</summary>
    public static string GameOf(int stage) => BrainScene.StageGames[stage];

    /// <summary>Settles on the brain list and taps the stage's row; steps until its game is shown.</summary>
    public static T FromRow<T>(this GameHarness g, int stage) where T : IQPlayLayerBase
    {
        g.Settle(nameof(IQStageSelectLayer));
        g.Host.Step(2); // the loading cover leaves in the step after loading
        g.TapAndWait(ScreenPath(nameof(IQStageSelectLayer), IQStageSelectLayer.RowPath(stage)), typeof(T).Name, 600);
        return g.Screen<T>();
    }

    /// <summary>Enters the game at once at the stage and section (as the cushion does), without the list's cross-fade.</summary>
    public static T At<T>(this GameHarness g, int stage, int section) where T : IQPlayLayerBase
    {
        g.EnterAt(typeof(T).Name, stage, section);
        return g.Screen<T>();
    }

    /// <summary>Enters the game named <paramref name="name"/> at once at the stage and section.</summary>
    public static IQPlayLayerBase At<T>(this GameHarness g, int stage, int section, string name) where T : IQPlayLayerBase
    {
        g.EnterAt(name, stage, section);
        return g.Layer<T>(name);
    }

    /// <summary>Steps until the game's answer phase is open.</summary>
    public static void ReachAnswer(this GameHarness g, IQPlayLayerBase game, int maxFrames = 1200) =>
        g.Host.RunUntil(() => game._isPlaying, maxFrames, game.GameObject.Name + " answer phase");

    /// <summary>The path of the game's tap target <paramref name="number"/> of <paramref name="pattern"/>.</summary>
    public static string Target(IQPlayLayerBase game, string pattern, int number) =>
        ScreenPath(game.GameObject.Name, IQPlayLayerBase.Names.Target(pattern, number));

    /// <summary>Taps the targets in order.</summary>
    public static void TapTargets(this GameHarness g, IQPlayLayerBase game, string pattern, params int[] numbers)
    {
        foreach (var n in numbers)
        {
            g.Host.Tap(Target(game, pattern, n));
        }
    }
}
