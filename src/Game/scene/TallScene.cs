using Engine.Core;
using Engine.Rendering;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Framework;
using Game.Modes.ExamList;
using Game.Modes.Tall;
using Kuv.LayerUtility;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

/// <summary>
/// The tall-picture riddle set as a game of its own ("tall"): the title first, the stage list, the play screen with
/// its scroll view, title card and frontispiece, and the clear, miss, answer and retry screens; under the review
/// flag the title's start opens the picture story instead (the add-on setting <c>TextStory</c>); the shared dialogs;
/// its own sample content document.
/// </summary>
public static class TallScene
{
    public const string Name = "tall";
    public const string BuiltInContent = "content/tall.json";
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;

    /// <summary>When the title card closes by itself.</summary>
    public const float TitleCardTime = 2.5f;

    /// <summary>The stages (counted from 1) that get a frontispiece; the first is also the tall part's first stage.</summary>
    public static IReadOnlyList<int> FrontispieceStages { get; } = [2];
    public static IReadOnlyList<string> FrontispiecePictures { get; } = ["illust/frontispiece/tall_2"];

    /// <summary>The banner where the player arrives; the outcome screens count towards interstitials, the answer and retry screens towards the trap overlay.</summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(Qm2_TopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(Qm2_StageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(Qm2_PlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(Qm2_ClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(Qm2_MissLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(Qm2_NextLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        (nameof(Qm2_RetryLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        (nameof(Qm2_TextStoryPlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
    ];

    public static SceneEntry Entry() => new(Name, Name,
        "the tall-picture riddles: scroll a tall picture and tap what the question asks, from the title and the stage list through clear or miss, answer or retry",
        Build);

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(scene, canvas.Layers, theme),
            new SceneFrame.DialogSet(HintDialog.Build),
            static (managers, _) =>
                // Under the review flag the title's start opens the picture story.
                managers.Find(nameof(GameManager))!.GetComponent<GameManager>()!._addMode = GameManager.AddMode.TextStory)
        {
            Title = TallTexts.GameTitle,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = Configure,
            ConfigureDialog = static dialog => PlayScreenTargets.Configure(dialog, [nameof(Qm2_PlayLayer)], openerOnly: true),
        });
    }

    internal static GameObject[] BuildScreens(Scene scene, GameObject layers, Theme theme)
    {
        var resources = scene.Services.Resources;
        var card = PlayTitleLayer.BuildTemplate<PlayTitleLayer>(scene, theme, TallTexts.StagePrefix, TitleCardTime);
        var frontispieces = FrontispiecePictures.Select(p => resources.LoadSprite(p)).OfType<Sprite>().ToArray();
        var front = FrontispieceLayer.BuildTemplate(scene, theme, frontispieces);
        return
        [
            Qm2_TopLayer.Build(layers, theme),
            Qm2_StageSelectLayer.Build(layers, theme),
            Qm2_PlayLayer.Build(layers, theme, card, front),
            Qm2_ClearLayer.Build(layers, theme),
            Qm2_MissLayer.Build(layers, theme),
            Qm2_NextLayer.Build(layers, theme),
            Qm2_RetryLayer.Build(layers, theme),
            Qm2_TextStoryPlayLayer.Build(layers, theme),
        ];
    }

    internal static void Configure(LayerBase screen)
    {
        switch (screen)
        {
            case Qm2_StageSelectLayer list:
                list._stageIdText = TallTexts.StagePrefix;
                list._stageIdStringType = "D2";
                list._useRestartDialog = false;
                list._startContinue = false;
                break;
            case Qm2_PlayLayer play:
                play._isTitle = true;
                play._isFrontispiece = true;
                play._frontispieceNum = [.. FrontispieceStages];
                play._showQuestion = true;
                break;
            case Qm2_ClearLayer clear:
                clear.useParticle = true;
                break;
            case Qm2_NextLayer next:
                next._titleText = TallTexts.StagePrefix + "{0}";
                next._useIllust = true;
                break;
        }
    }
}
