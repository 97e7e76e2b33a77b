using Engine.Core;
using Game.Framework;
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
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(scene, canvas.Layers, theme),
            (canvas, dialogs) => BuildDialogs(canvas, dialogs, theme),
            CrossFadeTime,
            ConfigureManagers));
    }

    private static GameObject[] BuildScreens(Scene scene, GameObject layers, Theme theme)
    {
        var card = PlayTitleLayer.BuildTemplate<PlayTitleLayer>(scene, theme, LettersTexts.CasePrefix, TitleCardTime);
        GameObject[] screens =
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
        foreach (var o in screens)
        {
            Configure((Kuv.LayerUtility.LayerBase)o.GetComponent(o.Name)!);
        }
        return screens;
    }

    private static GameObject[] BuildDialogs(GameCanvas canvas, GameObject parent, Theme theme)
    {
        var list = new List<GameObject>
        {
            OffLineDialog.Build(parent, theme),
            NetworkDialog.Build(parent, theme),
            MojiHintDialog.Build(parent, theme),
            QandADialog.Build(parent, theme),
            ReviewDialog.Build(parent, theme),
            ConfigDialog.Build(parent, theme),
            RestartDialog.Build(parent, theme),
            TutorialDialog.Build(parent, theme),
            ClassDialog.Build(parent, theme, Modes.Riddle.HubTexts.ClassNames),
            QuestionDialog.Build(parent, theme),
            MojiSelectionDialog.Build(parent, theme, nameof(MojiireLayer)),
        };
        Loading.Build(canvas.Layers, theme, LettersTexts.GameTitle);
        foreach (var o in list)
        {
            Configure((DialogBase)o.GetComponent(o.Name)!);
        }
        return list.ToArray();
    }
}
