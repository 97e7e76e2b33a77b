using Engine.Core;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Riddle;

namespace Game.Scenes;

/// <summary>
/// The picture-riddle hub as the engine loads it: the canvas with the screens, the header, the dimmers, the dialogs
/// and the cross-fade panel, and the manager objects. The first screen of the normal list is the splash.
/// </summary>
public static partial class HubScene
{
    public const string Name = "hub";
    public const string BuiltInContent = "content/hub.json";

    public static void Build(Scene scene, GameOptions options) => Build(scene, options, HubVariant.Standard);

    /// <summary>The hub's composition with the switches of <paramref name="variant"/>.</summary>
    public static void Build(Scene scene, GameOptions options, HubVariant variant)
    {
        var theme = Theme.Standard;
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(scene, canvas.Layers, theme, variant),
            (canvas, dialogs) => BuildDialogs(canvas, dialogs, theme, variant),
            CrossFadeTime,
            (managers, canvas) => ConfigureManagers(managers, canvas, variant)));
    }

    /// <summary>The normal screen list: splash first, then the top screen, the stage list, the profile, the play screen and its road.</summary>
    private static GameObject[] BuildScreens(Scene scene, GameObject layers, Theme theme, HubVariant variant)
    {
        // A comparison stage's card leads into the BEFORE picture instead of the question.
        var card = variant.Comparison
            ? PlayTitleLayer.BuildTemplate<ComparisonPlayTitleLayer>(scene, theme, TitleCardPrefix, TitleCardTime)
            : PlayTitleLayer.BuildTemplate<VovezPlayTitleLayer>(scene, theme, TitleCardPrefix, TitleCardTime);
        var list = VovezStageSelectLayer.Build(layers, theme);
        if (variant.GroupLabels is { } labels)
        {
            VovezStageSelectLayer.BuildGroups(list, theme, labels);
        }
        var play = VovezPlayLayer.Build(layers, theme, card);
        if (variant.Comparison)
        {
            ComparisonPlayLayer.Build(play, theme);
        }
        if (variant.LetterPanel)
        {
            VovezPlayLayer.BuildLetters(play, theme);
        }
        GameObject[] screens =
        [
            SplashLayer.Build(layers, theme, HubTexts.GameTitle, HubTexts.SplashSubtitle),
            VovezTopLayer.Build(layers, theme),
            list,
            ProfileLayer.Build(layers, theme, variant.LetterPanel ? HubTexts.LettersProfileRows : HubTexts.ProfileRows, HubTexts.ProfileFooter),
            play,
            VovezClearLayer.Build(layers, theme),
            VovezMissLayer.Build(layers, theme),
            VovezNextLayer.Build(layers, theme),
            VovezRetryLayer.Build(layers, theme),
            VovezScoreLayer.Build(layers, theme),
            VovezResultLayer.Build(layers, theme),
        ];
        foreach (var o in screens)
        {
            Configure((Kuv.LayerUtility.LayerBase)o.GetComponent(o.Name)!, variant);
        }
        return screens;
    }

    /// <summary>
    /// The dialog list. The loading covers are no screens: they are added last under the screens' parent, so they
    /// draw over every screen and under the header and the dialogs (the offline dialog stays usable).
    /// </summary>
    private static GameObject[] BuildDialogs(GameCanvas canvas, GameObject parent, Theme theme, HubVariant variant)
    {
        var scene = parent.Scene;
        var list = new List<GameObject>
        {
            OffLineDialog.Build(parent, theme),
            NetworkDialog.Build(parent, theme),
            HintDialog.Build(parent, theme),
            QandADialog.Build(parent, theme),
            ReviewDialog.Build(parent, theme),
            ConfigDialog.Build(parent, theme),
            RestartDialog.Build(parent, theme),
            StartDialog.Build(parent, theme),
            TutorialDialog.Build(parent, theme, variant.LetterPanel ? HubTexts.LettersHowTo : TutorialDialog.TapHowTo),
            ClassDialog.Build(parent, theme, HubTexts.ClassNames),
            ClassHelpDialog.Build(parent, theme),
        };
        Loading.Build(canvas.Layers, theme, HubTexts.GameTitle);
        Vd_Downloading.Build(canvas.Layers, theme);
        scene.Services.Resources.RegisterTemplate(OpeningLayer.TemplatePath,
            s => OpeningLayer.BuildTemplate(s, theme, HubTexts.OpeningText, OpeningPictures, OpeningTime));
        list.Add(QuestionDialog.Build(parent, theme));
        list.Add(QuestionImageDialog.Build(parent, theme));
        list.Add(VovezLogDialog.Build(parent, theme));
        if (variant.GroupLabels is not null)
        {
            list.Add(StageSelectDialog.Build(parent, theme));
        }
        if (variant.ResultDialog)
        {
            list.Add(ResultDialog.Build(parent, theme));
        }
        if (variant.LetterPanel)
        {
            list.Add(MojiSelectionDialog.Build<VovezAndMojiSelectionDialog>(parent, theme, nameof(VovezPlayLayer)));
        }
        foreach (var o in list)
        {
            Configure((DialogBase)o.GetComponent(o.Name)!);
        }
        return list.ToArray();
    }
}
