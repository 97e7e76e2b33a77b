using Engine.Core;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Aha;
using Kuv.LayerUtility;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

/// <summary>
/// Change spotting as a game of its own ("aha"): the splash leads to its title, the play screen fades each section's
/// after picture in over the stage's before picture against the countdown, and the cushion, clear and miss screens
/// follow; the play's back leads into the hub's list, so the hub's road (its title, list, play and after-screens, with
/// the dialogs it brings) is composed from the hub scene's builder. The exam list is played; the main list is the
/// hub's stages, aligned with it by index.
/// </summary>
public static class AhaScene
{
    public const string Name = "aha";
    public const string BuiltInContent = "content/aha.json";
    public const string GameTitle = "まちがいさがし";
    public const string Subtitle = "ゆっくり変わる絵";

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        var hub = HubVariant.Standard;
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => [.. BuildScreens(canvas.Layers, theme), .. HubScene.RoadScreens(scene, canvas.Layers, theme, hub)],
            HubScene.Dialogs(theme, hub),
            (managers, canvas) => HubScene.ConfigureManagers(managers, canvas, hub))
        {
            Title = GameTitle,
            ScreenFadeTime = HubScene.ScreenFadeTime,
            CrossFadeTime = HubScene.CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = screen => Configure(screen, hub),
            ConfigureDialog = HubScene.Configure,
        });
    }

    /// <summary>The splash first, then the title, the play screen and the screens after it.</summary>
    private static GameObject[] BuildScreens(GameObject layers, Theme theme) =>
    [
        SplashLayer.Build(layers, theme, GameTitle, Subtitle),
        AhaTopLayer.Build(layers, theme),
        AhaPlayLayer.Build(layers, theme),
        AhaCushionLayer.Build(layers, theme),
        AhaClearLayer.Build(layers, theme),
        AhaMissLayer.Build(layers, theme),
    ];

    /// <summary>The hub's rows for the hub's road.</summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        .. HubScene.AdSettings,
    ];

    private static void Configure(LayerBase screen, HubVariant hub)
    {
        switch (screen)
        {
            case SplashLayer splash:
                splash._sendLayerName = nameof(AhaTopLayer);
                break;
            case AhaPlayLayer play:
                play._isFadeStageImage = true;
                play._isShake = true;
                break;
            case AhaClearLayer clear:
                clear.useParticle = true;
                break;
            default:
                HubScene.Configure(screen, hub);
                break;
        }
    }
}
