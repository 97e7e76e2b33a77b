using Engine.Core;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.ExamList;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

/// <summary>
/// The five-panel text story as a game of its own ("exam-story"): its exam list holds only the story screen, one
/// story per stage of the document's exam list, which the document's review flag starts; the normal list holds a
/// splash that leads to the same screen, so the plain start shows it too; the prologue's typewriter removes itself
/// once the game has loaded. It keeps no progress.
/// </summary>
public static class ExamStoryScene
{
    public const string Name = "exam-story";
    public const string BuiltInContent = "content/exam-story.json";
    public const string Title = "推理ストーリー";
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;

    /// <summary>The banner under the story; the splash counts nothing.</summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(Exam_TextStoryLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
    ];

    public static SceneEntry Entry() => new(Name, Name,
        "the five-panel text story of the review content: a story, its question with three choices, the answer or a retry, then the next story",
        Build);

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => [SplashLayer.Build(canvas.Layers, theme, Title, "物語を読んで、なぞを解こう")],
            new SceneFrame.DialogSet(HintDialog.Build),
            // The prologue's typewriter, which removes itself once the game has loaded.
            static (_, canvas) => TextPrologue.Build(canvas))
        {
            Title = Title,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ExamScreens = canvas => [Exam_TextStoryLayer.Build(canvas.Layers, theme)],
            ConfigureScreen = static screen =>
            {
                if (screen is SplashLayer splash)
                {
                    splash._sendLayerName = nameof(Exam_TextStoryLayer);
                }
            },
            ConfigureDialog = static dialog => PlayScreenTargets.Configure(dialog, []),
            CountsClassPoints = false,
        });
    }
}
