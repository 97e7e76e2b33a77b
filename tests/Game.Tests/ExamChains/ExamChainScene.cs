using Engine.Core;
using Game.Framework;
using Game.Kits.Ui;
using Game.Modes.Aha;
using Game.Modes.IQ;
using Game.Scenes;
using Game.Tests.Support;
using Kuv.LayerUtility;

namespace Game.Tests.ExamChains;

/// <summary>Stand-ins for the play screens that come with their own modes: plain screens under the names the chains lead to.</summary>
public sealed class IQSeikaiPlayLayer : LayerBase
{
}

/// <summary>
/// The horror scene with the change-spotting and brain-training titles and after-play chains beside it,
/// and stand-in play screens registered through the harness: the chains whose play screens come later are played
/// here on the horror scene's exam list (two stages, of five and three sections).
/// </summary>
public static class ExamChainScene
{
    public const string Name = "exam-chains";

    public static GameHarness Game(string? content = null, string? dataDir = null)
    {
        var catalog = SceneCatalog.Standard.With(new SceneEntry(Name, Name, "the exam modes' chains over stand-in play screens", (scene, options) =>
        {
            HorrorScene.Build(scene, options);
            scene.Load(() =>
            {
                var layers = scene.FindPath(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.Layers)!;
                var manager = scene.FindPath("Managers/" + nameof(LayerManager))!.GetComponent<LayerManager>()!;
                var theme = Theme.Standard;
                GameObject[] chains =
                [
                    AhaTopLayer.Build(layers, theme), AhaPlayLayer.Build(layers, theme), AhaCushionLayer.Build(layers, theme), AhaClearLayer.Build(layers, theme),
                    AhaMissLayer.Build(layers, theme),
                    IQTopLayer.Build(layers, theme), IQStageSelectLayer.Build(layers, theme), IQClearLayer.Build(layers, theme),
                    IQMissLayer.Build(layers, theme), IQCushionLayer.Build(layers, theme), IQResultLayer.Build(layers, theme),
                ];
                foreach (var o in chains)
                {
                    ((LayerBase)o.GetComponent(o.Name)!)._fadeTime = 0.3f;
                }
                manager._layers = [.. manager._layers, .. chains];
            });
        }));
        var g = new GameHarness(content is null ? null : ContentFixtures.ToFileUrl(content), dataDir: dataDir, scene: Name, catalog: catalog);
        g.AddScreen<IQSeikaiPlayLayer>();
        return g;
    }
}
