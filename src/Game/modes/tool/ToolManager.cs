using Game.Framework;

namespace Game.Modes.Tool;

/// <summary>
/// The tool mode's switches, one component per scene among the managers; the scene sets them and the mode's screens
/// read them. The mode's class rank is the app-wide one (<see cref="VovezManager"/>): one count, one threshold rule
/// and one class dialog in a scene, configured for this mode by the scene (no upper clamp on the tool road's points,
/// the class dialog without the rise particle and the banner swap), so a change made by either is seen by the other
/// and no save drops points. The manager also keeps the tool mode's "opened_prologue" flag.
/// </summary>
public sealed class ToolManager : SingletonComponent<ToolManager>
{
    public const string OpenedPrologueKey = "opened_prologue";

    /// <summary>The first launch shows "ToolPrologueLayer".</summary>
    public bool usePrologue;

    /// <summary>No title step at all.</summary>
    public bool useEffect;

    /// <summary>The first section of a stage opens with the title plate (and the frontispiece scan ends at its first match).</summary>
    public bool useTitle;

    /// <summary>The one-tool judgement also tests the answer rectangle.</summary>
    public bool useAnswerLocation;

    /// <summary>The question step opens the question dialog; off, the question stands on the screen.</summary>
    public bool showQuestion = true;

    /// <summary>The hint button shows the free-hint badge.</summary>
    public bool useBadge = true;

    /// <summary>The question step opens no dialog.</summary>
    public bool usePlayQuestionView;

    /// <summary>The picture stands in a frame with the question text inside it (not measured: keep the rectangle test off with it).</summary>
    public bool useFrameCharacterImage;

    /// <summary>A stage whose index is greater than <see cref="JetCrayonStartNumber"/> is played on <see cref="JetCrayonStageName"/>.</summary>
    public bool useJetCrayon;

    public int JetCrayonStartNumber = 59;

    public string JetCrayonStageName = "";

    /// <summary>The clear screen leads to "ToolCushionLayer".</summary>
    public bool useCushionLayer;

    /// <summary>The clear screen plays the "clear" particle.</summary>
    public bool useParticle;

    // Switches nothing reads.
    public bool UseDebugMode;
    public bool UseResultDialogMode;
    public bool EnableTimer;

    private static VovezManager Rank => VovezManager.Instance;

    /// <summary>The class points now: the app-wide rank's count.</summary>
    public int ClassPoint
    {
        get => Rank.ClassPoint;
        set => Rank.ClassPoint = value;
    }

    /// <summary>The current class name ("" until the first class update).</summary>
    public string NowClass => Rank.NowClass;

    /// <summary>The class is named when the rank starts (the rank's own setting).</summary>
    public bool EnableClassPoint => Rank.EnableClassPoint;

    /// <summary>Names the class of the points and, with <paramref name="animation"/>, shows "ClassDialog" when it changed (the app-wide rule).</summary>
    public void SetClass(bool animation) => Rank.SetClass(animation);

    /// <summary>With <see cref="EnableClassPoint"/>, the class named without the dialog; public, nothing calls it.</summary>
    public void CheckAddFunction() => Rank.CheckAddFunction();

    /// <summary>
    /// A clear of the selected stage: one point more when its progress record is Open (no upper clamp). A selection
    /// without a record changes nothing.
    /// </summary>
    public void AddClearPoint()
    {
        if (SelectedRecordIsOpen())
        {
            ClassPoint += 1;
        }
    }

    /// <summary>
    /// A miss of the selected stage: one point less when its progress record is Open, never below 0, and the game
    /// state's snapshot rebuilt.
    /// </summary>
    public void TakeMissPoint()
    {
        if (!SelectedRecordIsOpen())
        {
            return;
        }
        ClassPoint = Math.Max(0, ClassPoint - 1);
        GameManager.Instance.Save();
    }

    private static bool SelectedRecordIsOpen()
    {
        var game = GameManager.Instance;
        var records = game.LevelSaveDataList;
        var stage = game.SelectStageNumber;
        return stage >= 0 && stage < records.Count && records[stage].Status == StageStatus.Open;
    }

    /// <summary>A stage index that is played on <see cref="JetCrayonStageName"/> instead of the play screen.</summary>
    public bool PlaysOnJetCrayon(int stage) => useJetCrayon && stage > JetCrayonStartNumber;

    /// <summary>"opened_prologue" = 1, saved at once.</summary>
    public void SetOpenedPrologue()
    {
        var prefs = Scene.Services.Preferences;
        prefs.SetInt(OpenedPrologueKey, 1);
        prefs.Save();
    }

    /// <summary>True when "opened_prologue" is not 0.</summary>
    public bool GetOpenedPrologue() => Scene.Services.Preferences.GetInt(OpenedPrologueKey) != 0;
}
