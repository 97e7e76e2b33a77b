using Engine.Core;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Horror;

namespace Game.Scenes;

/// <summary>
/// The horror picture mode as a game of its own ("horror"): the splash, the title, the play screen with its door
/// and neighbour cards and its two-step look-in, and the clear, miss, answer and retry screens; the shared dialogs
/// it opens; its own sample content document, whose exam list it plays.
/// </summary>
public static partial class HorrorScene
{
    public const string Name = "horror";
    public const string BuiltInContent = "content/horror.json";

    public const string DoorClosedPicture = "pictures/horror_door_closed";
    public const string DoorOpenPicture = "pictures/horror_door_open";
    public const string NeighborPicture = "pictures/horror_neighbor";

    /// <summary>The horror look: dark paper, pale ink, a blood-red accent.</summary>
    public static Theme Look { get; } = Theme.Standard with
    {
        Paper = new Color(0.1f, 0.08f, 0.11f),
        Ink = new Color(0.9f, 0.88f, 0.86f),
        Plate = new Color(0.2f, 0.17f, 0.2f),
        Accent = new Color(0.72f, 0.08f, 0.1f),
        Muted = new Color(0.55f, 0.5f, 0.52f),
        ClearBackground = new Color(0.16f, 0.13f, 0.1f),
        MissBackground = new Color(0.08f, 0.08f, 0.14f),
    };

    public static void Build(Scene scene, GameOptions options) => Build(scene, options, HorrorPlayLayer.AnswerPattern.TapImage);

    /// <summary>The scene with the play screen's answer pattern (the tap itself, or the marker and "AnswerButton").</summary>
    public static void Build(Scene scene, GameOptions options, HorrorPlayLayer.AnswerPattern pattern)
    {
        var theme = Look;
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(scene, canvas.Layers, theme),
            new SceneFrame.DialogSet(HintDialog.Build),
            ConfigureManagers)
        {
            Title = HorrorTexts.GameTitle,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = screen => Configure(screen, pattern),
            ConfigureDialog = Configure,
        });
    }

    private static GameObject[] BuildScreens(Scene scene, GameObject layers, Theme theme)
    {
        var resources = scene.Services.Resources;
        var door = HorrorTitleLayer.BuildTemplate(scene, theme, HorrorTexts.StagePrefix,
            resources.LoadSprite(DoorClosedPicture), resources.LoadSprite(DoorOpenPicture));
        var neighbor = HorrorNeighborLayer.BuildTemplate(scene, theme, resources.LoadSprite(NeighborPicture));
        return
        [
            SplashLayer.Build(layers, theme, HorrorTexts.GameTitle, HorrorTexts.Subtitle),
            HorrorTopLayer.Build(layers, theme),
            HorrorPlayLayer.Build(layers, theme, door, neighbor),
            HorrorClearLayer.Build(layers, theme),
            HorrorMissLayer.Build(layers, theme),
            HorrorNextLayer.Build(layers, theme),
            HorrorRetryLayer.Build(layers, theme),
        ];
    }
}
