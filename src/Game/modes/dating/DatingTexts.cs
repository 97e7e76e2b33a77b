namespace Game.Modes.Dating;

/// <summary>The dating modes' own texts.</summary>
public static class DatingTexts
{
    public const string GameTitle = "ときめきトーク";
    public const string Subtitle = "三十人の恋のお相手";
    public const string AgeLabel = "年齢　";
    public const string JobLabel = "職業　";
    public const string PersonalityLabel = "性格　";
    public const string HighScoreLabel = "ハイスコア ";
    public const string ChatPartWord = "チャット編";
    public const string DatePartWord = "デート編";

    /// <summary>The question counter's fixed total, whatever the number of questions.</summary>
    public const string CounterTotal = "/10";

    /// <summary>Between the key count now and after the unlock.</summary>
    public const string KeyArrow = " → ";
}
