using Engine.Core;
using Engine.Rendering;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Riddle;
using Game.Modes.Tool;

namespace Game.Scenes;

/// <summary>
/// The tool mode as a game of its own ("tool"): the splash, the prologue on the first launch, the title screen, the
/// stage list, the play screen where tools are dragged from the tray onto the picture, and the clear, miss, cushion,
/// next, result and retry screens; the shared dialogs it opens, the class rank's dialog and the chat-log question
/// dialog of the LINE add-on; its own sample content document.
/// </summary>
public static partial class ToolScene
{
    public const string Name = "tool";
    public const string BuiltInContent = "content/tool.json";

    /// <summary>The tool mode's classes, lowest first, and their thresholds (60 points at the start: the second class).</summary>
    public static ClassLook Classes { get; } = new(["道具見習い", "道具係", "道具名人", "道具マスター"], [59, 61, 64, 70]);

    public static readonly string[] ProloguePictures = ["illust/prologue/tool_prologue_1", "illust/prologue/tool_prologue_2", "illust/prologue/tool_prologue_3"];

    public const string HowTo = "1. 問題文をよく読もう。\n\n2. 下の道具を、絵の困っている所まで指で運ぼう。\n\n3. 「けってい」で答え合わせ。わからない時はヒントを見てみよう。";

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(scene, canvas.Layers, theme),
            Dialogs(theme),
            ConfigureManagers)
        {
            Title = ToolTexts.GameTitle,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = Configure,
            ConfigureDialog = Configure,
            Classes = Classes,
            NameMap = [(nameof(VovezTopLayer), nameof(ToolTopLayer))],
        });
    }

    /// <summary>The tool mode's dialogs: the start banner, the how-to, and the chat-log question of the LINE add-on.</summary>
    internal static SceneFrame.DialogSet Dialogs(Theme theme) => new(HintDialog.Build)
    {
        Start = true,
        HowTo = HowTo,
        Own = (_, parent) => [VovezLogDialog.Build(parent, theme)],
    };

    private static GameObject[] BuildScreens(Scene scene, GameObject layers, Theme theme) =>
        [ToolSplashLayer.Build(layers, theme), .. RoadScreens(scene, layers, theme)];

    /// <summary>The tool mode's road: the prologue, the title, the list, the play screen and its after-screens.</summary>
    internal static GameObject[] RoadScreens(Scene scene, GameObject layers, Theme theme)
    {
        var plate = PlayTitleLayer.BuildTemplate<ToolPlayTitleLayer>(scene, theme, ToolTexts.CasePrefix, TitleCardTime);
        var resources = scene.Services.Resources;
        var prologue = new Sprite?[ProloguePictures.Length];
        for (var i = 0; i < prologue.Length; i++)
        {
            prologue[i] = resources.LoadSprite(ProloguePictures[i]);
        }
        return
        [
            ToolPrologueLayer.Build(layers, theme, prologue),
            ToolTopLayer.Build(layers, theme),
            ToolStageSelectLayer.Build(layers, theme),
            ToolPlayLayer.Build(layers, theme, plate),
            ToolClearLayer.Build(layers, theme),
            ToolMissLayer.Build(layers, theme),
            ToolCushionLayer.Build(layers, theme),
            ToolNextLayer.Build(layers, theme),
            ToolResultLayer.Build(layers, theme),
            ToolRetryLayer.Build(layers, theme),
        ];
    }
}
