using System.Globalization;
using System.Text;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Case;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.CasePages;

/// <summary>
/// The header's list screen in the paged case scene, opened from each screen of the road and left by its back: the
/// screen it returns to is as it was left (nothing of its entry runs a second time), and the play screen goes on with
/// its countdown; the list button waits while a judged play's outcome or an answer video is pending.
/// </summary>
public class ListScreenBackTests
{
    /// <summary>The screen current, its cross-fade over, the phone's covers and the class dialog closed as a player closes them, the header in place.</summary>
    private static void Settle(GameHarness g, string screen)
    {
        Flow.HubRoadFlowTests.WaitScreen(g, screen, []);
        g.Host.RunUntil(() =>
        {
            Flow.HubRoadFlowTests.WaitScreen(g, screen, []);
            return g.Ui.OpenDialogs.Count == 0 && g.HeaderY() == UIManager.HeaderShownY;
        }, 600, "dialogs closed, header shown");
    }

    /// <summary>
    /// What an entry of a road screen would change, as one text: the selection, the resume position, the run's
    /// counters and first answers, the class points, every stage's record and the texts the current screen shows.
    /// </summary>
    private static string State(GameHarness g)
    {
        var gm = g.Game;
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"select {gm.SelectStageNumber}/{gm.CurrentSection} resume {gm.LastCompletedStage}/{gm.LastCompletedSection} ");
        s.Append(CultureInfo.InvariantCulture, $"miss {gm.StageMissCount} clear {gm.StageClearCount} first {string.Join(",", gm.FirstCheck.OrderBy(p => p.Key))} ");
        s.Append(CultureInfo.InvariantCulture, $"class {VovezManager.Instance.ClassPoint}\n");
        foreach (var (level, record) in gm.LevelSaveDatas.OrderBy(p => p.Key))
        {
            s.Append(CultureInfo.InvariantCulture, $"{level}:{record.status}/{record.clearLevel}/{record.hints} ");
        }
        s.Append('\n');
        foreach (var text in g.Obj(ScreenPath(g.Layers.LayerNanme!)).GetComponentsInChildren<Text>(includeInactive: false))
        {
            s.Append(text.GameObject.Path).Append('=').Append(text.Content).Append('\n');
        }
        return s.ToString();
    }

    // The first stage's riddle answered right (or wrong), and the road on to the screen asked for, by taps.
    private static void Reach(GameHarness g, string screen)
    {
        g.Mode.EnterPlayAt(0, 0);
        g.Mode.AnswerQuestion();
        if (screen == nameof(MissLayer))
        {
            g.Mode.TapWrong();
            g.WaitForScreen(nameof(MissLayer));
            return;
        }
        g.Mode.TapAnswer();
        g.WaitForScreen(nameof(ClearLayer));
        if (screen == nameof(ClearLayer))
        {
            return;
        }
        g.Host.StepSeconds(0.3);
        g.Host.Tap(ScreenPath(nameof(ClearLayer), ClearLayer.Names.BtnNext));
        Settle(g, nameof(NextLayer));
        if (screen == nameof(NextLayer))
        {
            return;
        }
        g.Host.Tap(ScreenPath(nameof(NextLayer), AfterScreen.BtnNextName));
        Settle(g, screen);
    }

    [Theory]
    [InlineData(nameof(ClearLayer))] // a second class point
    [InlineData(nameof(MissLayer))] // a second miss and a second class point less
    [InlineData(nameof(NextLayer))] // a second section passed: the next stage cleared unplayed
    [InlineData(nameof(ResultLayer))]
    public void Back_from_the_list_screen_shows_the_screen_as_it_was_left_without_a_second_entry(string screen)
    {
        using var g = CasePagesFixture.Game();
        Reach(g, screen);
        Settle(g, screen);
        g.Host.StepSeconds(3); // the entry's animations (class meter, particles) come to rest
        var before = State(g);
        var entries = g.Entries(screen);

        g.ToListAndBack(screen);
        g.WaitForHeader();
        g.Host.StepSeconds(3);

        Assert.Equal(before, State(g));
        Assert.Equal(entries + 1, g.Entries(screen)); // shown again once, from the list
        Assert.True(g.Scene.Log.Entries.Count(e => e.Message == "### screen " + nameof(ListLayer)) == 1);
    }

    [Fact]
    public void The_score_screen_keeps_the_score_it_showed()
    {
        using var g = CasePagesFixture.Game();
        g.Mode.EnterTop();
        g.Game.StageMissCount = 2;
        g.EnterAt(nameof(ScoreLayer), 1, 0);
        g.WaitForScreen(nameof(ScoreLayer));
        g.Ui.IsHeader = true;
        g.Host.StepSeconds(4);
        var before = State(g);
        var lit = g.Layer<ScoreLayer>(nameof(ScoreLayer)).LitStars;

        g.ToListAndBack(nameof(ScoreLayer));
        g.WaitForHeader();
        g.Host.StepSeconds(4);

        Assert.Equal(before, State(g));
        Assert.Equal(lit, g.Layer<ScoreLayer>(nameof(ScoreLayer)).LitStars);
    }
}
