namespace Game;

/// <summary>The analytics as the game manager starts them (after the particles); the analytics manager serves it.</summary>
public interface IAnalyticsService
{
    /// <summary>Sends "first_open" once per install.</summary>
    void Initialize();
}
