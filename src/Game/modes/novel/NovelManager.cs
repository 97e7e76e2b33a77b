using Game.Framework;

namespace Game.Modes.Novel;

/// <summary>
/// The novel's switches, one component per scene among the managers, all off until the scene sets them; the novel's
/// screens read them when they need them.
/// </summary>
public sealed class NovelManager : SingletonComponent<NovelManager>
{
    /// <summary>Stage states of an older set-up; the progress records use <see cref="Game.StageStatus"/>.</summary>
    public enum StageStatus
    {
        Open = 0,
        Lock = 1,
        Clear = 2,
        None = 3,
    }

    /// <summary>A riddle section with a <c>Correct</c> word is answered with letter tiles.</summary>
    public bool useMojiireMode;

    /// <summary>Without the effect: the case title card before the question.</summary>
    public bool useTitle;

    /// <summary>The zoomed picture and the animated title plate before the question.</summary>
    public bool useEffect;

    /// <summary>The frontispiece for the stage numbers the riddle scene lists.</summary>
    public bool useFrontispiece;

    /// <summary>The previous section's picture under the current one, which fades in.</summary>
    public bool useFadeStageImage;

    /// <summary>The picture shakes on a tap.</summary>
    public bool useShake;

    /// <summary>The stage's comparison picture replaces the scene's.</summary>
    public bool useComparison;

    /// <summary>A miss continues to the next screen instead of the retry screen.</summary>
    public bool useMoveNextLayer;

    /// <summary>The clear screen's "clear" particles.</summary>
    public bool useParticle;

    /// <summary>The next screen shows the answer as a picture.</summary>
    public bool useIllustImage;

    /// <summary>The stage list's two counter texts.</summary>
    public bool useDoubleObjectClearText;

    /// <summary>The stage list resumes a stage at its first unplayed section.</summary>
    public bool useStartContinue;

    /// <summary>The stage list asks through "RestartDialog".</summary>
    public bool useRestartDialog;

    // Switches of other set-ups that nothing here reads.
    public bool useQuestion;
    public bool useAnswerLocation;
    public bool useRectangleAD;

    /// <summary>The scene's switches, or all off when the scene has no novel manager.</summary>
    public static NovelManager? Switches => Exists ? Instance : null;
}
