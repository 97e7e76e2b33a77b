using Engine.Core;
using Game.Kits.Ui;
using Game.Modes.Brain;
using Game.Modes.IQ;

namespace Game.Scenes;

/// <summary>
/// The brain-training games as a game of their own ("brain"): the IQ stage list first, the IQ title, the ten games
/// and the IQ clear, miss, cushion and result screens; the games' back leads into the hub's list, so the hub's road
/// (its title, list, play and after-screens, with the dialogs it brings) is composed from the hub scene's builder.
/// </summary>
public static partial class BrainScene
{
    public const string Name = "brain";
    public const string BuiltInContent = "content/brain.json";
    public const string GameTitle = "脳トレ";

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        var hub = HubVariant.Standard;
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => [.. BuildScreens(canvas.Layers, theme), .. HubScene.RoadScreens(scene, canvas.Layers, theme, hub)],
            HubScene.Dialogs(theme, hub),
            (managers, canvas) => ConfigureManagers(managers, canvas, hub))
        {
            Title = GameTitle,
            ScreenFadeTime = HubScene.ScreenFadeTime,
            CrossFadeTime = HubScene.CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = screen => Configure(screen, hub),
            ConfigureDialog = Configure,
        });
    }

    /// <summary>The brain list first, then the IQ title, the ten games and the IQ screens after them.</summary>
    private static GameObject[] BuildScreens(GameObject layers, Theme theme) =>
    [
        IQStageSelectLayer.Build(layers, theme),
        IQTopLayer.Build(layers, theme),
        IQPanelPlayLayer.Build(layers, theme),
        IQKiokuPlayLayer.Build(layers, theme),
        IQSuujiPlayLayer.Build(layers, theme),
        IQIroPlayLayer.Build(layers, theme),
        IQShinkeiPlayLayer.Build(layers, theme),
        IQBangoPlayLayer.Build(layers, theme),
        IQSeikaiPlayLayer.Build(layers, theme),
        IQAhaPlayLayer.Build(layers, theme),
        IQTooruPlayLayer.Build(layers, theme),
        IQMichiPlayLayer.Build(layers, theme),
        IQClearLayer.Build(layers, theme),
        IQMissLayer.Build(layers, theme),
        IQCushionLayer.Build(layers, theme),
        IQResultLayer.Build(layers, theme),
    ];
}
