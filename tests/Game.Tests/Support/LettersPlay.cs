using System.Text.Json.Nodes;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Modes.Letters;
using Game.Scenes;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Support;

/// <summary>The letters scene's screens on the harness, reached the way a player reaches them.</summary>
public static class LettersPlay
{
    public const string TopPath = LayersPath + nameof(MojiTopLayer);
    public const string ListPath = LayersPath + nameof(MojiStageSelectLayer);
    public const string PlayPath = LayersPath + nameof(MojiireLayer);
    public const string RowsPath = ListPath + "/" + StageListRows.ContentPath;

    public static string SamplePath => Path.Combine(Engine.Resources.ResourceStore.FindAssetsDirectory(), "content", "letters.json");

    /// <summary>The built-in letters document, changed by <paramref name="edit"/> (null: as it is).</summary>
    public static string Content(Action<JsonObject>? edit = null)
    {
        var doc = JsonNode.Parse(File.ReadAllText(SamplePath))!.AsObject();
        edit?.Invoke(doc);
        return doc.ToJsonString();
    }

    /// <summary>Stage <paramref name="stage"/>'s section list in a document.</summary>
    public static JsonArray Sections(JsonObject doc, int stage) => doc["Data"]![stage]!["Section"]!.AsArray();

    /// <summary>A fresh letters game on the built-in content (or <paramref name="content"/>, a document's text).</summary>
    public static GameHarness Letters(string? content = null, string? dataDir = null, Action<Engine.Core.Scene>? beforeBuild = null) =>
        new(content is null ? null : ContentFixtures.ToFileUrl(content), dataDir: dataDir, scene: LettersScene.Name, beforeBuild: beforeBuild);

    public static MojiireLayer LettersPlayScreen(this GameHarness g) => g.Layer<MojiireLayer>(nameof(MojiireLayer));

    public static MojiManager Switches(this GameHarness g) => MojiManager.Instance;

    public static string LettersRow(int index) => RowsPath + "/" + index + "/" + StageRow.Names.Button;

    public static string PlayChild(string child) => PlayPath + "/" + child;

    public static string Screen(string screen, string child) => LayersPath + screen + "/" + child;

    /// <summary>Loads the game and waits until the splash has cross-faded to the top screen.</summary>
    public static MojiTopLayer EnterLettersTop(this GameHarness g)
    {
        g.Settle(nameof(MojiTopLayer));
        return g.Layer<MojiTopLayer>(nameof(MojiTopLayer));
    }

    /// <summary>Enters the play screen at the stage and section from the top screen (its title sequence runs and the question opens).</summary>
    public static MojiireLayer EnterLettersPlay(this GameHarness g, int stage = 0, int section = 0)
    {
        g.EnterLettersTop();
        g.EnterAt(nameof(MojiireLayer), stage, section);
        return g.LettersPlayScreen();
    }

    /// <summary>Closes the question dialog when it is up, and steps until play input is open and no sequence runs.</summary>
    public static void ReadyToSpell(this GameHarness g)
    {
        g.Host.RunUntil(() => g.Up(QuestionDialog.DialogName) || !g.Switches().useQuestion, 300, "question dialog");
        if (g.Up(QuestionDialog.DialogName))
        {
            g.Host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        }
        g.Host.RunUntil(() => g.Game.isPlaying && !g.LettersPlayScreen().Intro.EffectRunning && g.Ui.OpenDialogs.Count == 0, 900, "play input");
    }

    /// <summary>Taps the tiles that spell <paramref name="word"/>, each letter's first free tile.</summary>
    public static void Spell(this GameHarness g, string word)
    {
        var letters = g.LettersPlayScreen().Letters;
        foreach (var c in word)
        {
            var tile = letters.Tiles.First(t => !t.IsOff && t.GameObject.ActiveSelf && t.GetWord() == c.ToString());
            g.Host.Tap(PlayChild(MojiireLayer.Names.SelectWord + "/" + tile.GameObject.Name));
        }
    }

    /// <summary>Taps the tile named Word_<paramref name="n"/>.</summary>
    public static void TapTile(this GameHarness g, int n) => g.Host.Tap(PlayChild(MojiireLayer.Names.SelectWord + "/Word_" + n));

    /// <summary>Taps the slot named Word_<paramref name="n"/>.</summary>
    public static void TapSlot(this GameHarness g, int n) => g.Host.Tap(PlayChild(MojiireLayer.Names.AnswerWord + "/Word_" + n));

    /// <summary>The confirmation's OK (after it slid in).</summary>
    public static void ConfirmWord(this GameHarness g)
    {
        g.ReachDialog(MojiSelectionDialog.DialogName);
        g.Host.Tap(DialogPath(MojiSelectionDialog.DialogName, MojiSelectionDialog.Names.BtnOk));
    }

    /// <summary>The confirmation's Close (after it slid in).</summary>
    public static void CancelWord(this GameHarness g)
    {
        g.ReachDialog(MojiSelectionDialog.DialogName);
        g.Host.Tap(DialogPath(MojiSelectionDialog.DialogName, MojiSelectionDialog.Names.BtnClose));
    }
}
