namespace Game.Modes.Dating;

/// <summary>
/// The main dating mode's state: the run state of one play and the partner gender on offer, over the progress keys
/// every dating manager shares (<see cref="DatingManagerBase{T}"/>).
/// </summary>
public sealed class DateManager : DatingManagerBase<DateManager>
{
    /// <summary>Gender of the partner characters on offer.</summary>
    public enum GenderType
    {
        Male = 0,
        Female = 1,
    }

    /// <summary>The characters per partner gender: entries 0 to 29 of the list are the male side, 30 to 59 the female.</summary>
    public const int SideSize = 30;

    /// <summary>Gender of the partner characters on offer.</summary>
    public GenderType CurrentGenderMode { get; set; } = GenderType.Male;
}
