using Engine.Core;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Case;
using Game.Modes.Psych;
using Kuv.LayerUtility;
using PlayLayer = Game.Modes.Case.PlayLayer;

namespace Game.Scenes;

/// <summary>
/// The base case mode with the item template on its cushion road ("items-case"): the case scene as its builder
/// makes it, with the clear screen leading to the cushion, whose next button plays the stage's later sections on
/// "ItemPlayLayer" (an item dragged from the tray onto the picture); the item screen's clear, miss, list and title
/// names go to the case screens; a miss is retried on the play screen it came from; the shared dialogs tell the play
/// screen shown. Its own sample content document.
/// </summary>
public static class ItemsCaseScene
{
    public const string Name = "items-case";
    public const string BuiltInContent = "content/items-case.json";

    /// <summary>The item template's names and the case screens that stand for them (the confirm name has no caller).</summary>
    public static readonly (string Name, string Target)[] NameMap =
    [
        (ItemTemplateRoad.Clear, nameof(ClearLayer)),
        (ItemTemplateRoad.Miss, nameof(MissLayer)),
        (ItemTemplateRoad.StageList, nameof(StageSelectLayer)),
        (ItemTemplateRoad.Top, nameof(TopLayer)),
    ];

    private static readonly string[] PlayScreens = [nameof(PlayLayer), nameof(ItemPlayLayer)];

    public static SceneEntry Entry() => new(Name, Name,
        "the base case mode with the item screen on its cushion road: a stage's first riddle is tapped, its later ones are played by dragging the tool the picture needs onto it", Build);

    public static void Build(Scene scene, GameOptions options)
    {
        CaseScene.Build(scene, options, BuiltInContent);
        var theme = Theme.Standard;
        scene.Load(() =>
        {
            var canvas = scene.FindPath(GameCanvas.Names.Canvas)!;
            var layers = canvas.Find(GameCanvas.Names.Layers)!;
            var card = PlayTitleLayer.BuildTemplate<PlayTitleLayer>(scene, theme, CaseTexts.CasePrefix, CaseScene.TitleCardTime);
            GameObject[] added =
            [
                CushionLayer.Build(layers, theme, CushionLayer.CushionButtons.Next),
                ItemPlayLayer.Build(layers, theme, card),
            ];
            foreach (var o in added)
            {
                ((LayerBase)o.GetComponent(o.Name)!)._fadeTime = CaseScene.ScreenFadeTime;
            }
            layers.Find(nameof(ClearLayer))!.GetComponent<ClearLayer>()!.useCushionLayer = true;
            layers.Find(nameof(RetryLayer))!.GetComponent<RetryLayer>()!._retryOnCurrentPlayScreen = true;
            var manager = scene.FindPath("Managers/" + nameof(LayerManager))!;
            var layerManager = manager.GetComponent<LayerManager>()!;
            layerManager._layers = [.. layerManager._layers, .. added];
            var names = manager.GetComponent<NameMap>() ?? manager.AddComponent<NameMap>();
            foreach (var (name, target) in NameMap)
            {
                names.Map(name, target);
            }
            // The question, settings and start dialogs tell the play screen shown, of the two that take turns.
            foreach (var dialog in canvas.Find(GameCanvas.Names.Dialogs)!.Children)
            {
                if (dialog.GetComponent<DialogBase>() is { } d)
                {
                    PlayScreenTargets.Configure(d, PlayScreens, openerOnly: true);
                }
            }
        });
    }
}
