namespace Game.Modes.TwoChoice;

/// <summary>The two-choice game's own texts.</summary>
public static class NitakuTexts
{
    public const string GameTitle = "どっちかな？";
    public const string Subtitle = "絵を見て、AかBをえらぼう";
    public const string CasePrefix = "STAGE ";
}
