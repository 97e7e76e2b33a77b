using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>
/// The root of the content document: every mode's stage lists, the status records, the text-story stages, the
/// prologue lines, the character tables, the prize-draw items and the quiz score bands.
/// </summary>
/// <remarks>
/// <para>Filled once by <see cref="ContentReader"/> and never written afterwards. Every record of the document is
/// read-only to the game: public getters, and internal setters marked <c>[JsonInclude]</c> that exist only for the
/// generated reader (it would fill init-only members through one constructor call that boxes every value and
/// overwrites the record defaults) and for fixtures built in code by tests; game code never assigns them. Every
/// list is a read-only view. A later accepted download replaces the whole root; holders of records of the old root
/// keep them.</para>
/// <para>Presence: a key absent from the document, or given as JSON <c>null</c>, leaves its member null; a key given
/// as an empty list leaves an empty list. The selectors in <see cref="ContentSelectors"/> test "present" as "not
/// null", so a present, empty <see cref="Data_a"/> is returned in preference to <see cref="Data"/>, while
/// <c>"Data_a": null</c> counts as absent.</para>
/// </remarks>
public sealed class RemoteData : IJsonOnDeserialized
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

    void IJsonOnDeserialized.OnDeserialized()
    {
        Data = RecordLists.Seal(Data, nameof(Data));
        Data_a = RecordLists.Seal(Data_a, nameof(Data_a));
        Data_Review = RecordLists.Seal(Data_Review, nameof(Data_Review));
        Data_2nd = RecordLists.Seal(Data_2nd, nameof(Data_2nd));
        Data_a_2nd = RecordLists.Seal(Data_a_2nd, nameof(Data_a_2nd));
        Data_Review_2nd = RecordLists.Seal(Data_Review_2nd, nameof(Data_Review_2nd));
        Data_Exam = RecordLists.Seal(Data_Exam, nameof(Data_Exam));
        Prologue = RecordLists.Seal(Prologue, nameof(Prologue));
        GachaData = RecordLists.Seal(GachaData, nameof(GachaData));
        id = RecordLists.Seal(id, nameof(id));
        dummy = RecordLists.Seal(dummy, nameof(dummy));
        Trap = RecordLists.Seal(Trap, nameof(Trap));
        TrapAndroid = RecordLists.Seal(TrapAndroid, nameof(TrapAndroid));
        QuizResult = RecordLists.Seal(QuizResult, nameof(QuizResult));
    }
}
