using Game.Framework;

namespace Game.Modes.Letters;

/// <summary>
/// The letter-input mode's switches, one component per scene among the managers; the scene sets them, the mode's
/// screens read them when they need them.
/// </summary>
public sealed class MojiManager : SingletonComponent<MojiManager>
{
    /// <summary>Stage states of an older set-up; the progress records use <see cref="Game.StageStatus"/>.</summary>
    public enum StageStatus
    {
        Open = 0,
        Lock = 1,
        Clear = 2,
        None = 3,
    }

    /// <summary>The hint button shows the free hints left (not under the review flag).</summary>
    public bool useBadge = true;

    /// <summary>Without the effect: the case title card at the start of a stage.</summary>
    public bool useTitle;

    /// <summary>The question is asked in "QuestionDialog" at every entry of the play screen.</summary>
    public bool useQuestion;

    /// <summary>The picture-effect title sequence (and the picture's start scale).</summary>
    public bool useEffect;

    /// <summary>The picture shakes on every tap of the picture area.</summary>
    public bool useShake;

    /// <summary>The letter panel's picture takes its native size.</summary>
    public bool setNativeSizeImage;

    /// <summary>The stage list starts a stage at its first unplayed section instead of section 0.</summary>
    public bool useStartContinue;

    /// <summary>The stage list asks to continue or restart through "RestartDialog".</summary>
    public bool useRestartDialog;

    /// <summary>The cleared count and the total are two texts.</summary>
    public bool useDoubleObjectClearText;

    // Switches of other set-ups that nothing here reads.
    public bool useIllustImage = true;
    public bool useGroupId;
    public bool useImageFolder;
    public bool useAnswerLocation;
    public bool usePlayImage;
    public bool useSecondHint;
    public bool useMoveNextLayer;
    public bool useRectangleAD;
}
