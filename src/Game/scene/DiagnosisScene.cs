using Engine.Core;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Diagnosis;
using Kuv.LayerUtility;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

/// <summary>
/// The diagnosis mode as a game of its own ("diagnosis"): the splash, the title with its profile, the list of
/// diagnoses, the question screen, its confirmation, the result gate and the result; the shared dialogs it opens;
/// its own sample content.
/// </summary>
public static class DiagnosisScene
{
    public const string Name = "diagnosis";
    public const string BuiltInContent = "content/diagnosis.json";
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;

    public const string HowTo = "1. 質問をよく読もう。\n\n2. あてはまる答えをA〜Dから選ぼう。\n\n3. すべて答えると診断結果がわかるよ。";

    /// <summary>The banner under the title, the list and the questions; the confirmation counts towards interstitials, the result towards the trap overlay.</summary>
    public static IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> AdSettings { get; } =
    [
        (nameof(ShindanTopLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(ShindanStageSelectLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(ShindanPlayLayer), BottomAdvertisement.BANNER, TrapAdvertisment.NONE),
        (nameof(ShindanCushionLayer), BottomAdvertisement.NONE, TrapAdvertisment.INTERSTITIAL),
        (nameof(ShindanResultLayer), BottomAdvertisement.NONE, TrapAdvertisment.RECTANGLE),
    ];

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(canvas.Layers, theme),
            new SceneFrame.DialogSet(HintDialog.Build) { HowTo = HowTo },
            static (managers, _) => new GameObject(nameof(ShindanManager), managers).AddComponent<ShindanManager>())
        {
            Title = ShindanTopLayer.Title,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = Configure,
            ConfigureDialog = static dialog => PlayScreenTargets.Configure(dialog, [nameof(ShindanPlayLayer)]),
            CountsClassPoints = false,
        });
    }

    private static GameObject[] BuildScreens(GameObject layers, Theme theme) =>
    [
        SplashLayer.Build(layers, theme, ShindanTopLayer.Title, "質問に答えてタイプを診断"),
        ShindanTopLayer.Build(layers, theme),
        ShindanStageSelectLayer.Build(layers, theme),
        ShindanPlayLayer.Build(layers, theme),
        ShindanCushionLayer.Build(layers, theme),
        ShindanConfirmLayer.Build(layers, theme),
        ShindanResultLayer.Build(layers, theme),
        ShindanProfileLayer.Build(layers, theme),
    ];

    private static void Configure(LayerBase screen)
    {
        switch (screen)
        {
            case SplashLayer splash:
                splash._sendLayerName = nameof(ShindanTopLayer);
                break;
            case ShindanStageSelectLayer list:
                list._stageIdStringType = "D2";
                break;
            case ShindanResultLayer result:
                result._shareText = "ひらめき診断で自分のタイプがわかったよ！ #ひらめき診断";
                break;
        }
    }
}
