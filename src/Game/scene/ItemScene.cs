using Engine.Core;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Tool;
using Kuv.LayerUtility;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

/// <summary>
/// The two-choice item mode as a game of its own ("item"), played inside the tool mode's screens: the splash to the
/// item list, the item play screen (two items, a confirm panel), and the tool mode's title, list, clear, miss, next
/// and retry screens with the item play screen as their play target; the shared dialogs with the review request and
/// the questionnaire; its own sample content. The base case title the item list returns to, and the tool play screen
/// that the tool screens name in code, are this scene's own screens by its name map.
/// </summary>
public static class ItemScene
{
    public const string Name = "item";
    public const string BuiltInContent = "content/item.json";
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;
    public const float TitleCardTime = 2.5f;

    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(ToolTopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(ItemToolStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(ToolStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(ItemToolPlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(ToolClearLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(ToolMissLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(ToolNextLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
        (nameof(ToolRetryLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        var dialogs = new SceneFrame.DialogSet(HintDialog.Build) { Start = true, HowTo = TutorialDialog.TapHowTo };
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(scene, canvas.Layers, theme),
            dialogs,
            ConfigureManagers)
        {
            Title = ToolTexts.ItemGameTitle,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = Configure,
            ConfigureDialog = dialog => PlayScreenTargets.Configure(dialog, [nameof(ItemToolPlayLayer)]),
            Classes = ToolScene.Classes,
            NameMap = [(ItemToolStageSelectLayer.BackScreen, nameof(ToolTopLayer)), (ToolRoad.Road.PlayScreen, nameof(ItemToolPlayLayer))],
        });
    }

    private static GameObject[] BuildScreens(Scene scene, GameObject layers, Theme theme)
    {
        var card = PlayTitleLayer.BuildTemplate<PlayTitleLayer>(scene, theme, ToolTexts.CasePrefixItem, TitleCardTime);
        return
        [
            SplashLayer.Build(layers, theme, ToolTexts.ItemGameTitle, ToolTexts.ItemSubtitle),
            ItemToolStageSelectLayer.Build(layers, theme),
            ToolTopLayer.Build(layers, theme),
            ToolStageSelectLayer.Build(layers, theme),
            ItemToolPlayLayer.Build(layers, theme, card),
            ToolClearLayer.Build(layers, theme),
            ToolMissLayer.Build(layers, theme),
            ToolNextLayer.Build(layers, theme),
            ToolRetryLayer.Build(layers, theme),
        ];
    }

    private static void Configure(LayerBase screen)
    {
        const string play = nameof(ItemToolPlayLayer);
        switch (screen)
        {
            case SplashLayer splash:
                splash._sendLayerName = nameof(ItemToolStageSelectLayer);
                break;
            case ToolTopLayer top:
                top._sendLayerName = play;
                top.SetPointerClick(ToolTopLayer.Names.BtnList, top.OnPointerBtnList);
                break;
            case ItemToolStageSelectLayer items:
                items._stageIdText = ToolTexts.CasePrefixItem;
                items._stageIdStringType = "D2";
                break;
            case ToolStageSelectLayer list:
                list._sendSceneName = play;
                list._stageIdText = ToolTexts.CasePrefixItem;
                list._stageIdStringType = "D2";
                break;
            case ItemToolPlayLayer item:
                item._isTitle = true;
                break;
            case ToolNextLayer next:
                next._sendSceneName = play;
                next._titleText = ToolTexts.CasePrefixItem + "{0}";
                // The item list draws its rows from the records: a finished stage is completed and the next opened.
                next._completesStage = ItemRoad.Road.Pass.CompletesStage;
                break;
            case ToolRetryLayer retry:
                retry._sendSceneName = play;
                retry._useAnswerData = true;
                break;
        }
    }

    private static void ConfigureManagers(GameObject managers, GameObject canvas)
    {
        var tool = new GameObject(nameof(ToolManager), managers).AddComponent<ToolManager>();
        tool.useParticle = true;
        tool.useCushionLayer = false;
        tool.useJetCrayon = false;
        var vovez = managers.Find(nameof(VovezManager))!.GetComponent<VovezManager>()!;
        vovez.timer = VovezManager.Timer.None;
        vovez.ClassDialogExtras = false;
    }
}
