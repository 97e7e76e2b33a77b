namespace Game.Kits.Road;

/// <summary>The preference keys a passed section sets.</summary>
[Flags]
public enum PassKeys
{
    /// <summary>No keys: the progress records alone carry the progress.</summary>
    None = 0,

    /// <summary>The section's cleared key ("cleared_stage" + stage + "_" + section).</summary>
    Cleared = 1,

    /// <summary>At a stage's end, the next stage's opened key ("opened_stage_" + stage + "_0"), when it can be entered.</summary>
    Opened = 2,

    /// <summary>The section's played key ("play_" + stage + "_" + section).</summary>
    Played = 4,

    /// <summary>Cleared and opened keys: the lists that read their rows from the keys.</summary>
    ClearedAndOpened = Cleared | Opened,
}

/// <summary>Where the resume position goes when a section inside a stage is passed.</summary>
public enum ResumeInStage
{
    /// <summary>One section on, only when the player was at it (stage and section).</summary>
    OneOn = 0,

    /// <summary>The section just passed, whenever the player was in the resume stage (a page of a stage played as one).</summary>
    AtPassed = 1,
}

/// <summary>
/// The steps a mode's answer screen takes when a section is passed (<see cref="ModeRoad.PassSection(StageData)"/>), as settings:
/// a mode's road holds its own (<see cref="ModeRoad.Pass"/>). The defaults are the progress records' road (the base
/// case and letter modes).
/// </summary>
public sealed record PassSteps
{
    /// <summary>The progress records' road: the records' resume rule, no keys, the clear level raised, the resume keys saved.</summary>
    public static PassSteps Records { get; } = new();

    /// <summary>Where the resume position goes inside a stage.</summary>
    public ResumeInStage InStage { get; init; } = ResumeInStage.OneOn;

    /// <summary>Where the resume position goes at a stage's end.</summary>
    public ResumeAtStageEnd AtStageEnd { get; init; } = ResumeAtStageEnd.StageRecords;

    /// <summary>The preference keys set.</summary>
    public PassKeys Keys { get; init; } = PassKeys.None;

    /// <summary>The stage's clear level is raised to the section passed (<see cref="GameManager.AddClearCount"/>).</summary>
    public bool RaisesClearLevel { get; init; } = true;

    /// <summary>Inside a stage the selection moves to the next section; off, it stays on the section passed.</summary>
    public bool MovesOnInStage { get; init; } = true;

    /// <summary>
    /// After the move, the stage before the selected one is completed once more (<see cref="GameManager.LevelCompleted"/>):
    /// a page inside a stage completes the stage that opened it; there is none before the first stage, and the
    /// resume position a stage's end placed stays where it is.
    /// </summary>
    public bool CompletesStageBefore { get; init; }

    /// <summary>
    /// At a stage's end the finished stage's progress record is completed (Clear) and the next one opened
    /// (<see cref="GameManager.LevelCompleted"/>); off, the records keep their status (a road whose lists and points
    /// read the keys, the tool mode's), and the selection still moves to the next stage's first section.
    /// </summary>
    public bool CompletesStage { get; init; } = true;

    /// <summary>The resume keys ("LAST_PLAYED_STAGE", "LAST_PLAYED_SECTION") are saved.</summary>
    public bool SavesResumeKeys { get; init; } = true;
}
