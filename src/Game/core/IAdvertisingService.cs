namespace Game;

/// <summary>What the game state and the class rank ask of the advertising; the advertising manager serves it.</summary>
public interface IAdvertisingService
{
    /// <summary>Last of the managers the game manager sets up.</summary>
    void Initialize();

    /// <summary>Hides the bottom rectangle (no connection, or a class dialog coming up).</summary>
    void HideRectangle();

    /// <summary>Shows the banner.</summary>
    void ShowBanner();
}
