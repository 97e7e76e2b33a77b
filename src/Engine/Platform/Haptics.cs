using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>How strong a tap of the vibration motor is.</summary>
public enum HapticStrength
{
    Light,
    Medium,
    Heavy,
    Soft,
    Rigid,
}

/// <summary>Vibration feedback. The desktop has no motor: each impact is recorded and logged ("### haptic Medium").</summary>
public sealed class Haptics
{
    private readonly Log _log;
    private readonly List<HapticStrength> _impacts = new();

    public Haptics(Log log)
    {
        _log = log;
    }

    /// <summary>Every impact so far, oldest first.</summary>
    public IReadOnlyList<HapticStrength> Impacts => _impacts;

    /// <summary>One tap of the given strength, recorded and logged at once.</summary>
    public void Impact(HapticStrength strength)
    {
        _impacts.Add(strength);
        _log.Info($"### haptic {strength}");
    }
}
