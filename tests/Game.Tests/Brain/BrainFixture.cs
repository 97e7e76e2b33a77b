using System.Text.Json.Nodes;
using Game.Harness;
using Game.Kits.List;
using Game.Modes.Brain;
using Game.Modes.IQ;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Brain;

/// <summary>The brain scene on its sample (or an edited copy), its games reached as a player reaches them, their targets by path.</summary>
public static class BrainFixture
{
    /// <summary>Exam stages of the sample by game.</summary>
    public const int SeikaiStage = 0;
    public const int MichiStage = 2;
    public const int PanelStage = 4;
    public const int KiokuStage = 5;
    public const int IroStage = 6;
    public const int SuujiStage = 7;
    public const int BangoStage = 8;
    public const int AhaStage = 9;
    public const int ShinkeiStage = 10;
    public const int TooruStage = 11;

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
        g.TapRow(stage, typeof(T).Name);
        return g.Screen<T>();
    }

    /// <summary>The path of the brain list's row button of a stage.</summary>
    public static string Row(int stage) =>
        ScreenPath(nameof(IQStageSelectLayer), StageListRows.ContentPath + "/" + stage.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + StageRow.Names.Button);

    /// <summary>Scrolls the brain list until the stage's row can be tapped, taps it and steps until <paramref name="screen"/> is shown.</summary>
    public static void TapRow(this GameHarness g, int stage, string screen)
    {
        ScrollTo(g, stage);
        g.TapAndWait(Row(stage), screen, 600);
    }

    /// <summary>Scrolls the brain list (the wheel over its middle) until the stage's row is not covered.</summary>
    public static void ScrollTo(GameDriver g, int stage)
    {
        var row = g.Obj(Row(stage));
        for (var k = 0; k < 60 && !Tappable(g, row); k++)
        {
            g.Host.InputState.PointerPosition = g.Scene.Services.Screen.CanvasToScreen(new System.Numerics.Vector2(0, 0));
            g.Host.Scroll(-1);
        }
        g.Host.StepSeconds(0.3);
    }

    private static bool Tappable(GameDriver g, Engine.Core.GameObject row) =>
        g.Host.HitTest(Engine.UI.UiUtility.ScreenCenter(row.Transform)) is { } hit && (hit == row || hit.IsDescendantOf(row));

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
