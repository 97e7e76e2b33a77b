using System.Text.Json.Nodes;
using Engine.Core;
using Game.Framework;
using Game.Harness;
using Game.Kits.Ui;
using Game.Modes.Diagnosis;
using Game.Scenes;
using Game.Tests.Support;
using Kuv.LayerUtility;

namespace Game.Tests.DiagnosisCase;

/// <summary>
/// The test scene of the single-screen diagnosis: the diagnosis case scene with "ShindanLayer" as its first
/// screen, over content whose stages ask their diagnosis questions from the first section on.
/// </summary>
public static class ShindanLayerScene
{
    public const string Name = "diagnosis-single";

    public static SceneCatalog Catalog { get; } = SceneCatalog.Standard.With(new SceneEntry(Name, Name,
        "the diagnosis case scene opening on the single-screen diagnosis", Build));

    public static void Build(Scene scene, GameOptions options)
    {
        CaseScene.BuildDiagnosis(scene, options);
        scene.Load(() =>
        {
            var layers = scene.FindPath(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.Layers)!;
            var screen = ShindanLayer.Build(layers, Theme.Standard);
            screen.GetComponent<ShindanLayer>()!._fadeTime = CaseScene.ScreenFadeTime;
            var manager = scene.FindPath("Managers/" + nameof(LayerManager))!.GetComponent<LayerManager>()!;
            manager._layers = [screen, .. manager._layers];
        });
    }

    /// <summary>The diagnosis case content without each stage's opening riddle, changed further by <paramref name="edit"/>.</summary>
    public static string Content(Action<JsonObject>? edit = null) => SampleContent.Of(CaseScene.DiagnosisName, doc =>
    {
        foreach (var stage in doc["Data"]!.AsArray())
        {
            stage!["Section"]!.AsArray().RemoveAt(0);
        }
        edit?.Invoke(doc);
    });

    public static GameHarness Game(string? content = null, string? dataDir = null) =>
        new(ContentFixtures.ToFileUrl(content ?? Content()), dataDir: dataDir, scene: Name, catalog: Catalog);
}
