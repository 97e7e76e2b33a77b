using Engine.Core;
using Game.Framework;
using Game.Kits.Ui;
using Game.Modes.Case;
using Game.Modes.TwoChoice;
using Game.Scenes;
using Game.Tests.Support;
using Kuv.LayerUtility;

namespace Game.Tests.TwoChoice;

/// <summary>
/// The test scene of the two-choice score road: the two-choice scene with the base case mode's score screen
/// registered, the answer screen's score switch on, and the base case's play and list names mapped to this mode's.
/// </summary>
public static class ScoreRoadScene
{
    public const string Name = "twochoice-score";

    public static SceneCatalog Catalog { get; } = SceneCatalog.Standard.With(new SceneEntry(Name, Name,
        "the two-choice scene with the base case's score screen after each stage", Build));

    public static void Build(Scene scene, GameOptions options)
    {
        TwoChoiceScene.Build(scene, options);
        scene.Load(() =>
        {
            var layers = scene.FindPath(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.Layers)!;
            var score = ScoreLayer.Build(layers, Theme.Standard);
            score.GetComponent<ScoreLayer>()!._fadeTime = TwoChoiceScene.ScreenFadeTime;
            layers.Find(nameof(NitakuNextLayer))!.GetComponent<NitakuNextLayer>()!._isScoreLayer = true;
            var manager = scene.FindPath("Managers/" + nameof(LayerManager))!.GetComponent<LayerManager>()!;
            manager._layers = [.. manager._layers, score];
            var names = manager.GameObject.GetComponent<NameMap>()!;
            names.Map(CaseRoad.Road.Screens.Play, nameof(NitakuPlayLayer));
            names.Map(CaseRoad.Road.Screens.StageList, nameof(NitakuStageSelectLayer));
        });
    }

    public static GameHarness Game(string? content = null) =>
        new(content is null ? null : ContentFixtures.ToFileUrl(content), scene: Name, catalog: Catalog);
}
