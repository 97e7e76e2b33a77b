using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>Quiz, novel, diagnosis, item, drawing and brain-training members of a section.</summary>
public sealed partial class Section
{
    // The quiz, novel, diagnosis, item, drawing and brain-training members live in a part of their own,
    // made when the first of them is read: most sections fill none of them, and one without the part costs that
    // much less to read and keep.
    private ModePart? _modes;

    private ModePart ModesPart => _modes ??= new();

    /// <summary>Text of the drawing mode's cushion screen.</summary>
    [JsonInclude]
    public string? Cushion { get => _modes?.Cushion; internal set => ModesPart.Cushion = value; }

    /// <summary>Picture ("illust/comic/") of the scene-placed comic strip.</summary>
    [JsonInclude]
    public string? Answer1st { get => _modes?.Answer1st; internal set => ModesPart.Answer1st = value; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? Answer2nd { get => _modes?.Answer2nd; internal set => ModesPart.Answer2nd = value; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? Answer3rd { get => _modes?.Answer3rd; internal set => ModesPart.Answer3rd = value; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? Answer4th { get => _modes?.Answer4th; internal set => ModesPart.Answer4th = value; }

    /// <summary>Explanation shown after a wrong answer.</summary>
    [JsonInclude]
    public string? BadAnswer { get => _modes?.BadAnswer; internal set => ModesPart.BadAnswer = value; }

    /// <summary>Picture shown after a wrong answer.</summary>
    [JsonInclude]
    public string? BadAnswerImage { get => _modes?.BadAnswerImage; internal set => ModesPart.BadAnswerImage = value; }

    /// <summary>Number of the correct item or tool.</summary>
    [JsonInclude]
    public int CorrectNumber { get => _modes?.CorrectNumber ?? 0; internal set => ModesPart.CorrectNumber = value; }

    /// <summary>Second correct tool.</summary>
    [JsonInclude]
    public int CorrectNumber2 { get => _modes?.CorrectNumber2 ?? 0; internal set => ModesPart.CorrectNumber2 = value; }

    /// <summary>Script typed before the first scene.</summary>
    [JsonInclude]
    public string? TopScript { get => _modes?.TopScript; internal set => ModesPart.TopScript = value; }

    /// <summary>Script typed after the scene.</summary>
    [JsonInclude]
    public string? EndScript { get => _modes?.EndScript; internal set => ModesPart.EndScript = value; }

    /// <summary>Scene kind: 0 a picture-riddle scene, any other value a quiz scene.</summary>
    [JsonInclude]
    public int Trigger { get => _modes?.Trigger ?? 0; internal set => ModesPart.Trigger = value; }

    /// <summary>Number of the correct choice.</summary>
    [JsonInclude]
    public int CorrectId { get => _modes?.CorrectId ?? 0; internal set => ModesPart.CorrectId = value; }

    /// <summary>The quiz choices.</summary>
    [JsonInclude]
    public IReadOnlyList<QuizChoice>? QuizChoice
    {
        get => _modes?.QuizChoice;
        internal set => ModesPart.QuizChoice = value;
    }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int ShindanSectionID
    {
        get => _modes?.ShindanSectionID ?? 0;
        internal set => ModesPart.ShindanSectionID = value;
    }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public IReadOnlyList<ShindanAnswer>? ShindanAnswer
    {
        get => _modes?.ShindanAnswer;
        internal set => ModesPart.ShindanAnswer = value;
    }

    /// <summary>Answer choices with scores of a diagnosis question.</summary>
    [JsonInclude]
    public IReadOnlyList<ShindanChoiceAnswer>? ShindanChoiceAnswer
    {
        get => _modes?.ShindanChoiceAnswer;
        internal set => ModesPart.ShindanChoiceAnswer = value;
    }

    /// <summary>Zoom setting of the item picture.</summary>
    [JsonInclude]
    public int ItemZoom { get => _modes?.ItemZoom ?? 0; internal set => ModesPart.ItemZoom = value; }

    /// <summary>Item picture 1.</summary>
    [JsonInclude]
    public string? ItemImage1st { get => _modes?.ItemImage1st; internal set => ModesPart.ItemImage1st = value; }

    /// <summary>Item picture 2.</summary>
    [JsonInclude]
    public string? ItemImage2nd { get => _modes?.ItemImage2nd; internal set => ModesPart.ItemImage2nd = value; }

    /// <summary>Item picture 3.</summary>
    [JsonInclude]
    public string? ItemImage3rd { get => _modes?.ItemImage3rd; internal set => ModesPart.ItemImage3rd = value; }

    /// <summary>Item picture 4.</summary>
    [JsonInclude]
    public string? ItemImage4th { get => _modes?.ItemImage4th; internal set => ModesPart.ItemImage4th = value; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? ItemImage5th { get => _modes?.ItemImage5th; internal set => ModesPart.ItemImage5th = value; }

    /// <summary>Item label 1.</summary>
    [JsonInclude]
    public string? item_text1 { get => _modes?.item_text1; internal set => ModesPart.item_text1 = value; }

    /// <summary>Item label 2.</summary>
    [JsonInclude]
    public string? item_text2 { get => _modes?.item_text2; internal set => ModesPart.item_text2 = value; }

    /// <summary>Item label 3.</summary>
    [JsonInclude]
    public string? item_text3 { get => _modes?.item_text3; internal set => ModesPart.item_text3 = value; }

    /// <summary>Item label 4.</summary>
    [JsonInclude]
    public string? item_text4 { get => _modes?.item_text4; internal set => ModesPart.item_text4 = value; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? Evidence { get => _modes?.Evidence; internal set => ModesPart.Evidence = value; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int Section5_data { get => _modes?.Section5_data ?? 0; internal set => ModesPart.Section5_data = value; }

    /// <summary>Choice label 1.</summary>
    [JsonInclude]
    public string? Choice1 { get => _modes?.Choice1; internal set => ModesPart.Choice1 = value; }

    /// <summary>Choice label 2.</summary>
    [JsonInclude]
    public string? Choice2 { get => _modes?.Choice2; internal set => ModesPart.Choice2 = value; }

    /// <summary>Choice label 3.</summary>
    [JsonInclude]
    public string? Choice3 { get => _modes?.Choice3; internal set => ModesPart.Choice3 = value; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? Choice4 { get => _modes?.Choice4; internal set => ModesPart.Choice4 = value; }

    private sealed class ModePart
    {
        public string? Cushion;
        public string? Answer1st;
        public string? Answer2nd;
        public string? Answer3rd;
        public string? Answer4th;
        public string? BadAnswer;
        public string? BadAnswerImage;
        public int CorrectNumber;
        public int CorrectNumber2;
        public string? TopScript;
        public string? EndScript;
        public int Trigger;
        public int CorrectId;
        public IReadOnlyList<QuizChoice>? QuizChoice;
        public int ShindanSectionID;
        public IReadOnlyList<ShindanAnswer>? ShindanAnswer;
        public IReadOnlyList<ShindanChoiceAnswer>? ShindanChoiceAnswer;
        public int ItemZoom;
        public string? ItemImage1st;
        public string? ItemImage2nd;
        public string? ItemImage3rd;
        public string? ItemImage4th;
        public string? ItemImage5th;
        public string? item_text1;
        public string? item_text2;
        public string? item_text3;
        public string? item_text4;
        public string? Evidence;
        public int Section5_data;
        public string? Choice1;
        public string? Choice2;
        public string? Choice3;
        public string? Choice4;
    }
}
