using System.Numerics;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Kits.Screens;
using Game.Modes.Case;
using Game.Scenes;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Support;

/// <summary>The case scene's screens on the harness, reached the way a player reaches them.</summary>
public static class CasePlay
{
    public const string TopPath = LayersPath + nameof(TopLayer);
    public const string ListPath = LayersPath + nameof(StageSelectLayer);
    public const string PlayPath = LayersPath + nameof(PlayLayer);
    public const string RowsPath = ListPath + "/" + StageListRows.ContentPath;

    /// <summary>A fresh case game on the built-in content (or <paramref name="content"/>, a document's text).</summary>
    public static GameHarness Case(string? content = null, string? dataDir = null, Action<Engine.Core.Scene>? beforeBuild = null) =>
        new(content is null ? null : ContentFixtures.ToFileUrl(content), dataDir: dataDir, scene: CaseScene.Name, beforeBuild: beforeBuild);

    public static PlayLayer CasePlayScreen(this GameHarness g) => g.Layer<PlayLayer>(nameof(PlayLayer));

    public static StageSelectLayer CaseList(this GameHarness g) => g.Layer<StageSelectLayer>(nameof(StageSelectLayer));

    /// <summary>The tap target of the case list's row <paramref name="index"/>.</summary>
    public static string CaseRow(int index) => RowsPath + "/" + index + "/" + StageRow.Names.Button;

    /// <summary>The path of a child of the play screen.</summary>
    public static string PlayChild(string child) => PlayPath + "/" + child;

    /// <summary>Loads the game and waits until the splash has cross-faded to the top screen.</summary>
    public static TopLayer EnterCaseTop(this GameHarness g)
    {
        g.Settle(nameof(TopLayer));
        return g.Layer<TopLayer>(nameof(TopLayer));
    }

    /// <summary>Enters the play screen at the stage and section from the top screen, as its start button does: the intro runs, then the question.</summary>
    public static PlayLayer EnterCasePlay(this GameHarness g, int stage = 0, int section = 0)
    {
        g.EnterCaseTop();
        g.EnterAt(nameof(PlayLayer), stage, section);
        return g.CasePlayScreen();
    }

    /// <summary>True when the question dialog or the review request is up.</summary>
    public static bool Asked(this GameHarness g) => g.Up(QuestionDialog.DialogName) || g.Up(ReviewDialog.DialogName);

    /// <summary>Waits for the question (the intro may run first) and closes it; steps until taps count.</summary>
    public static void CloseCaseQuestion(this GameHarness g)
    {
        g.Host.RunUntil(() => g.Up(QuestionDialog.DialogName), 900, "question dialog");
        g.Host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        g.WaitForPlayInput();
    }

    /// <summary>Enters the play screen as after a next step and waits until taps on the picture count.</summary>
    public static PlayLayer StartCasePlay(this GameHarness g, int stage = 0, int section = 0)
    {
        var play = g.EnterCasePlay(stage, section);
        g.CloseCaseQuestion();
        return play;
    }

    /// <summary>Taps the picture at a source-picture pixel.</summary>
    public static void TapCaseSource(this GameHarness g, float x, float y) =>
        g.Host.TapCanvas(g.CasePlayScreen().Picture.CanvasPointOf(new Vector2(x, y)));

    /// <summary>Taps the centre of the current section's answer rectangle.</summary>
    public static void TapCaseAnswer(this GameHarness g)
    {
        var s = g.CasePlayScreen().CurrentSectionData!;
        g.TapCaseSource(s.AnswerX, s.AnswerY);
    }

    /// <summary>Taps a point of the picture well outside the current section's answer.</summary>
    public static void TapCaseWrong(this GameHarness g)
    {
        var s = g.CasePlayScreen().CurrentSectionData!;
        var x = s.AnswerX < 375 ? s.AnswerX + s.AnswerW + 150 : s.AnswerX - s.AnswerW - 150;
        var y = s.AnswerY < 500 ? s.AnswerY + s.AnswerH + 150 : s.AnswerY - s.AnswerH - 150;
        g.TapCaseSource(x, y);
    }

    /// <summary>Taps the letter tiles that spell <paramref name="word"/>, each letter's first free tile.</summary>
    public static void TypeWord(this GameHarness g, string word)
    {
        var letters = g.CasePlayScreen().Letters;
        foreach (var c in word)
        {
            var tile = letters.Tiles.First(t => !t.IsOff && t.GetWord() == c.ToString());
            g.Host.Tap(PlayChild(PlayLayer.Names.SelectWord + "/" + tile.GameObject.Name));
        }
    }
}
