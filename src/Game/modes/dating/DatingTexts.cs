namespace Game.Modes.Dating;

/// <summary>The dating modes' own texts.</summary>
public static class DatingTexts
{
    public const string GameTitle = "ときめきトーク";
    public const string Subtitle = "三十人の恋のお相手";
    public const string VariantTitle = "ときめきトーク";
    public const string VariantSubtitle = "十二人とのひみつの会話";
    public const string QuestionSuffix = "問目";
    public const string PointSuffix = "点";
    public const string NoPoints = "-点";
    public const string YearsOld = "歳";

    /// <summary>The variant's heart count's fixed total.</summary>
    public const string HeartTotal = "/40";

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
