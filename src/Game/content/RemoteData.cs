using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>
/// The root of the content document: every mode's stage lists, the status records, the text-story stages, the
/// prologue lines, the character tables, the prize-draw items and the quiz score bands.
/// </summary>
/// <remarks>
/// <para>Filled once by <see cref="ContentReader"/> and never written afterwards. Every record of the document is
/// read-only to the game: public getters, and internal setters that exist for the reader's member lists
/// (<see cref="RemoteDataMembers"/> and the others) and for fixtures built in code by tests; game code never assigns them. The setters
/// are marked <c>[JsonInclude]</c> so that System.Text.Json can fill the records too. Every list is a read-only view
/// of its own. A later accepted download replaces the whole root; holders of records of the old root
/// keep them.</para>
/// <para>Presence: a key absent from the document, or given as JSON <c>null</c>, leaves its member null; a key given
/// as an empty list leaves an empty list. The selectors in <see cref="ContentSelectors"/> test "present" as "not
/// null", so a present, empty <see cref="Data_a"/> is returned in preference to <see cref="Data"/>, while
/// <c>"Data_a": null</c> counts as absent.</para>
/// </remarks>
public sealed class RemoteData
{
    /// <summary>Main stage list.</summary>
    [JsonInclude]
    public IReadOnlyList<StageData>? Data { get; internal set; }

    /// <summary>Alternative main list, preferred to <see cref="Data"/> whenever present (even empty).</summary>
    [JsonInclude]
    public IReadOnlyList<StageData>? Data_a { get; internal set; }

    /// <summary>Main list used when <see cref="StatusAndroid"/>'s review flag is 1 and <see cref="Data_a"/> is absent.</summary>
    [JsonInclude]
    public IReadOnlyList<StageData>? Data_Review { get; internal set; }

    /// <summary>Main list for device languages other than English, Japanese and Korean.</summary>
    [JsonInclude]
    public IReadOnlyList<StageData>? Data_2nd { get; internal set; }

    /// <summary>Alternative of <see cref="Data_2nd"/>.</summary>
    [JsonInclude]
    public IReadOnlyList<StageData>? Data_a_2nd { get; internal set; }

    /// <summary>Review list of <see cref="Data_2nd"/>.</summary>
    [JsonInclude]
    public IReadOnlyList<StageData>? Data_Review_2nd { get; internal set; }

    /// <summary>Stage list of the exam screen set and of the question dialog under the review flag; may be absent.</summary>
    [JsonInclude]
    public IReadOnlyList<StageData>? Data_Exam { get; internal set; }

    /// <summary>Lines of the scripted prologue, run in order; jump fields count positions from 1.</summary>
    [JsonInclude]
    public IReadOnlyList<Prologue>? Prologue { get; internal set; }

    /// <summary>Prize-draw items.</summary>
    [JsonInclude]
    public IReadOnlyList<GachaData>? GachaData { get; internal set; }

    /// <summary>Character and picture tables; readers use entry 0 only.</summary>
    [JsonInclude]
    public IReadOnlyList<ID>? id { get; internal set; }

    /// <summary>Text-story stages and add-on chat stages.</summary>
    [JsonInclude]
    public IReadOnlyList<GameData>? dummy { get; internal set; }

    /// <summary>The plain status record; a document without it is not accepted by the content service.</summary>
    [JsonInclude]
    public Status? Status { get; internal set; }

    /// <summary>The main status record, returned by <see cref="ContentSelectors.GetStatus"/>.</summary>
    [JsonInclude]
    public Status? StatusAndroid { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public Status? Status_2nd { get; internal set; }

    /// <summary>Status record for languages other than English, Japanese and Korean.</summary>
    [JsonInclude]
    public Status? StatusAndroid_2nd { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public IReadOnlyList<Trap>? Trap { get; internal set; }

    /// <summary>Carried; returned by <see cref="ContentSelectors.GetTrap"/>.</summary>
    [JsonInclude]
    public IReadOnlyList<Trap>? TrapAndroid { get; internal set; }

    /// <summary>Score bands of the quiz mode.</summary>
    [JsonInclude]
    public IReadOnlyList<QuizResult>? QuizResult { get; internal set; }
}
