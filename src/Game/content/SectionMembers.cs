/*
 * Maps the keys of a JSON content record onto the properties of Section and of the four record
 * types nested in it as lists. Each struct serves one record type: it supplies the type's name and
 * key list, makes an empty record, and stores one value when given the key in front of it. A
 * record is built by calling Create once and then Read for each key met, with the same
 * RecordReader passed by reference throughout. Section's Read hands its nested lists back to the
 * reader, naming the struct that describes the elements. The structs hold no instance state; their
 * key lists are static and shared.
 */
namespace Game.Content;

/// <summary>The members of <see cref="Section"/>, as the document names them.</summary>
internal readonly struct SectionMembers : IRecordMembers<Section>
{
    /// <summary>
    /// The text comes from nameof, so it is the constant "Section" and follows the class if that is
    /// renamed.
    /// </summary>
    public string Name => nameof(Section);

    /// <summary>
    /// Holds the same keys, in the same order, as the cases of Read below, so a member added to or
    /// dropped from Section has to be changed in both places. Since the entries come from nameof,
    /// renaming a property also renames the key that is looked for in the document. Being static,
    /// the list is built once and not per struct value.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(Section.AnalyticsID), nameof(Section.CpeID), nameof(Section.Illust), nameof(Section.Illust2),
        nameof(Section.AfterIllust), nameof(Section.SectionID), nameof(Section.Question), nameof(Section.QuestionImage),
        nameof(Section.Hint), nameof(Section.Hint1), nameof(Section.Hint2), nameof(Section.Answer),
        nameof(Section.AnswerImage), nameof(Section.AnswerImage2nd), nameof(Section.ResultText),
        nameof(Section.ResultImage), nameof(Section.Time), nameof(Section.AnswerX), nameof(Section.AnswerY),
        nameof(Section.AnswerW), nameof(Section.AnswerH), nameof(Section.Answer2X), nameof(Section.Answer2Y),
        nameof(Section.Answer2W), nameof(Section.Answer2H), nameof(Section.Answer2Image), nameof(Section.Correct),
        nameof(Section.W1), nameof(Section.W2), nameof(Section.W3), nameof(Section.W4), nameof(Section.W5),
        nameof(Section.W6), nameof(Section.W7), nameof(Section.W8), nameof(Section.W9), nameof(Section.W10),
        nameof(Section.W11), nameof(Section.W12), nameof(Section.W13), nameof(Section.W14), nameof(Section.TalkID),
        nameof(Section.IllustCharaID), nameof(Section.CharaID), nameof(Section.CharaName), nameof(Section.SectionName),
        nameof(Section.Talk), nameof(Section.Event), nameof(Section.EventID), nameof(Section.LineChoice),
        nameof(Section.Status), nameof(Section.Cushion), nameof(Section.Answer1st), nameof(Section.Answer2nd),
        nameof(Section.Answer3rd), nameof(Section.Answer4th), nameof(Section.BadAnswer), nameof(Section.BadAnswerImage),
        nameof(Section.CorrectNumber), nameof(Section.CorrectNumber2), nameof(Section.TopScript),
        nameof(Section.EndScript), nameof(Section.Trigger), nameof(Section.CorrectId), nameof(Section.QuizChoice),
        nameof(Section.ShindanSectionID), nameof(Section.ShindanAnswer), nameof(Section.ShindanChoiceAnswer),
        nameof(Section.ItemZoom), nameof(Section.ItemImage1st), nameof(Section.ItemImage2nd),
        nameof(Section.ItemImage3rd), nameof(Section.ItemImage4th), nameof(Section.ItemImage5th),
        nameof(Section.item_text1), nameof(Section.item_text2), nameof(Section.item_text3), nameof(Section.item_text4),
        nameof(Section.Evidence), nameof(Section.Section5_data), nameof(Section.Choice1), nameof(Section.Choice2),
        nameof(Section.Choice3), nameof(Section.Choice4), nameof(Section.AnswerPoint1), nameof(Section.AnswerPoint2),
        nameof(Section.AnswerPoint3), nameof(Section.AnswerPoint4), nameof(Section.AnswerPoint5),
        nameof(Section.AnswerPoint6), nameof(Section.AnswerPoint7), nameof(Section.AnswerPoint8),
        nameof(Section.AnswerPoint9), nameof(Section.Answer_1), nameof(Section.Answer_2), nameof(Section.Answer_3),
        nameof(Section.Answer_4), nameof(Section.Answer_5), nameof(Section.Answer_6), nameof(Section.Answer_7),
        nameof(Section.Answer_8), nameof(Section.Answer_9), nameof(Section.Panel_1), nameof(Section.Panel_2),
        nameof(Section.Panel_3), nameof(Section.Panel_4), nameof(Section.Panel_5), nameof(Section.Panel_6),
        nameof(Section.Panel_7), nameof(Section.Panel_8), nameof(Section.Panel_9), nameof(Section.Panel_10),
        nameof(Section.Panel_String_1), nameof(Section.Panel_String_2)
    ]);

    /// <summary>
    /// Returns the one shared list on each call, so asking for it repeatedly allocates nothing.
    /// </summary>
    public MemberNames Names => AllNames;

    /// <summary>
    /// Gives a fresh record per call. Members whose keys never reach Read keep the values they have
    /// here, which is how an absent number stays 0 and an absent text or list stays null.
    /// </summary>
    public Section Create() => new();

    /// <summary>
    /// Stores the value that belongs to one key and reports whether the key is known. The caller
    /// must have the reader standing at that key's value, because the matching case reads it
    /// straight away. The reader is passed by ref so that its progress is kept for the next key.
    /// For example, member "AnswerX" with the value 120 calls Int32, sets record.AnswerX to 120 and
    /// returns true. The setters are internal, so this assignment works only from within the
    /// assembly.
    /// </summary>
    public bool Read(ref RecordReader reader, Section record, ReadOnlySpan<char> member)
    {
        // A span switched against string constants is compared character by character, case
        // included: "Hint1" matches, "hint1" falls to the default. No string has to be allocated
        // for the key.
        switch (member)
        {
            // Each case is a plain assignment, so keys may come in any order, and a second Read
            // for the same key replaces the earlier value. The reader method has to fit the
            // property's type: Int32 for numbers, Text for strings, List for nested records.
            case nameof(Section.AnalyticsID): record.AnalyticsID = reader.Int32(); return true;
            case nameof(Section.CpeID): record.CpeID = reader.Int32(); return true;
            case nameof(Section.Illust): record.Illust = reader.Text(); return true;
            case nameof(Section.Illust2): record.Illust2 = reader.Text(); return true;
            case nameof(Section.AfterIllust): record.AfterIllust = reader.Text(); return true;
            case nameof(Section.SectionID): record.SectionID = reader.Int32(); return true;
            case nameof(Section.Question): record.Question = reader.Text(); return true;
            case nameof(Section.QuestionImage): record.QuestionImage = reader.Text(); return true;
            case nameof(Section.Hint): record.Hint = reader.Text(); return true;
            case nameof(Section.Hint1): record.Hint1 = reader.Text(); return true;
            case nameof(Section.Hint2): record.Hint2 = reader.Text(); return true;
            case nameof(Section.Answer): record.Answer = reader.Text(); return true;
            case nameof(Section.AnswerImage): record.AnswerImage = reader.Text(); return true;
            case nameof(Section.AnswerImage2nd): record.AnswerImage2nd = reader.Text(); return true;
            case nameof(Section.ResultText): record.ResultText = reader.Text(); return true;
            case nameof(Section.ResultImage): record.ResultImage = reader.Text(); return true;
            case nameof(Section.Time): record.Time = reader.Int32(); return true;
            // AnswerX and AnswerY are a centre, not a corner, and go with the sizes below into
            // HitsAnswer. With AnswerX 100 and AnswerW 51 the half is 25, so x from 75 to 125
            // hits. When all four keys are absent they stay 0 and just the point (0, 0) hits.
            case nameof(Section.AnswerX): record.AnswerX = reader.Int32(); return true;
            case nameof(Section.AnswerY): record.AnswerY = reader.Int32(); return true;
            case nameof(Section.AnswerW): record.AnswerW = reader.Int32(); return true;
            case nameof(Section.AnswerH): record.AnswerH = reader.Int32(); return true;
            // The second rectangle has its own four keys and is judged separately by HitsAnswer2;
            // nothing is copied from the first when they are absent.
            case nameof(Section.Answer2X): record.Answer2X = reader.Int32(); return true;
            case nameof(Section.Answer2Y): record.Answer2Y = reader.Int32(); return true;
            case nameof(Section.Answer2W): record.Answer2W = reader.Int32(); return true;
            case nameof(Section.Answer2H): record.Answer2H = reader.Int32(); return true;
            case nameof(Section.Answer2Image): record.Answer2Image = reader.Text(); return true;
            // Read as text, unlike CorrectNumber, CorrectNumber2 and CorrectId further down, which
            // are whole numbers.
            case nameof(Section.Correct): record.Correct = reader.Text(); return true;
            case nameof(Section.W1): record.W1 = reader.Text(); return true;
            case nameof(Section.W2): record.W2 = reader.Text(); return true;
            case nameof(Section.W3): record.W3 = reader.Text(); return true;
            case nameof(Section.W4): record.W4 = reader.Text(); return true;
            case nameof(Section.W5): record.W5 = reader.Text(); return true;
            case nameof(Section.W6): record.W6 = reader.Text(); return true;
            case nameof(Section.W7): record.W7 = reader.Text(); return true;
            case nameof(Section.W8): record.W8 = reader.Text(); return true;
            case nameof(Section.W9): record.W9 = reader.Text(); return true;
            case nameof(Section.W10): record.W10 = reader.Text(); return true;
            case nameof(Section.W11): record.W11 = reader.Text(); return true;
            case nameof(Section.W12): record.W12 = reader.Text(); return true;
            case nameof(Section.W13): record.W13 = reader.Text(); return true;
            case nameof(Section.W14): record.W14 = reader.Text(); return true;
            case nameof(Section.TalkID): record.TalkID = reader.Int32(); return true;
            case nameof(Section.IllustCharaID): record.IllustCharaID = reader.Int32(); return true;
            // This id is text, although TalkID and IllustCharaID just above are numbers, so it
            // needs Text and not Int32.
            case nameof(Section.CharaID): record.CharaID = reader.Text(); return true;
            case nameof(Section.CharaName): record.CharaName = reader.Text(); return true;
            case nameof(Section.SectionName): record.SectionName = reader.Text(); return true;
            case nameof(Section.Talk): record.Talk = reader.Text(); return true;
            case nameof(Section.Event): record.Event = reader.Text(); return true;
            case nameof(Section.EventID): record.EventID = reader.Int32(); return true;
            // The first type argument describes the elements and the second is the element type;
            // no instance is passed. The property shares its name with the element class, so the
            // key is "LineChoice" too. The result replaces the whole property and is not added to
            // an earlier list.
            case nameof(Section.LineChoice): record.LineChoice = reader.List<LineChoiceMembers, LineChoice>(); return true;
            case nameof(Section.Status): record.Status = reader.Text(); return true;
            case nameof(Section.Cushion): record.Cushion = reader.Text(); return true;
            case nameof(Section.Answer1st): record.Answer1st = reader.Text(); return true;
            case nameof(Section.Answer2nd): record.Answer2nd = reader.Text(); return true;
            case nameof(Section.Answer3rd): record.Answer3rd = reader.Text(); return true;
            case nameof(Section.Answer4th): record.Answer4th = reader.Text(); return true;
            case nameof(Section.BadAnswer): record.BadAnswer = reader.Text(); return true;
            case nameof(Section.BadAnswerImage): record.BadAnswerImage = reader.Text(); return true;
            case nameof(Section.CorrectNumber): record.CorrectNumber = reader.Int32(); return true;
            case nameof(Section.CorrectNumber2): record.CorrectNumber2 = reader.Int32(); return true;
            case nameof(Section.TopScript): record.TopScript = reader.Text(); return true;
            case nameof(Section.EndScript): record.EndScript = reader.Text(); return true;
            case nameof(Section.Trigger): record.Trigger = reader.Int32(); return true;
            case nameof(Section.CorrectId): record.CorrectId = reader.Int32(); return true;
            case nameof(Section.QuizChoice): record.QuizChoice = reader.List<QuizChoiceMembers, QuizChoice>(); return true;
            case nameof(Section.ShindanSectionID): record.ShindanSectionID = reader.Int32(); return true;
            // Elements go through ShindanAnswerMembers, while the similarly named key below uses
            // ShindanChoiceAnswerMembers. The two element types both have AnswerID and Answer but
            // differ in the rest, so the structs can't be swapped.
            case nameof(Section.ShindanAnswer): record.ShindanAnswer = reader.List<ShindanAnswerMembers, ShindanAnswer>(); return true;
            case nameof(Section.ShindanChoiceAnswer): record.ShindanChoiceAnswer = reader.List<ShindanChoiceAnswerMembers, ShindanChoiceAnswer>(); return true;
            case nameof(Section.ItemZoom): record.ItemZoom = reader.Int32(); return true;
            case nameof(Section.ItemImage1st): record.ItemImage1st = reader.Text(); return true;
            case nameof(Section.ItemImage2nd): record.ItemImage2nd = reader.Text(); return true;
            case nameof(Section.ItemImage3rd): record.ItemImage3rd = reader.Text(); return true;
            case nameof(Section.ItemImage4th): record.ItemImage4th = reader.Text(); return true;
            case nameof(Section.ItemImage5th): record.ItemImage5th = reader.Text(); return true;
            // The lower-case property names are deliberate parts of the key: tidying them to the
            // usual C# casing would make Read look for a different key and leave these texts null.
            case nameof(Section.item_text1): record.item_text1 = reader.Text(); return true;
            case nameof(Section.item_text2): record.item_text2 = reader.Text(); return true;
            case nameof(Section.item_text3): record.item_text3 = reader.Text(); return true;
            case nameof(Section.item_text4): record.item_text4 = reader.Text(); return true;
            case nameof(Section.Evidence): record.Evidence = reader.Text(); return true;
            case nameof(Section.Section5_data): record.Section5_data = reader.Int32(); return true;
            case nameof(Section.Choice1): record.Choice1 = reader.Text(); return true;
            case nameof(Section.Choice2): record.Choice2 = reader.Text(); return true;
            case nameof(Section.Choice3): record.Choice3 = reader.Text(); return true;
            case nameof(Section.Choice4): record.Choice4 = reader.Text(); return true;
            case nameof(Section.AnswerPoint1): record.AnswerPoint1 = reader.Int32(); return true;
            case nameof(Section.AnswerPoint2): record.AnswerPoint2 = reader.Int32(); return true;
            case nameof(Section.AnswerPoint3): record.AnswerPoint3 = reader.Int32(); return true;
            case nameof(Section.AnswerPoint4): record.AnswerPoint4 = reader.Int32(); return true;
            case nameof(Section.AnswerPoint5): record.AnswerPoint5 = reader.Int32(); return true;
            case nameof(Section.AnswerPoint6): record.AnswerPoint6 = reader.Int32(); return true;
            case nameof(Section.AnswerPoint7): record.AnswerPoint7 = reader.Int32(); return true;
            case nameof(Section.AnswerPoint8): record.AnswerPoint8 = reader.Int32(); return true;
            case nameof(Section.AnswerPoint9): record.AnswerPoint9 = reader.Int32(); return true;
            // Answer_1 to Answer_9 are numbers, and are separate keys from the texts Answer1st to
            // Answer4th and from the numbers AnswerPoint1 to AnswerPoint9.
            case nameof(Section.Answer_1): record.Answer_1 = reader.Int32(); return true;
            case nameof(Section.Answer_2): record.Answer_2 = reader.Int32(); return true;
            case nameof(Section.Answer_3): record.Answer_3 = reader.Int32(); return true;
            case nameof(Section.Answer_4): record.Answer_4 = reader.Int32(); return true;
            case nameof(Section.Answer_5): record.Answer_5 = reader.Int32(); return true;
            case nameof(Section.Answer_6): record.Answer_6 = reader.Int32(); return true;
            case nameof(Section.Answer_7): record.Answer_7 = reader.Int32(); return true;
            case nameof(Section.Answer_8): record.Answer_8 = reader.Int32(); return true;
            case nameof(Section.Answer_9): record.Answer_9 = reader.Int32(); return true;
            case nameof(Section.Panel_1): record.Panel_1 = reader.Int32(); return true;
            case nameof(Section.Panel_2): record.Panel_2 = reader.Int32(); return true;
            case nameof(Section.Panel_3): record.Panel_3 = reader.Int32(); return true;
            case nameof(Section.Panel_4): record.Panel_4 = reader.Int32(); return true;
            case nameof(Section.Panel_5): record.Panel_5 = reader.Int32(); return true;
            case nameof(Section.Panel_6): record.Panel_6 = reader.Int32(); return true;
            case nameof(Section.Panel_7): record.Panel_7 = reader.Int32(); return true;
            case nameof(Section.Panel_8): record.Panel_8 = reader.Int32(); return true;
            case nameof(Section.Panel_9): record.Panel_9 = reader.Int32(); return true;
            case nameof(Section.Panel_10): record.Panel_10 = reader.Int32(); return true;
            // Unlike the numbered Panel keys above, the two Panel_String keys carry text.
            case nameof(Section.Panel_String_1): record.Panel_String_1 = reader.Text(); return true;
            case nameof(Section.Panel_String_2): record.Panel_String_2 = reader.Text(); return true;
            // An unknown key returns false with both the reader and the record untouched, so its
            // value is still unread and is left to the caller to deal with.
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="LineChoice"/>, as the document names them.</summary>
internal readonly struct LineChoiceMembers : IRecordMembers<LineChoice>
{
    public string Name => nameof(LineChoice);

    /// <summary>
    /// JunpTalkId is spelled this way in the property and therefore in the key; correcting the
    /// spelling in C# alone would stop the document's value from being found.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(LineChoice.Text), nameof(LineChoice.JunpTalkId)
    ]);

    public MemberNames Names => AllNames;

    /// <summary>
    /// LineChoice sets no initial values, so a choice lacking both keys has a null Text and a
    /// JunpTalkId of 0, and an absent row looks the same as a row given as 0.
    /// </summary>
    public LineChoice Create() => new();

    /// <summary>
    /// Reached through the List call for Section.LineChoice; it fills one choice, one key at a
    /// time.
    /// </summary>
    public bool Read(ref RecordReader reader, LineChoice record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            case nameof(LineChoice.Text): record.Text = reader.Text(); return true;
            case nameof(LineChoice.JunpTalkId): record.JunpTalkId = reader.Int32(); return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="QuizChoice"/>, as the document names them.</summary>
internal readonly struct QuizChoiceMembers : IRecordMembers<QuizChoice>
{
    public string Name => nameof(QuizChoice);

    /// <summary>
    /// Three keys, matched one for one by the cases of Read below.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(QuizChoice.ChoiceID), nameof(QuizChoice.ChoiceName), nameof(QuizChoice.ChoiceAnswer)
    ]);

    public MemberNames Names => AllNames;

    public QuizChoice Create() => new();

    /// <summary>
    /// Fills one element of Section.QuizChoice, one key per call.
    /// </summary>
    public bool Read(ref RecordReader reader, QuizChoice record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            // The id has a case even though its property is documented as read by nothing: without
            // it Read would return false for this key and treat it as unknown.
            case nameof(QuizChoice.ChoiceID): record.ChoiceID = reader.Int32(); return true;
            case nameof(QuizChoice.ChoiceName): record.ChoiceName = reader.Text(); return true;
            case nameof(QuizChoice.ChoiceAnswer): record.ChoiceAnswer = reader.Text(); return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="ShindanAnswer"/>, as the document names them.</summary>
internal readonly struct ShindanAnswerMembers : IRecordMembers<ShindanAnswer>
{
    public string Name => nameof(ShindanAnswer);

    /// <summary>
    /// Answer is also a key of Section, but each struct matches keys for its own type alone, so the
    /// two never mix.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(ShindanAnswer.AnswerID), nameof(ShindanAnswer.Answer), nameof(ShindanAnswer.Result),
        nameof(ShindanAnswer.AnswerIllust)
    ]);

    public MemberNames Names => AllNames;

    public ShindanAnswer Create() => new();

    /// <summary>
    /// Fills one element of Section.ShindanAnswer. AnswerID is the one number here; the other three
    /// keys are read as text.
    /// </summary>
    public bool Read(ref RecordReader reader, ShindanAnswer record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            case nameof(ShindanAnswer.AnswerID): record.AnswerID = reader.Int32(); return true;
            case nameof(ShindanAnswer.Answer): record.Answer = reader.Text(); return true;
            case nameof(ShindanAnswer.Result): record.Result = reader.Text(); return true;
            case nameof(ShindanAnswer.AnswerIllust): record.AnswerIllust = reader.Text(); return true;
            default: return false;
        }
    }
}

