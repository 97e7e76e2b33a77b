namespace Game;

/// <summary>Analytics set-up and events. (The events come with the platform services.)</summary>
public sealed class AnalyticsManager : SingletonComponent<AnalyticsManager>
{
    public void Initialize()
    {
    }
}
