namespace Game.Modes.Novel;

/// <summary>
/// "NovelTopDialog": the top script of a stage, typed before the scene of its first section (the section at the
/// position, which is section 0); its close continues the scene that showed it.
/// </summary>
public sealed partial class NovelTopDialog : NovelScriptDialog
{
    /// <summary>The section at the position.</summary>
    public Section? currentSectionData => ScriptData;

    protected override Section? ScriptSection(IReadOnlyList<StageData> stages, int stage, int section) =>
        Kits.Road.PlaySelection.SectionOf(stage >= 0 && stage < stages.Count ? stages[stage] : null, section);

    protected override string? ScriptOf(Section section) => section.TopScript;
}
