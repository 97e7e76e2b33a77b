using Game.Framework;

namespace Game.Modes.Psych;

/// <summary>The psychology test's switches, one component per scene among the managers; the scene sets them and the mode's screens read them.</summary>
public sealed class ItemShinriManager : SingletonComponent<ItemShinriManager>
{
    /// <summary>A stage tap resumes at the first unplayed section; off: section 0, and the tutorial mark is reset.</summary>
    public bool useStartContinue;

    /// <summary>The list asks whether to continue or restart (the mode has no such dialog: stays off).</summary>
    public bool useRestartDialog;

    /// <summary>The list's counter in two texts ("clear_text", "all_text") instead of one ("stage_text").</summary>
    public bool useDoubleObjectClearText;

    /// <summary>The title card on entry from the title or the list.</summary>
    public bool useTitle;

    /// <summary>The question in "QuestionDialog"; off: on the screen.</summary>
    public bool useQuestion;

    /// <summary>The stage picture at scale 2, no title and no question (nothing scales it back).</summary>
    public bool useEffect;

    /// <summary>Read by nothing.</summary>
    public bool useAnswerLocation;

    /// <summary>The miss screen's next leads to the result screen instead of the retry screen.</summary>
    public bool useMoveNextLayer;

    /// <summary>Read by nothing.</summary>
    public bool useRectangleAD;

    /// <summary>The result screen shows the captured picture ("answerImage").</summary>
    public bool useIllustImage = true;

    /// <summary>The stage states of the mode's lists (the game state's).</summary>
    public enum StageStatus
    {
        Open = 0,
        Lock = 1,
        Clear = 2,
        None = 3,
    }
}
