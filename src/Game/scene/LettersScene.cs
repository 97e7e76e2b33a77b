using Engine.Core;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Letters;

namespace Game.Scenes;

/// <summary>
/// The letter-input mode as a game of its own ("letters"): the splash, the top screen, the stage list, the play
/// screen whose words are spelt from letter tiles, and the clear, miss, next, retry and score screens; the mode's
/// hint dialog, the letter confirmation and the shared dialogs it opens; its own sample content document.
/// </summary>
public static partial class LettersScene
{
    public const string Name = "letters";
    public const string BuiltInContent = "content/letters.json";

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        var dialogs = new SceneFrame.DialogSet(MojiHintDialog.Build)
        {
            HowTo = TutorialDialog.TapHowTo,
            Own = (_, parent) => [MojiSelectionDialog.Build(parent, theme, nameof(MojiireLayer))],
        };
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(scene, canvas.Layers, theme),
            dialogs,
            ConfigureManagers)
        {
            Title = LettersTexts.GameTitle,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = Configure,
            ConfigureDialog = Configure,
            CountsClassPoints = false,
        });
    }

    private static GameObject[] BuildScreens(Scene scene, GameObject layers, Theme theme)
    {
        var card = PlayTitleLayer.BuildTemplate<PlayTitleLayer>(scene, theme, LettersTexts.CasePrefix, TitleCardTime);
        return
        [
            SplashLayer.Build(layers, theme, LettersTexts.GameTitle, LettersTexts.Subtitle),
            MojiTopLayer.Build(layers, theme),
            MojiStageSelectLayer.Build(layers, theme),
            MojiireLayer.Build(layers, theme, card),
            MojiClearLayer.Build(layers, theme),
            MojiMissLayer.Build(layers, theme),
            MojiNextLayer.Build(layers, theme),
            MojiRetryLayer.Build(layers, theme),
            MojiScoreLayer.Build(layers, theme),
        ];
    }
}
