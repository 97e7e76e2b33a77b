using Game.Kits.Dialogs;
using Game.Kits.Road;

namespace Game.Modes.Letters;

/// <summary>
/// The letter-input mode's hint dialog "MojiHintDialog": the section's hint under a cover, lifted by the shared
/// hint ladder with the review-first zero row (<see cref="ReviewFirstHintDialog"/>). The first opening of a section in
/// a run shows its Hint1, later ones its Hint2; an opened hint stays open in the stage's record at the section's
/// index. It reads the main list and the main status record, and the plain status record for the video switch and
/// the store link. Its texts are Japanese only.
/// </summary>
public sealed partial class MojiHintDialog : ReviewFirstHintDialog
{
    public const string DialogName = nameof(MojiHintDialog);

    private readonly HashSet<string> _firstCheck = new(StringComparer.Ordinal);

    /// <summary>
    /// The run's key of a section whose hint text was shown: the stage and the section with a separator between, so
    /// stage 1 section 11 and stage 11 section 1 differ.
    /// </summary>
    public static string FirstCheckKey(int stage, int section) => ModeRoad.FirstCheckKey(stage, section);

    protected override PlaySelection Selection => LettersRoad.Road.Selection;

    /// <summary>Hint1 at the section's first opening in this run, Hint2 after (each falling back on Hint).</summary>
    protected override string HintTextOf(PlaySelection selection, Section section)
    {
        var text = section.Hint ?? "";
        return _firstCheck.Add(FirstCheckKey(selection.StageNumber, selection.Section)) ? section.Hint1 ?? text : section.Hint2 ?? text;
    }
}
