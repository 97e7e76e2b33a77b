namespace Game.Kits.Road;

/// <summary>Where the resume position goes when a stage's last section is passed: the screens that pass one differ.</summary>
public enum ResumeAtStageEnd
{
    /// <summary>
    /// As the progress records move it (<see cref="GameManager.LevelCompleted"/>): one stage on when the finished stage
    /// was the resume stage; after the list's last stage played from there, the first stage's first section.
    /// </summary>
    StageRecords = 0,

    /// <summary>
    /// The hub's answer screen: the next stage's first section when it lies ahead of the resume position; after the
    /// list's last stage, played from the resume position or past it, the first stage's first section; otherwise the
    /// position stays, so a replay never moves it back.
    /// </summary>
    NeverBack = 1,

    /// <summary>
    /// The stage after the finished one, at its first section, whichever stage was finished (a replay moves it too);
    /// after the list's last stage, the first stage's first section at once, so leaving from the answer screen never
    /// leaves a resume position past the list.
    /// </summary>
    NextStage = 2,
}
