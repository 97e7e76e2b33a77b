/*
 * Checks the rules of the truth story screen, mostly against copies of the sample document that a
 * test has edited. Truth builds the scene with an optional edit, Enter starts the screen from the
 * hub, and On taps a button and checks which panel it leads to. A story runs from Play to Choice,
 * then to Clear and Next, or through Miss and Retry back to Choice or on to Clear. Rows are
 * revealed one tap at a time with a step between taps, and Place holds the story and section
 * reached, both counted from 0.
 */
using System.Text.Json.Nodes;
using Engine.UI;
using Game.Modes.ExamList;
using Game.Modes.Riddle;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;
using static Game.Tests.ExamSet.AddOnPlay;
using Names = Game.Modes.ExamList.AddModeUnravelTruth.Names;
using State = Game.Modes.ExamList.AddModeUnravelTruth.State;

namespace Game.Tests.ExamSet;

/// <summary>The truth stories' rows, their walk through the stories and share, and what bad content leaves.</summary>
public class ExamTruthTests
{
    private const string Screen = nameof(AddModeUnravelTruth);
    private const string LogMark = "### " + Screen;

    private static GameHarness Truth(Action<JsonObject>? edit = null) => AddOnPlay.Scene(HubVariant.ExamTruth.Name, edit: edit);

    /// <summary>
    /// Returns the section's node inside the document, not a copy, so assigning to it changes the
    /// content the game will load.
    /// </summary>
    private static JsonObject Told(JsonObject doc, int story = 0, int section = 0) => doc["dummy"]![story]!["Section"]![section]!.AsObject();

    private static string Path(string child) => ScreenPath(Screen, child);

    private static AddModeUnravelTruth Enter(GameHarness g)
    {
        Start(g, Screen);
        g.Host.Step();
        return g.Screen<AddModeUnravelTruth>();
    }

    /// <summary>
    /// Fits only buttons that change the panel within the screen, as the state is read right after
    /// the tap; leaving for the hub needs TapAndWait.
    /// </summary>
    private static void On(GameHarness g, string button, State next)
    {
        g.Host.Tap(Path(button));
        Assert.Equal(next, g.Screen<AddModeUnravelTruth>().Layer);
    }

    /// <summary>
    /// A row without a text object yields null instead of throwing, which is how the closing row
    /// appears in the expected lists.
    /// </summary>
    private static string?[] RowTexts(AddModeUnravelTruth screen) =>
        screen.Rows.Select(r => r.Find(Names.RowText)?.GetComponent<Text>()?.Content).ToArray();

    /// <summary>
    /// Lines are separated by the line break alone and are not trimmed or dropped. Even the empty
    /// story counts as one line and so makes 1 + 2 = 3 rows.
    /// </summary>
    public static TheoryData<string, string, string[]> Stories => new()
    {
        // case, the story, the story rows' texts (the question row and the closing row follow)
        { "one line", "ひとつ", ["ひとつ"] },
        { "three lines", "一\n二\n三", ["一", "二", "三"] },
        { "an empty line is an empty row", "一\n\n三", ["一", "", "三"] },
        { "spaces are kept", " 一 \n二", [" 一 ", "二"] },
        { "an empty story is one empty row", "", [""] },
    };

    [Theory]
    [MemberData(nameof(Stories))]
    public void A_story_of_n_lines_gives_n_plus_2_rows_and_the_last_tap_turns_the_truth_button(string name, string talk, string[] lines)
    {
        using var g = Truth(doc => Told(doc)["Talk"] = talk);
        var screen = Enter(g);
        // Only the story text is edited, so the expected question is taken from the section on
        // show.
        var question = screen.Shown!.Question;
        Assert.True(lines.Length + 2 == screen.Rows.Count, name);
        Assert.Equal([.. lines, question, null], RowTexts(screen).ToList());
        var truth = g.Obj(Path(Names.TruthButton)).GetComponent<Image>()!;
        // The picture is checked before each tap, the last included, so it cannot turn early: with
        // one line it must stay the same up to the third tap and change only after it.
        for (var tap = 1; tap <= lines.Length + 2; tap++)
        {
            Assert.Equal(screen._truthButtonSprite[0], truth.Sprite);
            g.Host.Tap(Path(Names.PlayButton));
            // Without this step the next tap would find the row still on its way and reveal
            // nothing.
            g.Host.Step();
            Assert.Equal(tap, screen.Rows.Count(r => r.ActiveSelf));
        }
        Assert.Equal(screen._truthButtonSprite[1], truth.Sprite);
        Assert.False(g.Obj(Path(Names.PlayButton)).ActiveSelf);
    }

