/*
 * Checks the static functions of ChatRows by direct calls, with no game host or screen. Most
 * tables pair one raw column value with the expected reading. The format check needs whole rows,
 * so Row builds a Section that is valid by default, Limits spoils one thing in it per faulty case,
 * and the last theory compares the text from Fault, or null for an accepted row.
 */
using Game.Modes.Story;

namespace Game.Tests.Chat;

/// <summary>The chat's row format as tables: speakers, events, statuses, right choices, jumps and the format's limits.</summary>
public class ChatRowsTests
{
    /// <summary>
    /// Only "0", "1" and "9" have their own template. Other values fall to Character, null and
    /// empty included, so "10" must not be taken for a player because it starts with 1.
    /// </summary>
    [Theory]
    [InlineData("0", ChatRows.Kind.Narration)]
    [InlineData("1", ChatRows.Kind.Player)]
    [InlineData("9", ChatRows.Kind.Player)]
    [InlineData("2", ChatRows.Kind.Character)]
    [InlineData("10", ChatRows.Kind.Character)]
    [InlineData("", ChatRows.Kind.Character)]
    [InlineData(null, ChatRows.Kind.Character)]
    public void A_message_row_takes_its_template_by_CharaID(string? charaId, ChatRows.Kind kind) => Assert.Equal(kind, ChatRows.KindOf(charaId));

    /// <summary>
    /// The match is case-sensitive: "Clear" is Unknown while "clear" ends the stage. Null and empty
    /// both mean that no step follows, which is not a fault.
    /// </summary>
    [Theory]
    [InlineData(null, ChatRows.Step.None)]
    [InlineData("", ChatRows.Step.None)]
    [InlineData("clear", ChatRows.Step.Clear)]
    [InlineData("end", ChatRows.Step.Miss)]
    [InlineData("exit", ChatRows.Step.Exit)]
    [InlineData("jump", ChatRows.Step.Jump)]
    [InlineData("Clear", ChatRows.Step.Unknown)]
    [InlineData("goto", ChatRows.Step.Unknown)]
    public void A_status_word_is_read_exactly_as_written(string? status, ChatRows.Step step) => Assert.Equal(step, ChatRows.StepOf(status));

    [Theory]
    [InlineData("写真", true)]
    [InlineData("動画", true)]
    [InlineData("絵解き", true)]
    [InlineData("問題", false)]
    [InlineData("ページ送り", false)]
    [InlineData("", false)]
    public void Photo_movie_and_riddle_rows_show_a_picture_instead_of_a_message(string @event, bool picture) =>
        Assert.Equal(picture, ChatRows.IsPicture(@event));

    /// <summary>
    /// Correct is split at its commas and the parts are compared as text, so "2,3" accepts 2 and 3,
    /// but a space on either side of a number makes it match nothing.
    /// </summary>
    [Theory]
    [InlineData("2,3", 1, false)]
    [InlineData("2,3", 2, true)]
    [InlineData("2,3", 3, true)]
    [InlineData(" 2", 2, false)]
    [InlineData("2 ", 2, false)]
    [InlineData("", 1, false)]
    [InlineData("1", 1, true)]
    public void A_choice_is_right_when_a_part_of_Correct_equals_its_number_untrimmed(string correct, int choice, bool right) =>
        Assert.Equal(right, ChatRows.IsRight(correct, choice));

    /// <summary>
    /// Only the first part counts: "x,1" gives null, with no search on to the 1.
    /// </summary>
    [Theory]
    [InlineData("2,3", 2)]
    [InlineData("3", 3)]
    [InlineData(" 2", null)]
    [InlineData("", null)]
    [InlineData("x,1", null)]
    public void The_replay_echoes_the_first_part_of_Correct(string correct, int? first) => Assert.Equal(first, ChatRows.FirstRight(correct));

    /// <summary>
    /// JunpTalkId counts rows from 1 and the next tap moves on by one, so the index is the target
    /// minus 2: 5 leaves 3, and the tap then shows row 4. With 20 rows the targets 2 to 20 fit,
    /// while 1 would leave -1 and 21 would show row 20, past the last row 19.
    /// </summary>
    [Theory]
    [InlineData(5, 20, 3, true)]
    [InlineData(2, 20, 0, true)]
    [InlineData(20, 20, 18, true)]
    [InlineData(1, 20, -1, false)]
    [InlineData(21, 20, 19, false)]
    [InlineData(0, 20, -2, false)]
    public void A_jump_leaves_the_index_before_its_target_and_must_stay_in_the_stage(int junpTalkId, int rows, int index, bool fits)
    {
        Assert.Equal(index, ChatRows.IndexBeforeJump(junpTalkId));
        Assert.Equal(fits, ChatRows.JumpFits(junpTalkId, rows));
    }

    /// <summary>
    /// The defaults make a row without faults, so a case names only what it changes. All choices
    /// share one target, and zero choices give an empty list, not null.
    /// </summary>
    private static Section Row(string? charaId = "2", string? name = "ミナ", string? @event = null, string? status = null, int choices = 0, int target = 3)
    {
        var row = new Section { CharaID = charaId, CharaName = name, Event = @event, Status = status };
        row.LineChoice = Enumerable.Range(0, choices).Select(_ => new LineChoice { Text = "a", JunpTalkId = target }).ToList();
        return row;
    }

    /// <summary>
    /// The number is the row's index in a stage of 20 rows. It matters for questions and riddles,
    /// which are faults at 0, so the cases about too few choices use index 2 to keep that fault
    /// out.
    /// </summary>
    public static TheoryData<string, Section, int, string?> Limits() => new()
    {
        { "a plain row", Row(), 1, null },
        { "an unknown status", Row(status: "goto"), 1, "an unknown Status 'goto'" },
        { "a character without a number", Row(charaId: "mina"), 1, "a CharaID 'mina' that is no whole number" },
        { "a picture row without a number", Row(charaId: "x", @event: ChatRows.Photo), 1, "a CharaID 'x' that is no whole number" },
        { "narration needs no number", Row(charaId: "0"), 1, null },
        { "a nameless row adds no message", Row(charaId: "mina", name: ""), 1, null },
        { "a question of two choices", Row(@event: ChatRows.Question, choices: 2), 2, "2 LineChoice entries where 3 are needed" },
        { "a riddle of one choice", Row(@event: ChatRows.Riddle, choices: 1), 2, "1 LineChoice entries where 2 are needed" },
        { "a jump without a target", Row(status: "jump"), 2, "0 LineChoice entries where 1 are needed" },
        { "a question first", Row(@event: ChatRows.Question, choices: 3), 0, "a question or riddle as the stage's first row" },
        { "a riddle first", Row(@event: ChatRows.Riddle, choices: 2), 0, "a question or riddle as the stage's first row" },
        { "a target past the stage", Row(status: "jump", choices: 1, target: 21), 3, "a JunpTalkId 21 outside the stage's 20 rows" },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void A_row_that_breaks_the_format_says_how(string _, Section row, int index, string? fault) =>
        Assert.Equal(fault, ChatRows.Fault(row, index, 20));
}
