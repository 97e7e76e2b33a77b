/*
 * Tests two parts of the CaseExtrasLayer screen: the question text, which is refreshed when its
 * object is enabled, and the picture panel, which judges points against an answer rectangle, shows
 * that rectangle in debug mode and logs touch phases. Each test builds a fresh harness through
 * Game, then either enters the screen at a zero-based stage and section or only waits for the load
 * when it calls the panel directly. The rectangle tests pass in content altered by Rectangle, so
 * their expected numbers all come from that one method.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Game.Modes.Case;
using Game.Tests.Support;

namespace Game.Tests.Extras;

/// <summary>The question text that follows the selection, and the picture panel with its answer rectangle and touch log.</summary>
public class QuestionTextAndIllustTests
{
    private const string Screen = LayersPath + nameof(CaseExtrasLayer) + "/";

    /// <summary>
    /// Null content is handed on to ExtrasScene.Game as it is. The caller owns the harness and
    /// disposes it with using.
    /// </summary>
    private static GameHarness Game(string? content = null, bool debug = false)
    {
        var g = ExtrasScene.Game(content: content);
        g.Obj(Screen.TrimEnd('/')).GetComponent<CaseExtrasLayer>()!.ShowComicOnEntry = false;
        g.Host.Step(); // the managers start
        // Set after the managers have started and before a test enters the screen, so the panel
        // finds the mode in place when it starts.
        g.Game.isDebugMode = debug;
        return g;
    }

    private static string Question(GameHarness g) => g.TextAt(Screen + CaseExtrasLayer.QuestionName).Content;

    /// <summary>
    /// The expected text comes from the loaded data, not from a literal. Both indices are
    /// zero-based and must exist, as an index outside the list throws here.
    /// </summary>
    private static string QuestionOf(GameHarness g, int stage, int section) => RemoteDataManager.Instance.GetData()![stage].Section![section].Question!;

    [Fact]
    public void The_question_text_shows_the_selected_sections_question_each_time_it_is_enabled()
    {
        using var g = Game();
        g.EnterAt(nameof(CaseExtrasLayer), 1, 0);
        Assert.Equal(QuestionOf(g, 1, 0), Question(g));

        // A change of section shows only once the text is enabled again: here by entering the screen again.
        g.Game.CurrentSection = 2;
        Assert.Equal(QuestionOf(g, 1, 0), Question(g));
        g.Layers.SetLayer(nameof(Modes.Riddle.VovezTopLayer));
        g.Layers.SetLayer(nameof(CaseExtrasLayer));
        Assert.Equal(QuestionOf(g, 1, 2), Question(g));
        // The two sections need different questions; with equal ones the check above would pass on
        // a stale text too.
        Assert.NotEqual(QuestionOf(g, 1, 0), QuestionOf(g, 1, 2));

        var text = g.Obj(Screen + CaseExtrasLayer.QuestionName);
        g.Game.SelectStageNumber = 3;
        g.Game.CurrentSection = 1;
        // Switching the text object itself off and on refreshes it without leaving the screen.
        text.SetActive(false);
        text.SetActive(true);
        Assert.Equal(QuestionOf(g, 3, 1), Question(g));
    }

    [Fact]
    public void A_selection_outside_the_list_shows_no_question_and_says_so()
    {
        using var g = Game();
        g.EnterAt(nameof(CaseExtrasLayer), 0, 0);
        var text = g.Obj(Screen + CaseExtrasLayer.QuestionName);

        g.Game.CurrentSection = 9;
        text.SetActive(false);
        text.SetActive(true);

        Assert.Equal("", Question(g));
        Assert.True(g.Scene.Log.Contains("### TextQuestion: section 9 is not in stage 0", LogLevel.Error));
    }

    /// <summary>Stage 1, section 1 of the content gets the answer rectangle corner (100, 200) and size 50 x 40.</summary>
    private static string Rectangle()
    {
        // The indices are zero-based, so this is the section the tests address as (0, 0). Its
        // rectangle spans x from 100 to 150 and y from 200 to 240.
        var doc = JsonNode.Parse(ExtrasScene.Content())!.AsObject();
        var section = doc["Data"]![0]!["Section"]![0]!;
        section["AnswerX"] = 100;
        section["AnswerY"] = 200;
        section["AnswerW"] = 50;
        section["AnswerH"] = 40;
        return doc.ToJsonString();
    }

    /// <summary>
    /// Each false row breaks one axis only: at (150, 220) y is well inside, so only x = 100 + 50
    /// can refuse it.
    /// </summary>
    [Theory]
    [InlineData(100f, 200f, true)] // the lower edges belong to it
    [InlineData(149.9f, 239.9f, true)]
    [InlineData(125f, 220f, true)]
    [InlineData(150f, 220f, false)] // the upper edges do not
    [InlineData(125f, 240f, false)]
    [InlineData(99.9f, 220f, false)]
    [InlineData(125f, 199.9f, false)]
    public void The_answer_check_takes_the_rectangle_from_its_corner_with_the_lower_edges_in_and_the_upper_ones_out(float x, float y, bool inside)
    {
        using var g = Game(Rectangle());
        g.RunUntilLoaded();
        var illust = g.Obj(Screen + CaseExtrasLayer.IllustName).GetComponent<IllustLayer>()!;

        Assert.Equal(inside, illust.CheckAnswer(0, 0, new Vector2(x, y)));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(9, 0)]
    [InlineData(-1, 0)]
    public void The_answer_check_of_a_section_outside_the_list_is_false_and_says_so(int stage, int section)
    {
        using var g = Game(Rectangle());
        g.RunUntilLoaded();
        var illust = g.Obj(Screen + CaseExtrasLayer.IllustName).GetComponent<IllustLayer>()!;

        // The point lies inside the rectangle of section (0, 0), so false can only come from the
        // indices, not from a missed position.
        Assert.False(illust.CheckAnswer(stage, section, new Vector2(125, 220)));
        Assert.True(g.Scene.Log.Contains("### IllustLayer.CheckAnswer: ", LogLevel.Error));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_answer_rectangle_shows_in_debug_mode_only_and_is_placed_on_the_sections_answer(bool debug)
    {
        using var g = Game(Rectangle(), debug);
        g.EnterAt(nameof(CaseExtrasLayer), 0, 0);
        g.Host.Step(); // the panel starts
        var illust = g.Obj(Screen + CaseExtrasLayer.IllustName).GetComponent<IllustLayer>()!;
        var rec = g.Obj(Screen + CaseExtrasLayer.AnswerRecName);

        Assert.Equal(debug, illust.isDebugMode);
        Assert.Equal(debug, rec.ActiveSelf);
        // Called directly so that the placement is checked in both rows, including the one where
        // the rectangle stays hidden.
        illust.SetDebugMode(0, 0, Vector2.Zero);
        Assert.Equal(new Vector3(100, 200, 0), rec.Transform.Position);
        Assert.Equal(new Vector2(50, 40), rec.Transform.SizeDelta);
    }

    [Fact]
    public void A_touch_on_the_panel_writes_its_began_moved_and_ended_phases_and_a_held_touch_writes_nothing()
    {
        using var g = Game();
        g.EnterAt(nameof(CaseExtrasLayer), 0, 0);
        g.Host.Step();
        var at = g.Scene.Services.Screen.CanvasToScreen(new Vector2(0, -100));
        // Entries logged while loading and entering are skipped by this count, so only the touch
        // below is judged.
        var before = g.Scene.Log.Entries.Count;

        g.Host.Press(at);
        g.Host.Step(2); // held still
        g.Host.MovePointer(at + new Vector2(20, 0));
        g.Host.Release();
        g.Host.Step(2);

        // Only these three exact messages are kept, so unrelated log lines do not matter, while a
        // second "### Moved" from the held frames would lengthen the list and fail the test.
        var lines = g.Scene.Log.Entries.Skip(before).Select(e => e.Message).Where(m => m is "### Began" or "### Moved" or "### Ended");
        Assert.Equal(["### Began", "### Moved", "### Ended"], lines);
    }
}
