namespace Game.Modes.Horror;

/// <summary>The horror mode's own words.</summary>
public static class HorrorTexts
{
    public const string GameTitle = "恐怖の館";
    public const string Subtitle = "扉の向こうの謎を見抜け";
    public const string StagePrefix = "ROOM ";
}
