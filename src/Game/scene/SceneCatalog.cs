using Engine.Core;

namespace Game.Scenes;

/// <summary>
/// The games this framework builds, by scene name: a new scene is one entry. The program picks one with --scene
/// and lists them in its help; each keeps its own data folder (<see cref="DataDirectoryFor"/>), so two scenes never
/// read or overwrite each other's progress, with one exception: the dating variant plays in the dating scene's
/// folder, one game in two scenes.
/// </summary>
public sealed class SceneCatalog
{
    public const string DefaultScene = HubScene.Name;

    /// <summary>Under the per-user data folder, the folder that holds the other scenes' folders.</summary>
    public const string ScenesFolder = "scenes";

    private readonly SceneEntry[] _entries;

    public SceneCatalog(IEnumerable<SceneEntry> entries)
    {
        _entries = entries.ToArray();
        var twice = _entries.GroupBy(e => e.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (twice is not null)
        {
            throw new ArgumentException($"The scene '{twice.Key}' is listed twice.", nameof(entries));
        }
    }

    /// <summary>
    /// The framework's scenes. The hub keeps its data in the per-user folder itself, where players' progress has
    /// always been.
    /// </summary>
    public static SceneCatalog Standard { get; } = new(
    [
        HubVariant.Standard.Entry(),
        new SceneEntry(CaseScene.Name, CaseScene.Name, "the base case mode: CASE stages of picture taps and letter tiles, with its own top screen, list and after-screens", CaseScene.Build),
        new SceneEntry(CaseScene.PagesName, CaseScene.PagesName, "the base case mode on a long list: its stages in a paged grid behind the after-screens' list buttons, and the header's list screen", CaseScene.BuildPages),
        new SceneEntry(CaseScene.DiagnosisName, CaseScene.DiagnosisName, "the base case mode with a diagnosis: after each riddle a cushion and the stage's diagnosis questions, a confirm screen, then the stage's result", CaseScene.BuildDiagnosis),
        ItemsCaseScene.Entry(),
        HubVariant.Groups.Entry(),
        HubVariant.Result.Entry(),
        HubVariant.Compare.Entry(),
        HubVariant.Letters.Entry(),
        HubVariant.Exam.Entry(),
        HubVariant.ExamCommentary.Entry(),
        HubVariant.ExamTruth.Entry(),
        HubVariant.Review.Entry(),
        ExamStoryScene.Entry(),
        TallScene.Entry(),
        PrizeScene.Entry(),
        new SceneEntry(LettersScene.Name, LettersScene.Name, "the letter-input mode: spell the word the question asks from letter tiles over the stage's picture", LettersScene.Build),
        new SceneEntry(QuizScene.Name, QuizScene.Name, "the multiple-choice quiz: typed questions about each stage's picture, up to four choices, and a score with its band at each stage's end", QuizScene.Build),
        new SceneEntry(ExamQuizScene.Name, ExamQuizScene.Name, "the four-choice exam quiz: the exam list's questions one after another from its title, each answer followed by its explanation and a case-file card", ExamQuizScene.Build),
        new SceneEntry(DiagnosisScene.Name, DiagnosisScene.Name, "the diagnosis mode: short series of questions whose answers' scores add up to one of three results, with a profile of the results", DiagnosisScene.Build),
        new SceneEntry(ChatScene.Name, ChatScene.Name, "the chat-story mode: a chat shown one row per tap, with questions, picture riddles, rewinds and hints", ChatScene.Build),
        new SceneEntry(ExamChatScene.Name, ExamChatScene.Name, "the exam chat stories: the chat mode over the exam list, its pictures under illust/line/, without hints", ExamChatScene.Build),
        new SceneEntry(ToolScene.Name, ToolScene.Name, "the tool mode: drag a tool from the tray onto the spot of the picture that needs it, with the tool class rank", ToolScene.Build),
        new SceneEntry(PsychScene.Name, PsychScene.Name, "the psychology test: drop the item that comes to mind on the picture, then read what your choice says about you over a screenshot of it", PsychScene.Build),
        new SceneEntry(ItemScene.Name, ItemScene.Name, "the two-choice item mode inside the tool mode's screens: pick the one of two items the picture asks for and confirm it", ItemScene.Build),
        new SceneEntry(TwoChoiceScene.Name, TwoChoiceScene.Name, "the two-choice picture mode: look at the picture and pick the right one of two answers, confirm it, and read its explanation", TwoChoiceScene.Build),
        new SceneEntry(DatingScene.Name, DatingScene.Name, "the dating mode: choose a partner among thirty characters, answer the questions of their chat and date parts for hearts, keys and high scores", DatingScene.Build),
        // One game in two scenes: the variant keeps its progress in the dating scene's folder.
        new SceneEntry(DatingVariantScene.Name, DatingVariantScene.DataFolder, "the dating variant: twelve characters on one screen, two-answer questions with a confirmation, a heart and the next character of the same gender opened on a first good result; it shares the dating scene's progress", DatingVariantScene.Build),
        new SceneEntry(HorrorScene.Name, HorrorScene.Name, "the horror picture mode: open the door, look in, and tap what the question asks in the exam list's pictures", HorrorScene.Build),
        new SceneEntry(AhaScene.Name, AhaScene.Name, "change spotting: the after picture slowly fades in over the before picture against a countdown; tap the spot that changes", AhaScene.Build),
        new SceneEntry(DrawScene.Name, DrawScene.Name, "the free-drawing mode: draw the answer over the stage's picture with the mouse, then see the answer over the drawing", DrawScene.Build),
        new SceneEntry(NovelScene.Name, NovelScene.Name, "the illustrated novel: series of stages whose riddle and quiz scenes are joined by typed scripts", NovelScene.Build),
        new SceneEntry(BrainScene.Name, BrainScene.Name, "the brain-training games: memory, picture and attention games from a list of stages, returning into the hub", BrainScene.Build),
        MagnifyScene.Entry(),
    ]);

    public IReadOnlyList<SceneEntry> Entries => _entries;

    public IReadOnlyList<string> Names => _entries.Select(e => e.Name).ToArray();

    /// <summary>The entry named <paramref name="name"/>, or null.</summary>
    public SceneEntry? Find(string name) => _entries.FirstOrDefault(e => e.Name == name);

    /// <summary>This catalogue with one more entry (a test's second game, a scene under construction).</summary>
    public SceneCatalog With(SceneEntry entry) => new([.. _entries, entry]);

    /// <summary>
    /// The data folder of the scene <paramref name="name"/> under the per-user data folder <paramref name="root"/>:
    /// the root itself for a scene whose <see cref="SceneEntry.DataFolder"/> is empty, else
    /// <c>root/scenes/DataFolder</c>. An unknown name has none.
    /// </summary>
    public string? DataDirectoryFor(string name, string root) =>
        Find(name) is not { } entry ? null
        : entry.DataFolder.Length == 0 ? root
        : Path.Combine(root, ScenesFolder, entry.DataFolder);

    /// <summary>
    /// Builds the named scene into <paramref name="scene"/>; false for an unknown name. The settings record is read
    /// ahead first, so that a worker parses it while the scene is built (the content service needs it once the scene
    /// is complete).
    /// </summary>
    public bool Build(Scene scene, string name, GameOptions options)
    {
        var entry = Find(name);
        if (entry is null)
        {
            return false;
        }
        Settings.ReadAhead(scene);
        entry.Build(scene, options);
        return true;
    }
}
