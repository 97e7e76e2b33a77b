namespace Game.Scenes;

/// <summary>
/// One game made of the hub's screens: its scene name and data folder, its sample document, and which of the hub's
/// switches it turns on. The stage list may show group buttons (one per label) that open the grouped stage list; the
/// play screen may answer through the result dialog under the review flag, show the BEFORE/AFTER comparison with its
/// own title card, or ask words with the letter panel.
/// </summary>
public sealed record HubVariant(string Name, string Description)
{
    /// <summary>The hub itself: its data in the per-user folder, its content from the settings' address.</summary>
    public static HubVariant Standard { get; } = new(HubScene.Name, "the picture-riddle hub: top screen, stage list, play and the after-screens");

    public static HubVariant Groups { get; } = new("hub-groups", "the hub whose stage list is a row of groups, each opening its stages in a dialog")
    {
        Content = "content/hub-groups.json",
        GroupLabels = ["町の事件", "森と湖の事件", "海辺の事件"],
    };

    public static HubVariant Result { get; } = new("hub-result", "the hub of the review content: a play is answered in the result dialog instead of the clear and miss screens")
    {
        Content = "content/hub-result.json",
        ResultDialog = true,
    };

    public static HubVariant Compare { get; } = new("hub-compare", "the hub's BEFORE/AFTER stages: look at the picture before, tap what changed after")
    {
        Content = "content/hub-compare.json",
        Comparison = true,
    };

    public static HubVariant Letters { get; } = new("hub-letters", "the hub with word riddles: the answer is spelt with letter tiles")
    {
        Content = "content/hub-letters.json",
        LetterPanel = true,
    };

    public static HubVariant Exam { get; } = new("exam", "the hub as the review content starts it: an opening slideshow over its music, then the hub, whose start opens the text stories")
    {
        Content = "content/exam.json",
        ExamList = true,
    };

    public static HubVariant ExamCommentary { get; } = new("exam-commentary", "the exam scene whose start opens the picture commentary: the stage's picture with its question, then the answer picture and its commentary")
    {
        Content = "content/exam-commentary.json",
        ExamList = true,
        ExamAddOn = GameManager.AddMode.IllustCommentary,
    };

    public static HubVariant ExamTruth { get; } = new("exam-truth", "the exam scene whose start opens the truth stories: a story told row by row, its three-choice question, the miss and retry or the clear, then the truth and its commentary")
    {
        Content = "content/exam-truth.json",
        ExamList = true,
        ExamAddOn = GameManager.AddMode.UnravelTruth,
    };

    public static HubVariant Review { get; } = new("hub-review", "the hub under the review flag with its add-on chat: the start opens a chat story that leads into the riddles, and each stage of the grouped list opens with a chat riddle")
    {
        Content = "content/hub-review.json",
        GroupLabels = ["町の事件", "海辺の事件"],
        ReviewChat = true,
    };

    /// <summary>The hub and its variants, in the order the catalogue lists them.</summary>
    public static IReadOnlyList<HubVariant> All { get; } = [Standard, Groups, Result, Compare, Letters, Exam, ExamCommentary, ExamTruth, Review];

    /// <summary>The built-in sample document; null = the address of the settings (the hub's own).</summary>
    public string? Content { get; init; }

    /// <summary>The stage list's group buttons, one per label (group k is the k-th); null = the plain list of stages.</summary>
    public IReadOnlyList<string>? GroupLabels { get; init; }

    /// <summary>Under the review flag a judged play shows "ResultDialog" instead of the clear or miss screen.</summary>
    public bool ResultDialog { get; init; }

    /// <summary>The play screen shows the stage's BEFORE picture first and its AFTER picture to tap.</summary>
    public bool Comparison { get; init; }

    /// <summary>Sections with a word are answered with the letter panel.</summary>
    public bool LetterPanel { get; init; }

    /// <summary>
    /// The exam screen list (first under the review flag): the opening slideshow that hands over to the hub's top,
    /// and the text stories the hub's start opens (the add-on setting <c>TextStory</c>).
    /// </summary>
    public bool ExamList { get; init; }

    /// <summary>With <see cref="ExamList"/>: the add-on screen the hub's start opens under the review flag.</summary>
    public GameManager.AddMode ExamAddOn { get; init; } = GameManager.AddMode.TextStory;

    /// <summary>
    /// The review content's chat screens: the add-on chat story the start opens under the review flag (the add-on
    /// setting <c>LineChat</c>) and the chat riddle each stage of the list opens with.
    /// </summary>
    public bool ReviewChat { get; init; }

    /// <summary>The folder its progress is kept in: the per-user folder itself for the hub, its own for a variant.</summary>
    public string DataFolder => ReferenceEquals(this, Standard) ? "" : Name;

    /// <summary>Its entry in the scene catalogue.</summary>
    public SceneEntry Entry() => new(Name, DataFolder, Description, (scene, options) => HubScene.Build(scene, options, this));
}