    [Fact]
    public void A_second_tap_while_a_row_is_on_its_way_reveals_nothing()
    {
        using var g = Truth();
        var screen = Enter(g);
        // Both calls fall within one step, so only the first counts; once a step has passed, the
        // next call brings the count to 2.
        screen.PlayTap();
        screen.PlayTap();
        Assert.Equal(1, screen.WordCount);
        g.Host.Step();
        screen.PlayTap();
        Assert.Equal(2, screen.WordCount);
    }

    [Fact]
    public void Next_walks_every_section_of_both_stories_and_past_the_last_returns_to_the_hub_where_the_next_start_tells_the_first()
    {
        using var g = Truth();
        var screen = Enter(g);
        var shares = new List<string>();
        (int, int)[] walk = [(0, 0), (0, 1), (1, 0), (1, 1)];
        foreach (var place in walk)
        {
            Assert.Equal(place, screen.Place);
            // The truth button works before any row is revealed, so the walk skips the story taps.
            On(g, Names.TruthButton, State.Choice);
            On(g, Names.ChoiceButton(screen.Shown!.CorrectId), State.Clear);
            On(g, Names.ClearNext, State.Next);
            g.Host.Tap(Path(Names.NextShare));
            // The share opens only after ShareDelay; the extra 0.1 s puts the clock clearly past
            // it.
            g.Host.StepSeconds(Services.ShareManager.ShareDelay + 0.1);
            // The list of shares grows through the walk, so the last entry belongs to this
            // section.
            shares.Add(Assert.IsType<string>(g.SharesOpened()[^1]["text"]));
            Assert.True(g.CloseShareSheet());
            // After the last section the same button leaves the screen instead of opening Play, so
            // that tap is made below with a wait for the hub.
            if (place != walk[^1])
            {
                On(g, Names.NextNext, State.Play);
                g.Host.Step();
            }
        }
        // The share names the story and the section counted from 1.
        Assert.Equal(["「消えたケーキ」の第1問", "「消えたケーキ」の第2問", "「雨の日の傘」の第1問", "「雨の日の傘」の第2問"],
            shares.Select(t => t[..t.IndexOf('問', StringComparison.Ordinal)] + "問"));

        g.TapAndWait(Path(Names.NextNext), Top);
        Assert.Equal((0, 0), screen.Place);
        g.TapAndWait(ScreenPath(Top, VovezTopLayer.Names.BtnStart), Screen);
        Assert.Equal("消えたケーキ", g.TextAt(Path(Names.Title)).Content);
    }

    /// <summary>
    /// 0 and 4 are the nearest values on either side of the valid range, and -1 is a negative one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_right_choice_outside_1_to_3_is_logged_every_choice_misses_and_the_retry_still_shows_the_truth(int correctId)
    {
        using var g = Truth(doc => Told(doc)["CorrectId"] = correctId);
        var screen = Enter(g);
        Assert.True(g.Scene.Log.Contains($"{LogMark}: story 0 section 0 names choice {correctId} as right"));
        Assert.Equal("", g.TextAt(Path(Names.Correct)).Content);
        for (var n = 1; n <= AddModeUnravelTruth.Choices; n++)
        {
            On(g, Names.TruthButton, State.Choice);
            On(g, Names.ChoiceButton(n), State.Miss);
            On(g, Names.MissNext, State.Retry);
            On(g, Names.RetryRetry, State.Choice);
            // Returns to Play, because each pass opens the choices from the truth button there.
            On(g, Names.ChoiceBack, State.Play);
        }
        On(g, Names.TruthButton, State.Choice);
        On(g, Names.ChoiceButton(1), State.Miss);
        On(g, Names.MissNext, State.Retry);
        // No choice can be right here, so the answer button on the retry panel is the way to Clear
        // and the truth.
        On(g, Names.RetryAnswer, State.Clear);
        On(g, Names.ClearNext, State.Next);
        Assert.StartsWith("口のクリーム", g.TextAt(Path(Names.AnswerText)).Content, StringComparison.Ordinal);
        g.TapAndWait(Path(Names.NextList), Top);
        // The list button moves on by one section, from (0, 0) to (0, 1), even though no right
        // choice was made.
        Assert.Equal((0, 1), screen.Place);
    }

