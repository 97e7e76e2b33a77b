using Engine.Core;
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
            canvas => [SplashLayer.Build(canvas.Layers, theme, HubTexts.GameTitle, HubTexts.SplashSubtitle), .. RoadScreens(scene, canvas.Layers, theme, variant)],
            Dialogs(theme, variant),
            (managers, canvas) => ConfigureManagers(managers, canvas, variant))
        {
            Title = HubTexts.GameTitle,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = variant.Content,
            ConfigureScreen = screen => Configure(screen, variant),
            ExamScreens = canvas => variant.ExamList ? BuildExamScreens(scene, canvas.Layers, theme, variant) : [],
            Particles = variant.ExamList ? Game.Modes.ExamList.EmojiParticles.Names : [],
            ConfigureDialog = Configure,
        });
    }

    /// <summary>
    /// The hub's dialogs over the shared ones: the hint, the start banner, the tutorial with its how-to, the class
    /// help and the hub's own (<see cref="BuildDialogs"/>). A scene whose screens lead into the hub's road holds them too.
    /// </summary>
    internal static SceneFrame.DialogSet Dialogs(Theme theme, HubVariant variant) => new(HintDialog.Build)
    {
        Start = true,
        HowTo = variant.LetterPanel ? HubTexts.LettersHowTo : TutorialDialog.TapHowTo,
        ClassHelp = true,
        Own = (canvas, parent) => BuildDialogs(canvas, parent, theme, variant),
    };

    /// <summary>
    /// The hub's road, which follows the splash in the hub's screen list: the top screen, the stage list, the profile,
    /// the play screen and the screens after it. A scene whose screens lead into the hub's list composes it from here.
    /// </summary>
    internal static GameObject[] RoadScreens(Scene scene, GameObject layers, Theme theme, HubVariant variant)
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
        // The review content's chat: the add-on story the start opens and the chat riddle a stage opens with.
        GameObject[] chat = variant.ReviewChat ? [Game.Modes.Story.AddModeLineChat.Build(layers, theme), ChatPlayLayer.Build(layers, theme)] : [];
        return
        [
            .. chat,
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
    }

    /// <summary>The exam screen list: the opening slideshow first, then the variant's add-on screen; the opening's particles registered.</summary>
    private static GameObject[] BuildExamScreens(Scene scene, GameObject layers, Theme theme, HubVariant variant)
    {
        Game.Modes.ExamList.EmojiParticles.Register(scene);
        return
        [
            Game.Modes.ExamList.ExamOpeningLayer.Build(layers, theme),
            variant.ExamAddOn switch
            {
                GameManager.AddMode.IllustCommentary => Game.Modes.ExamList.AddModeIllustCommentary.Build(layers, theme),
                GameManager.AddMode.UnravelTruth => Game.Modes.ExamList.AddModeUnravelTruth.Build(layers, theme),
                _ => Game.Modes.ExamList.TextStoryPlayLayer.Build(layers, theme),
            },
        ];
    }

    /// <summary>
    /// The hub's own dialogs, over the shared ones: the question's picture view, the log, and with the variant's
    /// switches the grouped stage list, the result dialog and the letter confirmation. The picture download's cover
    /// joins the screens' parent after the loading covers; the opening's template is registered.
    /// </summary>
    private static List<GameObject> BuildDialogs(GameCanvas canvas, GameObject parent, Theme theme, HubVariant variant)
    {
        Vd_Downloading.Build(canvas.Layers, theme);
        parent.Scene.Services.Resources.RegisterTemplate(OpeningLayer.TemplatePath,
            s => OpeningLayer.BuildTemplate(s, theme, HubTexts.OpeningText, OpeningPictures, OpeningTime));
        var list = new List<GameObject>
        {
            QuestionImageDialog.Build(parent, theme),
            VovezLogDialog.Build(parent, theme),
        };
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
        return list;
    }
}
