using Game.Framework;

namespace Game.Modes.Tool;

/// <summary>Where the tool mode's roads into play lead: the play screen, or the JetCrayon screen for later stages.</summary>
public static class ToolScreens
{
    /// <summary>
    /// The screen stage <paramref name="stage"/> is played on: with the mode's JetCrayon switch and a stage past its
    /// number, the screen it names (when it names a registered screen; else logged, and <paramref name="playScreen"/>);
    /// otherwise <paramref name="playScreen"/>.
    /// </summary>
    public static string PlayScreenFor(int stage, string playScreen)
    {
        if (!ToolManager.Exists || !ToolManager.Instance.PlaysOnJetCrayon(stage))
        {
            return playScreen;
        }
        var name = ToolManager.Instance.JetCrayonStageName;
        if (string.IsNullOrEmpty(name) || !LayerManager.Instance.HasLayer(name))
        {
            ToolManager.Instance.Scene.Log.Error($"### ToolManager: JetCrayonStageName '{name}' is no screen of the scene; stage {stage} is played on {playScreen}");
            return playScreen;
        }
        return name;
    }

    /// <summary>The JetCrayon screen as a switch target, while its switch is on (the scene check finds an empty or wrong name).</summary>
    public static IReadOnlyCollection<string> JetCrayonTargets() =>
        ToolManager.Exists && ToolManager.Instance.useJetCrayon ? [ToolManager.Instance.JetCrayonStageName] : [];
}
