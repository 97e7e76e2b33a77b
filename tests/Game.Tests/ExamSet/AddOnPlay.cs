using System.Text.Json.Nodes;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.ExamSet;

/// <summary>The exam scene's add-on screens as a player reaches them: after the slideshow, the hub's start.</summary>
internal static class AddOnPlay
{
    public const string Top = nameof(VovezTopLayer);

    /// <summary>The scene with the hub's first-play tutorial seen; <paramref name="edit"/> changes its document.</summary>
    public static GameHarness Scene(string scene, string? dataDir = null, Action<JsonObject>? edit = null)
    {
        var contentUrl = edit is null ? null : ContentFixtures.ToFileUrl(Harness.SampleContent.Of(scene, edit));
        var g = new GameHarness(scene: scene, dataDir: dataDir, contentUrl: contentUrl);
        g.Scene.Services.Preferences.SetInt(VovezPlayLayer.PlayTutorialKey, 1);
        return g;
    }

    /// <summary>Loads and steps through the slideshow (the clock advanced) until the hub's top has settled.</summary>
    public static void ReachTop(GameHarness g)
    {
        g.RunUntilLoaded();
        g.Host.RunUntil(() => g.CurrentScreen == Top, 60 * 40, "the hub's top");
        g.Host.StepSeconds(0.5);
    }

    /// <summary>The hub's top, then its start: the add-on screen.</summary>
    public static void Start(GameHarness g, string screen)
    {
        ReachTop(g);
        g.TapAndWait(ScreenPath(Top, VovezTopLayer.Names.BtnStart), screen);
    }

    /// <summary>The level records' statuses of the hub's stages.</summary>
    public static StageStatus[] Records(GameHarness g) =>
        Enumerable.Range(0, global::Game.Content.RemoteDataManager.Instance.GetData()!.Count).Select(i => g.Game.GetLevelSaveData(i).Status).ToArray();

    /// <summary>The game paused (its save written): save.json holds the level records <paramref name="before"/>.</summary>
    public static void AssertSaved(GameHarness g, StageStatus[] before)
    {
        g.Scene.Pause(true);
        var save = JsonNode.Parse(File.ReadAllText(Path.Combine(g.DataDir, "save.json")))!["game_manager"]!["level_save_data"]!.AsArray();
        Assert.Equal(before.Select(s => (int)s), save.Take(before.Length).Select(r => r!["status"]!.GetValue<int>()));
    }

    /// <summary>A host restart from <paramref name="dir"/>: the same level records, and the hub's list shows their marks.</summary>
    public static void AssertAfterRestart(string scene, string dir, StageStatus[] before)
    {
        using var again = Scene(scene, dataDir: dir);
        ReachTop(again);
        Assert.Equal(before, Records(again));
        again.Host.Tap(ScreenPath(Top, VovezTopLayer.Names.BtnList));
        var list = again.List();
        again.Host.RunUntil(() => again.CurrentScreen == nameof(VovezStageSelectLayer) && list.Rows is { IsComplete: true }, 600, "the hub's list");
        Assert.Equal(before, Enumerable.Range(0, before.Length).Select(i => list.Rows!.Row(i)!.ShownState));
    }
}
