using Engine.Core;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Novel;

namespace Game.Scenes;

/// <summary>
/// The illustrated novel as a game of its own ("novel"): the splash, the title, the series screen (reached from the
/// title's series button), the stage list of a series, the riddle and quiz scenes joined by typed scripts, and the
/// clear, miss, next and retry screens; the typed-script dialogs, the letter confirmation and the shared dialogs the
/// scenes open; its own sample content document.
/// </summary>
public static partial class NovelScene
{
    public const string Name = "novel";
    public const string BuiltInContent = "content/novel.json";

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        var dialogs = new SceneFrame.DialogSet(HintDialog.Build)
        {
            HowTo = TutorialDialog.TapHowTo,
            Own = (_, parent) =>
            [
                QuestionImageDialog.Build(parent, theme),
                NovelTopDialog.Build(parent, theme),
                NovelEndDialog.Build(parent, theme),
                MojiSelectionDialog.Build(parent, theme, nameof(NovelVovezLayer)),
            ],
        };
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(scene, canvas.Layers, theme),
            dialogs,
            ConfigureManagers)
        {
            Title = NovelTexts.GameTitle,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = Configure,
            ConfigureDialog = Configure,
        });
    }

    private static GameObject[] BuildScreens(Scene scene, GameObject layers, Theme theme)
    {
        var card = PlayTitleLayer.BuildTemplate<PlayTitleLayer>(scene, theme, NovelTexts.CasePrefix, TitleCardTime);
        var front = FrontispieceLayer.BuildTemplate(scene, theme, FrontispiecePictures(scene));
        return
        [
            SplashLayer.Build(layers, theme, NovelTexts.GameTitle, NovelTexts.Subtitle),
            NovelTopLayer.Build(layers, theme),
            NovelSeriesLayer.Build(layers, theme),
            NovelStageSelectLayer.Build(layers, theme),
            NovelVovezLayer.Build(layers, theme, card, front),
            NovelQuizLayer.Build(layers, theme),
            NovelClearLayer.Build(layers, theme),
            NovelMissLayer.Build(layers, theme),
            NovelNextLayer.Build(layers, theme),
            NovelRetryLayer.Build(layers, theme),
        ];
    }

    // The frontispieces of the sample: one per series, shown before the series' first stage.
    private static Engine.Rendering.Sprite[] FrontispiecePictures(Scene scene)
    {
        var pictures = new List<Engine.Rendering.Sprite>();
        foreach (var name in FrontispieceNames)
        {
            if (scene.Services.Resources.LoadSprite("illust/frontispiece/" + name) is { } sprite)
            {
                pictures.Add(sprite);
            }
        }
        return pictures.ToArray();
    }
}
