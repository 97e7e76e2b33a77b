using Engine.Core;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Psych;
using Kuv.LayerUtility;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

/// <summary>
/// The psychology test as a game of its own ("psych"): the title screen, the stage list, the play screen where an
/// item is dropped on the picture, the teaser screen with its video gate and the result over the screenshot of the
/// play; the shared dialogs it opens; its own sample content document. The miss and retry screens stand on no road
/// of the mode and are left out (a test scene adds them).
/// </summary>
public static partial class PsychScene
{
    public const string Name = "psych";
    public const string BuiltInContent = "content/psych.json";
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;

    /// <summary>When the title card closes by itself.</summary>
    public const float TitleCardTime = 2f;

    public const string HowTo = "1. 問題文を読んで、思いうかんだ道具をえらぼう。\n\n2. 道具を指でおさえたまま、絵の上まで運ぼう。\n\n3. 「けってい」で、あなたの心がわかるよ。正解はありません。";

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        var dialogs = new SceneFrame.DialogSet(HintDialog.Build) { HowTo = HowTo };
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(scene, canvas.Layers, theme),
            dialogs,
            ConfigureManagers)
        {
            Title = PsychTexts.GameTitle,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureDialog = Configure,
            // The give-up and answer rewards name a clear screen the mode does not have: the result stands for it.
            NameMap = [(PsychRoad.ClearScreen, nameof(ItemShinriNextLayer))],
        });
    }

    private static GameObject[] BuildScreens(Scene scene, GameObject layers, Theme theme)
    {
        var card = PlayTitleLayer.BuildTemplate<PlayTitleLayer>(scene, theme, PsychTexts.CasePrefix, TitleCardTime);
        return
        [
            ItemShinriTopLayer.Build(layers, theme),
            ItemShinriStageSelectLayer.Build(layers, theme),
            ItemShinriPlayLayer.Build(layers, theme, card),
            ItemShinriConfirmLayer.Build(layers, theme),
            ItemShinriNextLayer.Build(layers, theme),
        ];
    }

    private static void Configure(DialogBase dialog)
    {
        PlayScreenTargets.Configure(dialog, [nameof(ItemShinriPlayLayer)]);
        if (dialog is QuestionDialog question)
        {
            // The question is the played section's, from the main list, whatever the language.
            question._useExamUnderReview = false;
        }
    }

    /// <summary>The mode's switches: the title card from the title and the list, the question on the screen, no effect.</summary>
    private static void ConfigureManagers(GameObject managers, GameObject canvas)
    {
        var psych = new GameObject(nameof(ItemShinriManager), managers).AddComponent<ItemShinriManager>();
        psych.useTitle = true;
        psych.useQuestion = false;
        psych.useEffect = false;
        psych.useStartContinue = false;
        psych.useIllustImage = true;
        // No section is answered by a tap on the picture: the start-up check looks for no answer rectangles.
        managers.Find(nameof(RemoteDataManager))!.GetComponent<RemoteDataManager>()!._isPictureRiddle = static _ => false;
    }

    /// <summary>
    /// The banner under the title, the list and the play screen; the teaser counts towards interstitials, the result
    /// towards the trap overlay.
    /// </summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(ItemShinriTopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(ItemShinriStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(ItemShinriPlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(ItemShinriConfirmLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(ItemShinriNextLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];
}
