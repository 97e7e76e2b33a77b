namespace Game.Kits.Road;

/// <summary>
/// A mode's screen graph on one page: the screens its road leads through, by name. The mode's road holds it; the
/// kit screens read where they lead from here, so no screen declares the name of a screen it leaves for.
/// </summary>
/// <param name="Top">The title screen (the stage list's back button).</param>
/// <param name="StageList">The stage list (the after-screens' list buttons, the play screen's back).</param>
/// <param name="Play">The play screen.</param>
/// <param name="Clear">The clear screen after a right answer (and after the answer video's reward).</param>
/// <param name="Miss">The miss screen after a wrong answer or a time-out.</param>
/// <param name="Next">The answer screen after a passed section.</param>
/// <param name="Retry">The retry screen after a miss.</param>
public sealed record RoadScreens(string Top, string StageList, string Play, string Clear, string Miss, string Next, string Retry)
{
    /// <summary>The score screen at a stage's end (null: the mode has none).</summary>
    public string? Score { get; init; }

    /// <summary>The result screen after a stage's last section (null: the mode has none).</summary>
    public string? Result { get; init; }

    /// <summary>The cushion between the clear screen and the answer screen (null: the mode has none).</summary>
    public string? Cushion { get; init; }

    /// <summary>
    /// The paged stage list that the answer and retry screens' list buttons open while the scene's paged-list
    /// switch (<see cref="GameManager._useStageSelectPage"/>) is on (null: they always open <see cref="StageList"/>).
    /// </summary>
    public string? PagedList { get; init; }
}
