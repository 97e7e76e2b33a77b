using Engine.Core;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Draw;

namespace Game.Scenes;

/// <summary>
/// The free-drawing mode as a game of its own ("draw"): the splash, the title, the stage list, the drawing screen
/// with its pool of pencils, the cushion and the result over the drawing; the settings and how-to dialogs it opens;
/// its own sample content document.
/// </summary>
public static partial class DrawScene
{
    public const string Name = "draw";
    public const string BuiltInContent = "content/draw.json";

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(canvas.Layers, theme),
            new SceneFrame.DialogSet(HintDialog.Build) { HowTo = DrawTexts.HowTo },
            ConfigureManagers)
        {
            Title = DrawTexts.GameTitle,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = Configure,
            ConfigureDialog = Configure,
        });
    }

    private static GameObject[] BuildScreens(GameObject layers, Theme theme) =>
    [
        SplashLayer.Build(layers, theme, DrawTexts.GameTitle, DrawTexts.Subtitle),
        DrawTopLayer.Build(layers, theme),
        DrawStageSelectLayer.Build(layers, theme),
        DrawPlayLayer.Build(layers, theme),
        DrawCushionLayer.Build(layers, theme),
        DrawResultLayer.Build(layers, theme),
    ];
}
