using Game.Kits.Dialogs;

namespace Game.Kits.Screens;

/// <summary>What a play screen tells its <see cref="PlayRound"/>: where the play leads and the steps its mode adds.</summary>
public sealed record PlayRoundRules(string ClearScreen, string MissScreen, string StageListScreen)
{
    /// <summary>Rules that lead nowhere, for a round not composed yet.</summary>
    public static PlayRoundRules Empty { get; } = new("", "", "");

    /// <summary>The rules of a mode's play screen: to the clear and miss screens and back to the stage list of its road.</summary>
    public static PlayRoundRules Of(Road.ModeRoad road) => new(road.Screens.Clear, road.Screens.Miss, road.StageListScreen);

    /// <summary>The band's hint dialog.</summary>
    public string HintDialog { get; init; } = Dialogs.HintDialog.DialogName;

    /// <summary>The hint dialog's slide time (null: as it is).</summary>
    public float? HintSlideTime { get; init; } = 0f;

    /// <summary>The hint dialog closed (after its delayed close step): the mode's own follow-up, such as the badge.</summary>
    public Action? HintClosed { get; init; }

    /// <summary>
    /// The back button's own handler (null: <see cref="PlayRound.Back"/>), for a screen whose back first asks (its
    /// yes then calls <see cref="PlayRound.Back"/>, which keeps the judge wait's rule).
    /// </summary>
    public Action? Back { get; init; }

    /// <summary>The question button's own handler (null: <see cref="PlayRound.OpenQuestion"/>).</summary>
    public Action? Question { get; init; }

    /// <summary>What follows a judgement (null: the clear or miss screen after the judge wait).</summary>
    public Action<bool>? Outcome { get; init; }

    /// <summary>The mode's own clock, stopped by the judgement and by an entry with nothing to play (the hub's countdown).</summary>
    public Action? StopClock { get; init; }

    /// <summary>After the outcome screen or back was switched to: the mode's own clean-up of the picture.</summary>
    public Action? Ended { get; init; }

    /// <summary>Besides the open play, what a dialog's close needs before the play timer counts again (null: nothing).</summary>
    public Func<bool>? TimerMayCount { get; init; }

    /// <summary>The band's buttons the screen has, bound by the round (by default all four, <see cref="PlayScreenNames.BandButtons"/>).</summary>
    public IReadOnlyList<string> Band { get; init; } = PlayScreenNames.BandButtons;

    /// <summary>Just before the band's settings dialog opens: the mode's own step (a drawing screen hides its strokes, the route game its world picture).</summary>
    public Action? SettingsOpening { get; init; }
    /// <summary>What says the play takes input, which the band's dialogs need (null: <see cref="GameManager.isPlaying"/>).</summary>
    public Func<bool>? InputOpen { get; init; }

    /// <summary>The diagnostic lines of the picture and answer taps.</summary>
    public bool LogTaps { get; init; }
}
