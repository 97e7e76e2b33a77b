namespace Game.Modes.Letters;

/// <summary>The mode's own texts: its title, subtitle and stage prefix.</summary>
public static class LettersTexts
{
    public const string GameTitle = "もじあて";
    public const string Subtitle = "絵を見て、ことばを作ろう";
    public const string CasePrefix = "CASE ";
}
