namespace Game.Modes.Dating;

/// <summary>
/// The dating variant's state: the run state of one play over the same progress keys as the main mode
/// (<see cref="DatingManagerBase{T}"/>), so both modes share one progress; no partner gender.
/// </summary>
public sealed class DateOriginalManager : DatingManagerBase<DateOriginalManager>
{
}
