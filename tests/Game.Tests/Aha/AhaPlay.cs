using Game.Modes.Aha;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Aha;

/// <summary>The change-spotting scene as its tests play it: the game, the play screen and its taps.</summary>
public static class AhaPlay
{
    public const string Play = nameof(AhaPlayLayer);

    /// <summary>The hub's list, where the play's back leads.</summary>
    public const string HubList = AhaRoad.HubList;

    /// <summary>A fresh change-spotting game on the built-in content (or <paramref name="content"/>).</summary>
    public static GameHarness Game(string? content = null, string? dataDir = null) => ModeScreens.Scene(AhaScene.Name, content, dataDir);

    /// <summary>The built-in content with <paramref name="edit"/> applied.</summary>
    public static string Content(Action<System.Text.Json.Nodes.JsonObject> edit) => Harness.SampleContent.Of(AhaScene.Name, edit);

    public static AhaPlayLayer Screen(this GameHarness g) => g.Screen<AhaPlayLayer>();

    /// <summary>From the title at stage <paramref name="stage"/>, section <paramref name="section"/>, until play input is open and the cross-fade has lifted.</summary>
    public static AhaPlayLayer Playing(this GameHarness g, int stage = 0, int section = 0)
    {
        g.Mode.StartPlay(stage, section);
        g.Host.RunUntil(() => !g.Switching && Horror.HorrorPlay.FadeDone(g), 120, "the cross-fade over");
        return g.Screen();
    }

    /// <summary>Taps answer object <paramref name="name"/> (<see cref="AhaPlayLayer.Names.Answer1"/> ...).</summary>
    public static void TapAnswerObject(this GameHarness g, string name) => g.Host.Tap(ScreenPath(Play, name));

    /// <summary>Taps the picture at a source pixel, outside the answer objects (on the rectangle's edge when <paramref name="right"/>, far from it otherwise).</summary>
    public static void TapPicture(this GameHarness g, bool right)
    {
        var s = g.Mode.CurrentSection!;
        if (right)
        {
            g.Mode.TapSource(s.AnswerX + s.AnswerW / 2 - 2, s.AnswerY);
            return;
        }
        g.Mode.TapWrong();
    }

    /// <summary>Runs the countdown out: steps until the play has timed out (its miss screen pending).</summary>
    public static void RunOut(this GameHarness g) =>
        g.Host.RunUntil(() => g.Screen().Round.AwaitsOutcome, 60 * 12, "the time-up");
}
