using Engine.Core;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Story;

namespace Game.Scenes;

/// <summary>
/// The chat-story mode as a game of its own ("chat"): the splash, the title screen, the stage list, the chat play
/// screen whose rows are shown one per tap, and the clear, miss, next and retry screens; the chat's hint dialog and
/// the shared dialogs it opens; its own sample content document.
/// </summary>
public static partial class ChatScene
{
    public const string Name = "chat";
    public const string BuiltInContent = "content/chat.json";

    public static void Build(Scene scene, GameOptions options)
    {
        var theme = Theme.Standard;
        var dialogs = new SceneFrame.DialogSet(LineHintDialog.Build) { ClassHelp = true };
        SceneFrame.Build(scene, options, theme, new SceneFrame.Parts(
            canvas => BuildScreens(canvas.Layers, theme),
            dialogs,
            ConfigureManagers)
        {
            Title = StoryTexts.GameTitle,
            ScreenFadeTime = ScreenFadeTime,
            CrossFadeTime = CrossFadeTime,
            Ads = AdSettings,
            Content = BuiltInContent,
            ConfigureScreen = Configure,
            ConfigureDialog = Configure,
            CountsClassPoints = false,
            // The class help's way back to a stage list is this mode's list.
            NameMap = [(ClassHelpDialog.StageListName, nameof(LineStageSelectLayer))],
        });
    }

    private static GameObject[] BuildScreens(GameObject layers, Theme theme) =>
    [
        SplashLayer.Build(layers, theme, StoryTexts.GameTitle, StoryTexts.Subtitle),
        LineTopLayer.Build(layers, theme),
        LineStageSelectLayer.Build(layers, theme),
        LinePlayLayer.Build(layers, theme),
        LineClearLayer.Build(layers, theme),
        LineMissLayer.Build(layers, theme),
        LineNextLayer.Build(layers, theme),
        LineRetryLayer.Build(layers, theme),
    ];
}
