using Engine.Core;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Dating;

namespace Game.Scenes;

/// <summary>
/// The main dating mode as a game of its own ("dating"): the splash, the title with its two gender buttons, the
/// character list, and the play chain (title card, question, feedback, clear, result); the profile dialog and the
/// shared dialogs it opens; its own sample content document of sixty characters.
/// </summary>
public static partial class DatingScene
{
    public const string Name = "dating";
    public const string BuiltInContent = "content/dating.json";

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        var dialogs = new SceneFrame.DialogSet(HintDialog.Build)
        {
            Own = (_, parent) => [DateProfileDialog.Build(parent, theme)],
        };
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(canvas.Layers, theme),
            dialogs,
            ConfigureManagers)
        {
            Title = DatingTexts.GameTitle,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = Configure,
            ConfigureDialog = Configure,
            Classes = ClassLook,
        });
    }

    private static GameObject[] BuildScreens(GameObject layers, Theme theme) =>
    [
        SplashLayer.Build(layers, theme, DatingTexts.GameTitle, DatingTexts.Subtitle),
        DateTopLayer.Build(layers, theme),
        DateStageSelectLayer.Build(layers, theme),
        DateStartLayer.Build(layers, theme),
        DatePlayLayer.Build(layers, theme),
        DateCushionLayer.Build(layers, theme),
        DateClearLayer.Build(layers, theme),
        DateResultLayer.Build(layers, theme),
    ];
}
