using Engine.Core;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Magnify;
using Game.Modes.Riddle;
using Game.Modes.Tool;
using Kuv.LayerUtility;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

/// <summary>
/// The magnifier as a game of its own ("magnify"): the splash to its title, the play screen where the lens is dragged
/// onto one of four areas of the exam list's pictures and confirmed, and its clear, miss and answer screens (the
/// answer shows the lens's capture). The play screen's back leads to the tool mode's stage list, so the tool mode's
/// road (its title, list, play and after-screens, with the dialogs it brings) is composed from the tool scene's
/// builder. Its own sample content: the exam list it plays and the tool mode's stages behind the back.
/// </summary>
public static class MagnifyScene
{
    public const string Name = "magnify";
    public const string BuiltInContent = "content/magnify.json";
    public const string GameTitle = "虫めがね探偵";
    public const string Subtitle = "レンズで手がかりを探そう";

    /// <summary>The tool road's rows, the banner under the magnifier's title and play screen; its answer counts towards the trap overlay.</summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        .. ToolScene.AdSettings,
        (nameof(MagnifyTopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(MagnifyPlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(MagnifyClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.NONE),
        (nameof(MagnifyMissLayer), BottomAdvertisement.NONE, TrapAdvertisment.NONE),
        (nameof(MagnifyNextLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];

    public static SceneEntry Entry() => new(Name, Name,
        "the magnifier: drag the lens onto the one of four areas of the picture that the question asks for, confirm, and see the lens's capture; its back leads into the tool mode's list",
        Build);

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => [.. BuildScreens(canvas.Layers, theme), .. ToolScene.RoadScreens(scene, canvas.Layers, theme)],
            ToolScene.Dialogs(theme),
            ToolScene.ConfigureManagers)
        {
            Title = GameTitle,
            ScreenFadeTime = ToolScene.ScreenFadeTime,
            CrossFadeTime = ToolScene.CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = Configure,
            ConfigureDialog = ToolScene.Configure,
            Classes = ToolScene.Classes,
            NameMap = [(nameof(VovezTopLayer), nameof(ToolTopLayer))],
        });
    }

    /// <summary>The splash first, then the magnifier's title, play screen and after-screens.</summary>
    private static GameObject[] BuildScreens(GameObject layers, Theme theme) =>
    [
        SplashLayer.Build(layers, theme, GameTitle, Subtitle),
        MagnifyTopLayer.Build(layers, theme),
        MagnifyPlayLayer.Build(layers, theme),
        MagnifyClearLayer.Build(layers, theme),
        MagnifyMissLayer.Build(layers, theme),
        MagnifyNextLayer.Build(layers, theme),
    ];

    private static void Configure(LayerBase screen)
    {
        switch (screen)
        {
            case SplashLayer splash:
                splash._sendLayerName = nameof(MagnifyTopLayer);
                break;
            case MagnifyClearLayer clear:
                clear.useParticle = true;
                break;
            default:
                ToolScene.Configure(screen);
                break;
        }
    }
}
