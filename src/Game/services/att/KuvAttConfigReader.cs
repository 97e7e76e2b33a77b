using Engine.Core;

namespace Kuv.Att;

/// <summary>Loads <see cref="KuvAttConfig"/> once per game run, on first use (an empty record when it is missing or unreadable).</summary>
public sealed class KuvAttConfigReader : Singleton<KuvAttConfigReader>
{
    private KuvAttConfig? _config;

    public KuvAttConfig Config => _config ??= Load();

    public string UserTrackingUsageDescription => Config.UserTrackingUsageDescription ?? "";

    private static KuvAttConfig Load()
    {
        var scene = Scene.Current ?? throw new InvalidOperationException("No game is running.");
        return SettingsRecords.Load<Game.Services.KuvAttConfigMembers, KuvAttConfig>(scene, KuvAttConfig.ResourceName) ?? new KuvAttConfig();
    }
}
