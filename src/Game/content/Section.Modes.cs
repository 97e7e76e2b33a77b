using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>Quiz, novel, diagnosis, item, drawing and brain-training members of a section.</summary>
public sealed partial class Section
{
    /// <summary>Text of the drawing mode's cushion screen.</summary>
    [JsonInclude]
    public string? Cushion { get; internal set; }

    /// <summary>Picture ("illust/comic/") of the scene-placed comic strip.</summary>
    [JsonInclude]
    public string? Answer1st { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? Answer2nd { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? Answer3rd { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? Answer4th { get; internal set; }

    /// <summary>Explanation shown after a wrong answer.</summary>
    [JsonInclude]
    public string? BadAnswer { get; internal set; }

    /// <summary>Picture shown after a wrong answer.</summary>
    [JsonInclude]
    public string? BadAnswerImage { get; internal set; }

    /// <summary>Number of the correct item or tool.</summary>
    [JsonInclude]
    public int CorrectNumber { get; internal set; }

    /// <summary>Second correct tool.</summary>
    [JsonInclude]
    public int CorrectNumber2 { get; internal set; }

    /// <summary>Script typed before the first scene.</summary>
    [JsonInclude]
    public string? TopScript { get; internal set; }

    /// <summary>Script typed after the scene.</summary>
    [JsonInclude]
    public string? EndScript { get; internal set; }

    /// <summary>Scene kind: 0 a picture-riddle scene, any other value a quiz scene.</summary>
    [JsonInclude]
    public int Trigger { get; internal set; }

    /// <summary>Number of the correct choice.</summary>
    [JsonInclude]
    public int CorrectId { get; internal set; }

    /// <summary>The quiz choices.</summary>
    [JsonInclude]
    public IReadOnlyList<QuizChoice>? QuizChoice { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int ShindanSectionID { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public IReadOnlyList<ShindanAnswer>? ShindanAnswer { get; internal set; }

    /// <summary>Answer choices with scores of a diagnosis question.</summary>
    [JsonInclude]
    public IReadOnlyList<ShindanChoiceAnswer>? ShindanChoiceAnswer { get; internal set; }

    /// <summary>Zoom setting of the item picture.</summary>
    [JsonInclude]
    public int ItemZoom { get; internal set; }

    /// <summary>Item picture 1.</summary>
    [JsonInclude]
    public string? ItemImage1st { get; internal set; }

    /// <summary>Item picture 2.</summary>
    [JsonInclude]
    public string? ItemImage2nd { get; internal set; }

    /// <summary>Item picture 3.</summary>
    [JsonInclude]
    public string? ItemImage3rd { get; internal set; }

    /// <summary>Item picture 4.</summary>
    [JsonInclude]
    public string? ItemImage4th { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? ItemImage5th { get; internal set; }

    /// <summary>Item label 1.</summary>
    [JsonInclude]
    public string? item_text1 { get; internal set; }

    /// <summary>Item label 2.</summary>
    [JsonInclude]
    public string? item_text2 { get; internal set; }

    /// <summary>Item label 3.</summary>
    [JsonInclude]
    public string? item_text3 { get; internal set; }

    /// <summary>Item label 4.</summary>
    [JsonInclude]
    public string? item_text4 { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? Evidence { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public int Section5_data { get; internal set; }

    /// <summary>Choice label 1.</summary>
    [JsonInclude]
    public string? Choice1 { get; internal set; }

    /// <summary>Choice label 2.</summary>
    [JsonInclude]
    public string? Choice2 { get; internal set; }

    /// <summary>Choice label 3.</summary>
    [JsonInclude]
    public string? Choice3 { get; internal set; }

    /// <summary>Carried, read by nothing.</summary>
    [JsonInclude]
    public string? Choice4 { get; internal set; }
}
