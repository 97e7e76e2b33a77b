using Engine.Core;
using Engine.Platform.Overlay;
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

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        GameSetup.ApplyOptions(scene, options);
        GameSetup.RegisterSharedTemplates(scene);
        scene.Services.Resources.RegisterTemplate(Split.TemplatePath, Split.BuildTemplate);
        scene.Load(() =>
        {
            var canvas = GameCanvas.Create(scene);
            var screens = BuildScreens(scene, canvas.Layers, theme);
            var header = Header.Build(canvas.Root, theme);
            var dialogs = BuildDialogs(canvas, canvas.AddDimmersAndDialogs(), theme);
            var fade = canvas.AddFade();
            fade._fadeTime = CrossFadeTime;
            // The phone's own windows (native dialog, review sheet, ads) above every screen, dialog and fade.
            PlatformOverlay.Create(canvas.Root);

            var managers = new GameObject("Managers", null, scene);
            GameSetup.AddManagers(scene, managers, options);
            var layerManager = managers.Find(nameof(LayerManager))!.GetComponent<LayerManager>()!;
            layerManager._layers = screens;
            layerManager._examLayers = [];
            layerManager._fade = fade;
            var ui = managers.Find(nameof(UIManager))!.GetComponent<UIManager>()!;
            ui._dialogs = dialogs;
            ui._header = header;
            ui.OverFade = canvas.OverFade;
            ui._dialogFade = canvas.DialogFade;
            ConfigureManagers(managers, canvas.Root);
        });
    }

    /// <summary>The normal screen list: splash first, then the top screen, the stage list, the profile, the play screen and its road.</summary>
    private static GameObject[] BuildScreens(Scene scene, GameObject layers, Theme theme)
    {
        GameObject[] screens =
        [
            SplashLayer.Build(layers, theme, HubTexts.GameTitle, HubTexts.SplashSubtitle),
            VovezTopLayer.Build(layers, theme),
            VovezStageSelectLayer.Build(layers, theme),
            ProfileLayer.Build(layers, theme, HubTexts.ProfileRows, HubTexts.ProfileFooter),
            VovezPlayLayer.Build(layers, theme, VovezPlayTitleLayer.BuildTemplate(scene, theme, TitleCardPrefix, TitleCardTime)),
            VovezClearLayer.Build(layers, theme),
            VovezMissLayer.Build(layers, theme),
            VovezNextLayer.Build(layers, theme),
            VovezRetryLayer.Build(layers, theme),
            VovezScoreLayer.Build(layers, theme),
            VovezResultLayer.Build(layers, theme),
        ];
        foreach (var o in screens)
        {
            Configure((Kuv.LayerUtility.LayerBase)o.GetComponent(o.Name)!);
        }
        return screens;
    }

    /// <summary>
    /// The dialog list. The loading covers are no screens: they are added last under the screens' parent, so they
    /// draw over every screen and under the header and the dialogs (the offline dialog stays usable).
    /// </summary>
    private static GameObject[] BuildDialogs(GameCanvas canvas, GameObject parent, Theme theme)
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
            TutorialDialog.Build(parent, theme),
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
        foreach (var o in list)
        {
            Configure((DialogBase)o.GetComponent(o.Name)!);
        }
        return list.ToArray();
    }
}
