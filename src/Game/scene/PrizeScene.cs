using Engine.Core;
using Engine.Rendering;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Prize;
using Game.Modes.Riddle;
using Game.Modes.Tall;
using Kuv.LayerUtility;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

/// <summary>
/// The prize draw as a game of its own ("prize"): under the review flag its exam list starts at the draw, which
/// leads through the reveal and the result to more draws, the collection and the tall-picture title; the reveal's
/// list button returns to the hub's title. So the normal list holds the tall-picture set and the hub's road, both
/// composed from their scenes' builders, with the dialogs the hub's road brings.
/// </summary>
public static class PrizeScene
{
    public const string Name = "prize";
    public const string BuiltInContent = "content/prize.json";
    public const string GameTitle = "ガチャコレクション";

    /// <summary>The draw's settings: the rarity thresholds, draws in one series.</summary>
    public static IReadOnlyList<float> Thresholds { get; } = [60, 85, 95, 99];
    public const int NumberOfSpins = 3;

    /// <summary>The scene's pictures of the machines.</summary>
    public const string PictureFolder = "illust/gacha/";
    public const int LetterPictures = 8;

    /// <summary>The tall set's and the hub road's rows, then the prize screens': the banner under the draw and the collection, the reveal counting towards the trap overlay.</summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        .. TallScene.AdSettings,
        .. HubScene.AdSettings,
        (nameof(GachaPlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(GachaNextLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        (nameof(GachaStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
    ];

    public static SceneEntry Entry() => new(Name, Name,
        "the prize draw of the review content: turn the capsule machine, see the prize by its rarity, collect all ten, and go on to the tall-picture riddles",
        Build);

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        var hub = HubVariant.Standard;
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => [.. TallScene.BuildScreens(scene, canvas.Layers, theme), .. HubScene.RoadScreens(scene, canvas.Layers, theme, hub)],
            HubScene.Dialogs(theme, hub),
            (managers, canvas) => HubScene.ConfigureManagers(managers, canvas, hub))
        {
            Title = GameTitle,
            ScreenFadeTime = TallScene.ScreenFadeTime,
            CrossFadeTime = TallScene.CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ExamScreens = canvas => BuildPrizeScreens(scene, canvas.Layers, theme),
            ConfigureScreen = screen => Configure(screen, hub),
            ConfigureDialog = static dialog =>
            {
                HubScene.Configure(dialog);
                // The question and settings dialogs tell the play screen shown now, the hub's or the tall set's.
                PlayScreenTargets.Configure(dialog, [nameof(VovezPlayLayer), nameof(Qm2_PlayLayer)], startBanner: [], openerOnly: true);
            },
        });
    }

    /// <summary>The exam list: the draw first, then the reveal, the result and the collection.</summary>
    private static GameObject[] BuildPrizeScreens(Scene scene, GameObject layers, Theme theme)
    {
        var resources = scene.Services.Resources;
        Sprite? Picture(string name) => resources.LoadSprite(PictureFolder + name);
        var look = new GachaPlayLayer.Look(
            Picture("machine"), Picture("front"), Picture("arm"),
            [.. Enumerable.Range(1, 5).Select(r => (Picture("capsule_top_" + r), Picture("capsule_under_" + r)))],
            [.. Enumerable.Range(1, LetterPictures).Select(k => Picture("letter_" + k)).OfType<Sprite>()]);
        return
        [
            GachaPlayLayer.Build(layers, theme, look),
            GachaNextLayer.Build(layers, theme, Pictures.Star(true), Pictures.Star(false)),
            GachaResultLayer.Build(layers, theme),
            GachaStageSelectLayer.Build(layers, theme),
        ];
    }

    private static void Configure(LayerBase screen, HubVariant hub)
    {
        switch (screen)
        {
            case GachaPlayLayer draw:
                draw._gachaType = GachaPlayLayer.Gacha.Gachapon;
                draw._isRarity = true;
                draw._useDuplication = false;
                draw._parcent = [.. Thresholds];
                break;
            case GachaResultLayer result:
                result.numberOfSpins = NumberOfSpins;
                break;
            default:
                // Each set's own settings touch only its own screens.
                TallScene.Configure(screen);
                HubScene.Configure(screen, hub);
                break;
        }
    }
}
