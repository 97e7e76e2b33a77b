using Engine.Core;
using Game.Content;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Story;

namespace Game.Scenes;

/// <summary>
/// The exam chat stories as a game of their own ("exam-chat"): the chat mode's screens in another configuration over
/// the content's exam list, under their own names, as the scene's exam screen list (the normal list is a splash that
/// leads to it): the title, the stage list (its rows from the level
/// records), the chat play screen (its pictures under "illust/line/", no hint, badge, confirmation or analytics),
/// and the clear, miss, next and retry screens; the shared dialogs it opens; its own sample content document.
/// </summary>
public static partial class ExamChatScene
{
    public const string Name = "exam-chat";
    public const string BuiltInContent = "content/exam-chat.json";

    /// <summary>The folder of every picture the exam chat loads: icons, profiles, row and riddle pictures.</summary>
    public const string PictureFolder = "illust/line/";

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        // Every scene holds a hint dialog; the exam chat opens none.
        var dialogs = new SceneFrame.DialogSet(HintDialog.Build) { ClassHelp = true };
        // The exam chat is what the review build shows: under the review flag the exam screen list starts at its title;
        // without it the normal list's splash leads there.
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => [SplashLayer.Build(canvas.Layers, theme, StoryTexts.GameTitle, StoryTexts.Subtitle)],
            dialogs,
            ConfigureManagers)
        {
            ExamScreens = canvas => BuildExamScreens(canvas.Layers, theme),
            Title = StoryTexts.GameTitle,
            ScreenFadeTime = ChatScene.ScreenFadeTime,
            CrossFadeTime = ChatScene.CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = Configure,
            ConfigureDialog = Configure,
            CountsClassPoints = false,
            // The class help's way back to a stage list is this chain's list.
            NameMap = [(ClassHelpDialog.StageListName, nameof(Exam_LineStageSelectLayer))],
        });
    }

    // The content check's picture-riddle rules only for riddle rows: the main list the level records follow holds
    // chat rows as well.
    private static void ConfigureManagers(GameObject managers, GameObject canvas) =>
        managers.Find(nameof(RemoteDataManager))!.GetComponent<RemoteDataManager>()!._isPictureRiddle = ChatRows.IsRiddle;

    private static GameObject[] BuildExamScreens(GameObject layers, Theme theme) =>
    [
        LineTopLayer.Build<Exam_LineTopLayer>(layers, theme),
        LineStageSelectLayer.Build<Exam_LineStageSelectLayer>(layers, theme),
        LinePlayLayer.Build<Exam_LinePlayLayer>(layers, theme),
        LineClearLayer.Build<Exam_LineClearLayer>(layers, theme),
        LineMissLayer.Build<Exam_LineMissLayer>(layers, theme),
        LineNextLayer.Build<Exam_LineNextLayer>(layers, theme),
        LineRetryLayer.Build<Exam_LineRetryLayer>(layers, theme),
    ];
}
