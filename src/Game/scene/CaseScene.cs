using Engine.Core;
using Engine.Rendering;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Case;
using Game.Modes.Diagnosis;

namespace Game.Scenes;

/// <summary>
/// The base case mode as a game of its own ("case"): the splash, the top screen, the stage list, the play screen with
/// its intro templates, and the clear, miss, next, retry, score and result screens; the shared dialogs with the
/// letter confirmation; its own sample content document.
/// </summary>
public static partial class CaseScene
{
    public const string Name = "case";
    public const string BuiltInContent = "content/case.json";

    public static void Build(Scene scene, GameOptions options) => Build(scene, options, Variant.Base);

    /// <summary>The scene as <paramref name="variant"/> sets it up: its content, and the paged list with the header's list screen.</summary>
    private static void Build(Scene scene, GameOptions options, Variant variant)
    {
        var theme = Theme.Standard;
        // The sample's hints are pictures: a revealed one is laid over the play picture.
        var dialogs = new SceneFrame.DialogSet((parent, t) => HintDialog.BuildPicture(parent, t, PlayLayer.PictureRect))
        {
            Start = true,
            Own = (_, parent) => [MojiSelectionDialog.Build(parent, theme, nameof(PlayLayer))],
        };
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(scene, canvas.Layers, theme, variant),
            dialogs,
            (managers, _) => ConfigureManagers(managers, variant))
        {
            Title = CaseTexts.GameTitle,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = variant.Content,
            ConfigureScreen = Configure,
            ConfigureDialog = Configure,
            HeaderListButtons = variant.PagedList,
        });
    }

    /// <summary>
    /// The normal screen list: splash first, then the top screen, the stage list (and with the paged list, that list
    /// and the header's list screen), the play screen before the answer screen (which reads its letter switch), and
    /// the road after it.
    /// </summary>
    private static GameObject[] BuildScreens(Scene scene, GameObject layers, Theme theme, Variant variant)
    {
        var resources = scene.Services.Resources;
        var card = PlayTitleLayer.BuildTemplate<PlayTitleLayer>(scene, theme, CaseTexts.CasePrefix, TitleCardTime, resources.LoadSprite(TopLayer.CardPicture));
        card.GetComponent<PlayTitleLayer>()!._isStartImage = true;
        var frontispieces = FrontispiecePictures.Select(p => resources.LoadSprite(p)).OfType<Sprite>().ToArray();
        var front = FrontispieceLayer.BuildTemplate(scene, theme, frontispieces);
        return
        [
            SplashLayer.Build(layers, theme, CaseTexts.GameTitle, CaseTexts.SplashSubtitle),
            TopLayer.Build(layers, theme),
            StageSelectLayer.Build(layers, theme),
            .. variant.PagedList ? [StageSelectPageLayer.Build(layers, theme), ListLayer.Build(layers, theme)] : Array.Empty<GameObject>(),
            PlayLayer.Build(layers, theme, card, front),
            WithCushion(ClearLayer.Build(layers, theme), variant),
            .. variant.Diagnosis ? DiagnosisScreens(layers, theme) : Array.Empty<GameObject>(),
            MissLayer.Build(layers, theme),
            NextLayer.Build(layers, theme),
            RetryLayer.Build(layers, theme),
            ScoreLayer.Build(layers, theme),
            ResultLayer.Build(layers, theme),
        ];
    }

    /// <summary>The diagnosis variant's screens: the cushion with yes and no, the diagnosis question screen and the confirm screen.</summary>
    private static GameObject[] DiagnosisScreens(GameObject layers, Theme theme) =>
    [
        CushionLayer.Build(layers, theme, CushionLayer.CushionButtons.Yes | CushionLayer.CushionButtons.No),
        ShindanSummaryPlayLayer.Build(layers, theme),
        ConfirmLayer.Build(layers, theme),
    ];

    /// <summary>The clear screen, leading to the cushion in the diagnosis variant.</summary>
    private static GameObject WithCushion(GameObject clear, Variant variant)
    {
        clear.GetComponent<ClearLayer>()!.useCushionLayer = variant.Diagnosis;
        return clear;
    }
}