/// <summary>The members of <see cref="ShindanChoiceAnswer"/>, as the document names them.</summary>
internal readonly struct ShindanChoiceAnswerMembers : IRecordMembers<ShindanChoiceAnswer>
{
    public string Name => nameof(ShindanChoiceAnswer);

    /// <summary>
    /// Shares AnswerID and Answer with ShindanAnswer, but has Score in place of Result and
    /// AnswerIllust.
    /// </summary>
    private static readonly MemberNames AllNames = new(
    [
        nameof(ShindanChoiceAnswer.AnswerID), nameof(ShindanChoiceAnswer.Answer), nameof(ShindanChoiceAnswer.Score)
    ]);

    public MemberNames Names => AllNames;

    public ShindanChoiceAnswer Create() => new();

    /// <summary>
    /// Fills one element of Section.ShindanChoiceAnswer. A Result or AnswerIllust key is not known
    /// here and gives false.
    /// </summary>
    public bool Read(ref RecordReader reader, ShindanChoiceAnswer record, ReadOnlySpan<char> member)
    {
        switch (member)
        {
            case nameof(ShindanChoiceAnswer.AnswerID): record.AnswerID = reader.Int32(); return true;
            case nameof(ShindanChoiceAnswer.Answer): record.Answer = reader.Text(); return true;
            // An answer without this key keeps a Score of 0, which can't be told apart from a
            // score written as 0.
            case nameof(ShindanChoiceAnswer.Score): record.Score = reader.Int32(); return true;
            default: return false;
        }
    }
}
