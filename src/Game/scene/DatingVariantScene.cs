using Engine.Core;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Dating;

namespace Game.Scenes;

/// <summary>
/// The dating variant as a game of its own ("dating-variant"): the splash, the title with its blinking start, the
/// one-screen character list, and the play chain (question with its title cover, feedback, interim, result); the
/// variant's profile dialog and the shared dialogs it opens; its own document of twelve characters. It shares the
/// dating scene's data folder: one game in two scenes, with one progress.
/// </summary>
public static partial class DatingVariantScene
{
    public const string Name = "dating-variant";
    public const string BuiltInContent = "content/dating-variant.json";

    /// <summary>The data folder of the dating scene: the two scenes share their progress.</summary>
    public const string DataFolder = DatingScene.Name;

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        var dialogs = new SceneFrame.DialogSet(HintDialog.Build)
        {
            Own = (_, parent) => [DateProfileDialog.Build<DateOProfileDialog>(parent, theme)],
        };
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(scene, canvas.Layers, theme),
            dialogs,
            ConfigureManagers)
        {
            Title = DatingTexts.VariantTitle,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = Configure,
            ConfigureDialog = Configure,
            Classes = DatingScene.ClassLook,
        });
    }

    private static GameObject[] BuildScreens(Scene scene, GameObject layers, Theme theme)
    {
        // The title cover: a tap on it closes it; no start dialog follows.
        var cover = DateOTitleCoverLayout.BuildTemplate(scene, theme, closeOnTap: true, isStartImage: false);
        return
        [
            SplashLayer.Build(layers, theme, DatingTexts.VariantTitle, DatingTexts.VariantSubtitle),
            DateOTopLayer.Build(layers, theme),
            DateOStageSelectLayer.Build(layers, theme),
            DateOPlayLayer.Build(layers, theme, cover),
            DateOCushionLayer.Build(layers, theme),
            DateOClearLayer.Build(layers, theme),
            DateOResultLayer.Build(layers, theme),
        ];
    }
}
