/*
 * Assembles the two-choice mode by handing SceneFrame.Build one bundle of parts: a callback that
 * builds the screens, the dialog set, a callback that sets up the mode's manager, and plain values
 * such as the title, fade times and content path. Build is the public way in; the private methods
 * do nothing until the frame calls them back. Screens are first built with their own defaults, and
 * Configure then overrides a few fields on some of them. Screen names come from nameof, so the
 * advertising rows and the dialog targets follow a class rename.
 */
using Engine.Core;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.TwoChoice;
using Kuv.LayerUtility;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

/// <summary>
/// The two-choice picture mode as a game of its own ("twochoice"): the title screen, the stage list of the
/// language's list, the play screen with its picture, two answer buttons and the confirm panel, and the clear, miss,
/// explanation and retry screens; the shared dialogs it opens; its own sample content.
/// </summary>
public static class TwoChoiceScene
{
    public const string Name = "twochoice";
    public const string BuiltInContent = "content/twochoice.json";
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;
    public const float TitleCardTime = 2.5f;

    /// <summary>
    /// Blank lines separate the three numbered steps; the player reads this text as it stands in
    /// the how-to dialog.
    /// </summary>
    public const string HowTo = "1. 絵をよく見よう。\n\n2. AとBのうち、絵に合う方をえらぼう。\n\n3. 「はい」で答え合わせ。わからない時はヒントを見てみよう。";

    /// <summary>
    /// Each row fills one advertising slot and leaves the other at NONE: the title, list and play
    /// screens carry the banner, clear and miss the interstitial, the explanation and retry screens
    /// the rectangle.
    /// </summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(NitakuTopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(NitakuStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(NitakuPlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(NitakuClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(NitakuMissLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(NitakuNextLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        (nameof(NitakuRetryLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        var dialogs = new SceneFrame.DialogSet(HintDialog.Build) { Start = true, HowTo = HowTo };
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(scene, canvas.Layers, theme),
            dialogs,
            ConfigureManagers)
        {
            Title = NitakuTexts.GameTitle,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = Configure,
            ConfigureDialog = dialog => PlayScreenTargets.Configure(dialog, [nameof(NitakuPlayLayer)]),
        });
    }

    private static GameObject[] BuildScreens(Scene scene, GameObject layers, Theme theme)
    {
        // The title card is built once here, ahead of the screens, because the play screen takes
        // it as a template.
        var card = PlayTitleLayer.BuildTemplate<PlayTitleLayer>(scene, theme, NitakuTexts.CasePrefix, TitleCardTime);
        return
        [
            NitakuTopLayer.Build(layers, theme),
            NitakuStageSelectLayer.Build(layers, theme),
            NitakuPlayLayer.Build(layers, theme, card),
            NitakuClearLayer.Build(layers, theme),
            NitakuMissLayer.Build(layers, theme),
            NitakuNextLayer.Build(layers, theme),
            NitakuRetryLayer.Build(layers, theme),
        ];
    }

    /// <summary>
    /// Picks settings by the screen's type; a screen without a case, such as the title or the retry
    /// screen, keeps what its own Build gave it.
    /// </summary>
    private static void Configure(LayerBase screen)
    {
        switch (screen)
        {
            case NitakuStageSelectLayer list:
                list._stageIdText = NitakuTexts.CasePrefix;
                // As a .NET number format, D2 pads to two digits: 7 becomes 07, while 12 and 100
                // stay as they are.
                list._stageIdStringType = "D2";
                break;
            case NitakuNextLayer next:
                next._useRewardLock = true;
                break;
            case NitakuPlayLayer play:
                play._isTitle = true;
                play._answerType = ChoicePlayLayer.AnswerType.IMAGE;
                // A right answer drains the picture from its top down over the answer picture.
                play._answerDirecting = ChoicePlayLayer.AnswerDirecting.BOTTOM_FADEOUT;
                // The pattern skips the fill set-up when the stage picture or its Image component
                // is missing, so the other play settings still apply.
                if (play.GameObject.Find(ChoicePlayLayer.ChoiceNames.StageImage)?.GetComponent<Engine.UI.Image>() is { } picture)
                {
                    picture.Type = Engine.UI.ImageType.Filled;
                    picture.FillMethod = Engine.UI.FillMethod.Vertical;
                    // With the fill anchored at the bottom, lowering the amount removes the
                    // picture from its top edge: at 0.25 just the bottom quarter is left. It
                    // starts at 1 so that the whole picture shows during play.
                    picture.FillOrigin = (int)Engine.UI.OriginVertical.Bottom;
                    picture.FillAmount = 1f;
                }
                break;
        }
    }

    private static void ConfigureManagers(GameObject managers, GameObject canvas)
    {
        // The object carries the class name, the same naming by which ToolScene finds VovezManager
        // under its managers.
        var nitaku = new GameObject(nameof(NitakuManager), managers).AddComponent<NitakuManager>();
        nitaku.useComfirmView = true;
        nitaku.useSectionIllustData = true;
    }
}
