// The cushion leads to the item template's play screen; its tests name it as the cushion does.
global using ItemPlayLayer = Game.Modes.Psych.ItemPlayLayer;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Ui;
using Game.Modes.Case;
using Game.Modes.Diagnosis;
using Game.Scenes;
using Game.Tests.Support;
using Kuv.LayerUtility;

namespace Game.Tests.Cushion;

/// <summary>
/// The test scene of the cushion and confirm screens: the case scene with the clear screen leading to the cushion,
/// the cushion with all four buttons, the confirm screen, the diagnosis question screen and the item play screen
/// the cushion leads to.
/// </summary>
public static class CushionScene
{
    public const string Name = "cushion";

    public static SceneCatalog Catalog { get; } = SceneCatalog.Standard.With(new SceneEntry(Name, Name,
        "the case scene with the cushion on its road, the confirm screen, the diagnosis question screen and the item play screen", Build));

    public static void Build(Scene scene, GameOptions options)
    {
        CaseScene.Build(scene, options);
        var theme = Theme.Standard;
        scene.Load(() =>
        {
            var layers = scene.FindPath(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.Layers)!;
            var all = CushionLayer.CushionButtons.Yes | CushionLayer.CushionButtons.No | CushionLayer.CushionButtons.List | CushionLayer.CushionButtons.Next;
            GameObject[] added =
            [
                CushionLayer.Build(layers, theme, all),
                ConfirmLayer.Build(layers, theme),
                ShindanSummaryPlayLayer.Build(layers, theme),
                ItemPlayLayer.Build(layers, theme),
            ];
            foreach (var o in added)
            {
                ((LayerBase)o.GetComponent(o.Name)!)._fadeTime = CaseScene.ScreenFadeTime;
            }
            layers.Find(nameof(ClearLayer))!.GetComponent<ClearLayer>()!.useCushionLayer = true;
            // The item screen shows its question on the screen.
            layers.Find(nameof(ItemPlayLayer))!.GetComponent<ItemPlayLayer>()!._isQuestion = false;
            var manager = scene.FindPath("Managers/" + nameof(LayerManager))!.GetComponent<LayerManager>()!;
            manager._layers = [.. manager._layers, .. added];
        });
    }

    /// <summary>The case scene's content with the main status record's StageCount at <paramref name="stageCount"/> (absent when null).</summary>
    public static string Content(int? stageCount = null) => Case.CaseFixture.Content(doc =>
    {
        if (stageCount is { } n)
        {
            doc["StatusAndroid"]!["StageCount"] = n;
        }
    });

    public static GameHarness Game(string? content = null, Action<Scene>? beforeBuild = null) =>
        new(ContentFixtures.ToFileUrl(content ?? Content()), scene: Name, catalog: Catalog, beforeBuild: beforeBuild);
}
