using Engine.Core;
using Engine.Rendering;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Case;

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
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(scene, canvas.Layers, theme, variant),
            (canvas, dialogs) =>
            {
                if (variant.PagedList)
                {
                    // The header is built before the dialogs: its list button joins it here.
                    Header.AddListButtons(canvas.Root.Find(nameof(Header))!, theme);
                }
                return BuildDialogs(canvas, dialogs, theme);
            },
            CrossFadeTime,
            (managers, canvas) => ConfigureManagers(managers, canvas, variant)));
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
        GameObject[] screens =
        [
            SplashLayer.Build(layers, theme, CaseTexts.GameTitle, CaseTexts.SplashSubtitle),
            TopLayer.Build(layers, theme),
            StageSelectLayer.Build(layers, theme),
            .. variant.PagedList ? [StageSelectPageLayer.Build(layers, theme), ListLayer.Build(layers, theme)] : Array.Empty<GameObject>(),
            PlayLayer.Build(layers, theme, card, front),
            ClearLayer.Build(layers, theme),
            MissLayer.Build(layers, theme),
            NextLayer.Build(layers, theme),
            RetryLayer.Build(layers, theme),
            ScoreLayer.Build(layers, theme),
            ResultLayer.Build(layers, theme),
        ];
        foreach (var o in screens)
        {
            Configure((Kuv.LayerUtility.LayerBase)o.GetComponent(o.Name)!);
        }
        return screens;
    }

    /// <summary>The dialog list, and the loading covers under the screens' parent (over every screen, under the header and the dialogs).</summary>
    private static GameObject[] BuildDialogs(GameCanvas canvas, GameObject parent, Theme theme)
    {
        var list = new List<GameObject>
        {
            OffLineDialog.Build(parent, theme),
            NetworkDialog.Build(parent, theme),
            // The sample's hints are pictures: a revealed one is laid over the play picture.
            HintDialog.BuildPicture(parent, theme, PlayLayer.PictureRect),
            QandADialog.Build(parent, theme),
            ReviewDialog.Build(parent, theme),
            ConfigDialog.Build(parent, theme),
            RestartDialog.Build(parent, theme),
            StartDialog.Build(parent, theme),
            ClassDialog.Build(parent, theme, Modes.Riddle.HubTexts.ClassNames),
            QuestionDialog.Build(parent, theme),
            MojiSelectionDialog.Build(parent, theme, nameof(PlayLayer)),
        };
        Loading.Build(canvas.Layers, theme, CaseTexts.GameTitle);
        foreach (var o in list)
        {
            Configure((DialogBase)o.GetComponent(o.Name)!);
        }
        return list.ToArray();
    }
}
