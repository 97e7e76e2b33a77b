using Game.Framework;

namespace Game.Services;

/// <summary>
/// Analytics set-up and events. For now it only records the section checks that screens ask for
/// (<see cref="CheckPlaied"/>), in call order; the events themselves come with the platform services.
/// </summary>
public sealed class AnalyticsManager : SingletonComponent<AnalyticsManager>, IAnalyticsService
{
    protected override void OnRegistered() => ServiceRegistry.Register<IAnalyticsService>(this);

    /// <summary>Kinds of section event.</summary>
    public enum AnalyticsType
    {
        Play = 0,
        Miss = 1,
        Hint = 2,
    }

    private readonly List<(int Id, AnalyticsType Type)> _checks = new();

    /// <summary>Every <see cref="CheckPlaied"/> call of the run, oldest first.</summary>
    public IReadOnlyList<(int Id, AnalyticsType Type)> Checks => _checks;

    public void Initialize()
    {
    }

    /// <summary>
    /// Asks for the section event of that kind for the section's analytics id (Play on play-screen entries, Miss on
    /// miss-screen entries, Hint when a hint opens). Takes effect at once: the call is recorded and logged.
    /// </summary>
    public void CheckPlaied(int stageid, AnalyticsType type)
    {
        _checks.Add((stageid, type));
        Scene.Log.Info($"### analytics check {type} {stageid}");
    }
}
