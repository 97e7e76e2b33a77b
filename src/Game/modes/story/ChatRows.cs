using System.Globalization;

namespace Game.Modes.Story;

/// <summary>
/// The chat's row format: what a row's <c>CharaID</c>, <c>Event</c>, <c>Status</c>, <c>Correct</c> and
/// <c>LineChoice</c> mean, and the limits a stage's rows keep. Words are compared exactly, as written.
/// </summary>
public static class ChatRows
{
    public const string Photo = "写真";
    public const string Movie = "動画";
    public const string Riddle = "絵解き";
    public const string Question = "問題";
    public const string PageBreak = "ページ送り";

    public const string StatusClear = "clear";
    public const string StatusEnd = "end";
    public const string StatusExit = "exit";
    public const string StatusJump = "jump";

    public const string IconFolder = "illust/icon/";
    public const string ProfileFolder = "illust/profile/";
    public const string MovieFolder = "Movie/";

    /// <summary>The four row templates: narration, the player's side, a character, a picture.</summary>
    public enum Kind
    {
        Narration = 0,
        Player = 1,
        Character = 2,
        Picture = 3,
    }

    /// <summary>What a row's status does.</summary>
    public enum Step
    {
        /// <summary>Empty: nothing.</summary>
        None = 0,

        /// <summary>"clear": the clear screen 0.5 s later.</summary>
        Clear = 1,

        /// <summary>"end": the miss screen 0.5 s later, and the rewind.</summary>
        Miss = 2,

        /// <summary>"exit": the clear screen 0.5 s later, as "clear".</summary>
        Exit = 3,

        /// <summary>"jump": the next tap shows the row entry 0 names.</summary>
        Jump = 4,

        /// <summary>Any other word: logged, play goes on.</summary>
        Unknown = 5,
    }

    /// <summary>The row template of a message by its speaker: "0" narration, "1" or "9" the player, any other a character.</summary>
    public static Kind KindOf(string? charaId) => charaId switch
    {
        "0" => Kind.Narration,
        "1" or "9" => Kind.Player,
        _ => Kind.Character,
    };

    /// <summary>The row shows a picture instead of a message (photo, movie, picture riddle).</summary>
    public static bool IsPicture(string? @event) => @event is Photo or Movie or Riddle;

    /// <summary>The row is a picture riddle, answered by a tap inside its answer rectangle.</summary>
    public static bool IsRiddle(Section row) => row.Event == Riddle;

    public static Step StepOf(string? status) => status switch
    {
        null or "" => Step.None,
        StatusClear => Step.Clear,
        StatusEnd => Step.Miss,
        StatusExit => Step.Exit,
        StatusJump => Step.Jump,
        _ => Step.Unknown,
    };

    /// <summary>A speaker's number (its icon and profile): <c>CharaID</c> read as a whole number, or null.</summary>
    public static int? CharaNumber(string? charaId) =>
        int.TryParse(charaId, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : null;

    /// <summary>
    /// A question's choice <paramref name="choice"/> (1 to 3) is right: one part of <paramref name="correct"/>, split at
    /// every ",", equals its decimal text exactly (parts are not trimmed, so " 2" never matches).
    /// </summary>
    public static bool IsRight(string? correct, int choice)
    {
        if (string.IsNullOrEmpty(correct))
        {
            return false;
        }
        var text = choice.ToString(CultureInfo.InvariantCulture);
        foreach (var part in correct.Split(','))
        {
            if (part == text)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A question is judged at all: its <c>Correct</c> is not empty.</summary>
    public static bool IsJudged(string? correct) => !string.IsNullOrEmpty(correct);

    /// <summary>The choice the replay echoes: the first part of <c>Correct</c> as a number, or null when it is none.</summary>
    public static int? FirstRight(string? correct)
    {
        if (string.IsNullOrEmpty(correct))
        {
            return null;
        }
        var first = correct.Split(',')[0];
        return int.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    /// <summary>
    /// Where a jump leaves the row index: <c>JunpTalkId</c> counts rows from 1 and the next advance adds one, so the
    /// index becomes <c>JunpTalkId</c> − 2 and the next tap shows row <c>JunpTalkId</c> − 1.
    /// </summary>
    public static int IndexBeforeJump(int junpTalkId) => junpTalkId - 2;

    /// <summary>A jump target lies in a stage of <paramref name="rows"/> rows (the row it shows is 1 to the last).</summary>
    public static bool JumpFits(int junpTalkId, int rows) => junpTalkId >= 2 && junpTalkId <= rows;

    /// <summary>The least <c>LineChoice</c> entries a row of this event and status needs.</summary>
    public static int ChoicesNeeded(Section row) => row.Event switch
    {
        Question => 3,
        Riddle => 2,
        _ => StepOf(row.Status) == Step.Jump ? 1 : 0,
    };

    /// <summary>
    /// What row <paramref name="index"/> of a stage of <paramref name="count"/> rows breaks of the format's limits, or
    /// null: an unknown status, a speaker number that is none on a character or picture row, too few choices, a
    /// question or riddle first, a jump outside the stage.
    /// </summary>
    public static string? Fault(Section row, int index, int count)
    {
        if (StepOf(row.Status) == Step.Unknown)
        {
            return $"an unknown Status '{row.Status}'";
        }
        var picture = IsPicture(row.Event);
        if ((picture || (!string.IsNullOrEmpty(row.CharaName) && KindOf(row.CharaID) == Kind.Character)) && CharaNumber(row.CharaID) is null)
        {
            return $"a CharaID '{row.CharaID}' that is no whole number";
        }
        var choices = row.LineChoice?.Count ?? 0;
        if (choices < ChoicesNeeded(row))
        {
            return $"{choices} LineChoice entries where {ChoicesNeeded(row)} are needed";
        }
        if (index == 0 && row.Event is Question or Riddle)
        {
            return "a question or riddle as the stage's first row";
        }
        if (row.LineChoice is { } list)
        {
            foreach (var choice in list)
            {
                if (!JumpFits(choice.JunpTalkId, count))
                {
                    return $"a JunpTalkId {choice.JunpTalkId} outside the stage's {count} rows";
                }
            }
        }
        return null;
    }
}
