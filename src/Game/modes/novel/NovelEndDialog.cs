namespace Game.Modes.Novel;

/// <summary>
/// "NovelEndDialog": the end script of the section just answered, typed between two scenes; the next screen has
/// already moved the position on, so the section is the one before it (the last of the previous stage at a stage's
/// first section). Its close leads to the scene of the new position.
/// </summary>
public sealed partial class NovelEndDialog : NovelScriptDialog
{
    /// <summary>The section just answered.</summary>
    public Section? beforSectionData => ScriptData;

    protected override Section? ScriptSection(IReadOnlyList<StageData> stages, int stage, int section) => AnsweredSection(stages, stage, section);

    protected override string? ScriptOf(Section section) => section.EndScript;

    /// <summary>
    /// The section answered before the position (<paramref name="stage"/>, <paramref name="section"/>): the one before
    /// it in its stage, or at a stage's first section the last section of the stage before (null when there is none,
    /// or that stage has no sections).
    /// </summary>
    public static Section? AnsweredSection(IReadOnlyList<StageData> stages, int stage, int section)
    {
        if (section > 0)
        {
            return Kits.Road.PlaySelection.SectionOf(stage >= 0 && stage < stages.Count ? stages[stage] : null, section - 1);
        }
        var before = stage - 1;
        if (before < 0 || before >= stages.Count || stages[before].Section is not { Count: > 0 } sections)
        {
            return null;
        }
        return sections[^1];
    }
}
