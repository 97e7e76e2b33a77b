using Game.Kits.Road;

namespace Game.Kits.Dialogs;

/// <summary>
/// What the hint dialog asks of the play screen it is opened over (the current screen when it is shown): which
/// list the play reads, and the play timer's restart when the dialog closes. Every mode's play screen implements
/// it, so the dialog serves them all alike, whatever name a screen is registered under. Shown over a screen without
/// it, the dialog reads the device language's list and restarts no timer.
/// </summary>
public interface IHintDialogScreen
{
    /// <summary>The play's selection over the one list the screen plays: the hint and its flags are read from it.</summary>
    PlaySelection Selection { get; }

    /// <summary>
    /// The hint dialog closed: the screen's play timer counts again (<c>IsCount</c> set) when it has one, unless the
    /// play has been judged or timed out since, which stopped the timer for good.
    /// </summary>
    void ResumeGameTimer();
}
