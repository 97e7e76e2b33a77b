using System.Text.Json.Nodes;
using Engine.Core;
using Game.Framework;
using Game.Kits.Screens;
using Game.Services;
using Game.Tests.Support;
using Kuv.LayerUtility;

namespace Game.Tests.Shell;

/// <summary>A stand-in for the base play screen, registered as "PlayLayer": it records what the shell dialogs ask of it.</summary>
public sealed class PlayLayer : LayerBase, IPlayScreen
{
    public List<(string Call, long Frame)> Calls { get; } = new();

    public void ShowQuestion() => Calls.Add(("question", Scene.Clock.Frame));

    public void ResumeGameTimer() => Calls.Add(("timer", Scene.Clock.Frame));

    public Game.Kits.Road.PlaySelection Selection => Game.Modes.Case.CaseRoad.Road.Selection;

    public bool AwaitsOutcome => false;
}

/// <summary>An assets folder of its own: the built-in assets linked in, with only the settings record edited.</summary>
public sealed class EditedAssets(Action<JsonObject> edit) : IDisposable
{
    private readonly SettingsAssets _assets = new(new Dictionary<string, Action<JsonObject>?> { [EditorSettingData.ResourceName] = edit }, keepOthers: false);

    public string Root => _assets.Root;

    public void Dispose() => _assets.Dispose();
}

public static class ShellFixtures
{
    /// <summary>
    /// The recording stand-in under the base play screen's name, told by the settings and start dialogs as a scene
    /// that has it sets them to. Before the first step.
    /// </summary>
    public static PlayLayer AddPlayStandIn(this GameHarness g)
    {
        var play = g.AddScreen<PlayLayer>();
        g.Obj(GamePaths.DialogPath(nameof(Game.Kits.Dialogs.StartDialog))).GetComponent<Game.Kits.Dialogs.StartDialog>()!._playScreens = [nameof(PlayLayer)];
        g.Obj(GamePaths.DialogPath(nameof(Game.Kits.Dialogs.ConfigDialog))).GetComponent<Game.Kits.Dialogs.ConfigDialog>()!._playScreens = [nameof(PlayLayer)];
        return play;
    }

    public static bool IsParked(GameObject dialog) => Math.Abs(dialog.Transform.LocalPosition.Y - DialogBase.ParkedY) < 0.5f;

    /// <summary>A content document whose main status record has the given store link.</summary>
    public static string ContentWithShareLink(string link)
    {
        var doc = JsonNode.Parse(ContentFixtures.Sample())!.AsObject();
        doc["StatusAndroid"]!["ShareLink"] = link;
        return ContentFixtures.ToFileUrl(doc.ToJsonString());
    }

    /// <summary>The share sheets that opened, as the event log has them (failed opens left out).</summary>
    public static IReadOnlyList<Engine.Platform.EventLogEntry> Shares(GameHarness g) => g.SharesOpened();
}
