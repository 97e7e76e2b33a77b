namespace Game.Kits.Road;

/// <summary>
/// A play screen's judge wait as the roads out of it see it: from the judged answer (or the time-out) until its
/// outcome screen is shown. A way out that any screen offers (the header's list button) takes no tap meanwhile, so
/// the outcome always lands on its own screen.
/// </summary>
public interface IJudgeWait
{
    /// <summary>The play has been judged and its clear or miss screen has not been shown yet.</summary>
    bool AwaitsOutcome { get; }
}