    /// <summary>
    /// The last case keeps its stories but empties the first one's sections; it must be reported in
    /// the same words as a missing list.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>> NoStory => new()
    {
        { "an empty story list", doc => doc["dummy"] = new JsonArray() },
        { "no story list", doc => doc.Remove("dummy") },
        { "a first story without sections", doc => doc["dummy"]![0]!["Section"] = new JsonArray() },
    };

    [Theory]
    [MemberData(nameof(NoStory))]
    public void With_no_story_to_tell_the_fault_is_logged_nothing_is_judged_and_back_returns_to_the_hub(string name, Action<JsonObject> edit)
    {
        using var g = Truth(edit);
        var screen = Enter(g);
        Assert.True(g.Scene.Log.Contains($"{LogMark}: the document has no truth story"), name);
        Assert.Null(screen.Shown);
        Assert.Empty(screen.Rows);
        g.Host.Tap(Path(Names.PlayButton));
        g.Host.Step();
        On(g, Names.TruthButton, State.Choice);
        // With nothing on show a choice is neither right nor wrong, so the panel stays at Choice.
        On(g, Names.ChoiceButton(2), State.Choice);
        On(g, Names.ChoiceBack, State.Play);
        var records = Records(g);
        g.TapAndWait(Path(Names.PlayBack), Top);
        Assert.Equal(records, Records(g));
    }

    [Fact]
    public void Missing_row_templates_and_truth_pictures_are_logged_the_rows_there_are_revealed_and_back_returns()
    {
        using var g = Truth();
        ReachTop(g);
        var screen = g.Screen<AddModeUnravelTruth>();
        var truth = g.Obj(Path(Names.TruthButton)).GetComponent<Image>()!;
        // Keeps template 0, which makes the story rows, and drops the rest. This has to happen
        // before the start is tapped, since the rows are built on entry, so Enter is not used
        // here.
        screen._serif = [screen._serif[0]];
        screen._truthButtonSprite = [];
        g.TapAndWait(ScreenPath(Top, VovezTopLayer.Names.BtnStart), Screen);
        g.Host.Step();
        Assert.True(g.Scene.Log.Contains($"{LogMark}: no row template 1; its rows are left out"));
        Assert.True(g.Scene.Log.Contains($"{LogMark}: the truth button has no picture 0"));
        // Only the story rows: seven lines of the first section.
        Assert.Equal(7, screen.Rows.Count);
        // With no pictures to switch between, the button must keep this one even after the last
        // row is revealed.
        var picture = truth.Sprite;
        for (var tap = 0; tap < 7; tap++)
        {
            g.Host.Tap(Path(Names.PlayButton));
            g.Host.Step();
        }
        Assert.Equal(7, screen.WordCount);
        Assert.Equal(picture, truth.Sprite);
        // The play button goes once the seven rows present are shown; the count follows the rows
        // that were built, not the nine of the full story.
        Assert.False(g.Obj(Path(Names.PlayButton)).ActiveSelf);
        On(g, Names.TruthButton, State.Choice);
        On(g, Names.ChoiceBack, State.Play);
        g.TapAndWait(Path(Names.PlayBack), Top);
    }
}
