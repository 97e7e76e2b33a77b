namespace Game.Modes.Letters;

/// <summary>The mode's own texts (its prompts are Japanese in every language).</summary>
public static class LettersTexts
{
    public const string GameTitle = "もじあて";
    public const string Subtitle = "絵を見て、ことばを作ろう";
    public const string CasePrefix = "CASE ";

    public const string Yes = "はい";
    public const string No = "いいえ";
    public const string Close = "閉じる";
    public const string AnswerMessage = "動画を再生すると答えを見ることができます。動画をみますか?";
}
