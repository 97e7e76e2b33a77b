using Game.Harness;
using Game.Modes.Case;
using Game.Modes.Letters;
using Game.Modes.Riddle;
using Game.Modes.Story;
using Game.Scenes;

namespace Game.Tests.Support;

/// <summary>
/// The scenes a mode's tests start from, and each mode's screens by their types; the playing itself is the scene's
/// mode driver (<see cref="GameDriver.Mode"/>).
/// </summary>
public static class ModeScreens
{
    /// <summary>A fresh case game on the built-in content (or <paramref name="content"/>, a document's text).</summary>
    public static GameHarness Case(string? content = null, string? dataDir = null, Action<Engine.Core.Scene>? beforeBuild = null) =>
        Scene(CaseScene.Name, content, dataDir, beforeBuild);

    /// <summary>A fresh letters game on the built-in content (or <paramref name="content"/>, a document's text).</summary>
    public static GameHarness Letters(string? content = null, string? dataDir = null, Action<Engine.Core.Scene>? beforeBuild = null) =>
        Scene(LettersScene.Name, content, dataDir, beforeBuild);

    /// <summary>A fresh chat game on the built-in content (or <paramref name="content"/>, a document's text).</summary>
    public static GameHarness Chat(string? content = null, string? dataDir = null, Action<Engine.Core.Scene>? beforeBuild = null) =>
        Scene(ChatScene.Name, content, dataDir, beforeBuild);

    /// <summary>A fresh game of the named scene on its built-in content (or <paramref name="content"/>, a document's text).</summary>
    public static GameHarness Scene(string scene, string? content = null, string? dataDir = null, Action<Engine.Core.Scene>? beforeBuild = null) =>
        new(content is null ? null : ContentFixtures.ToFileUrl(content), dataDir: dataDir, scene: scene, beforeBuild: beforeBuild);

    /// <summary>A hub game that leaves out the first-play tutorial (its roads are tested on their own).</summary>
    public static GameHarness WithoutTutorial(this GameHarness g)
    {
        g.Scene.Services.Preferences.SetInt(VovezPlayLayer.PlayTutorialKey, 1);
        return g;
    }

    public static VovezTopLayer Top(this GameDriver g) => g.Screen<VovezTopLayer>();

    public static VovezStageSelectLayer List(this GameDriver g) => g.Screen<VovezStageSelectLayer>();

    public static VovezPlayLayer Play(this GameDriver g) => g.Screen<VovezPlayLayer>();

    public static PlayLayer CasePlayScreen(this GameDriver g) => g.Screen<PlayLayer>();

    public static StageSelectLayer CaseList(this GameDriver g) => g.Screen<StageSelectLayer>();

    /// <summary>True when the case play's question dialog or its review request is up.</summary>
    public static bool Asked(this GameDriver g) => g.Up(Kits.Dialogs.QuestionDialog.DialogName) || g.Up(Kits.Dialogs.ReviewDialog.DialogName);

    public static MojiireLayer LettersPlayScreen(this GameDriver g) => g.Screen<MojiireLayer>();

    /// <summary>The chat play screen of the scene: the chat's, or the one of another chain on the chat's screens.</summary>
    public static LinePlayLayer ChatPlayScreen(this GameDriver g) => g.Layer<LinePlayLayer>(g.Mode.PlayScreen);

    public static MojiManager Switches(this GameDriver g) => MojiManager.Instance;
}
