namespace Game.Scenes;

/// <summary>What the program passes to a scene when it builds it (from its command-line flags).</summary>
public sealed class GameOptions
{
    /// <summary>Address of the content document; null = the scene's built-in sample document.</summary>
    public string? ContentUrl { get; init; }

    /// <summary>Device language code ("ja", "en", "ko", ...); null = Japanese.</summary>
    public string? Language { get; init; }

    /// <summary>Forces the content's review flag on (1) or off (0); null = as the document says.</summary>
    public int? Review { get; init; }
}
