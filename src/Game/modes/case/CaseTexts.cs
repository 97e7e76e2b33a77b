namespace Game.Modes.Case;

/// <summary>The base case mode's own texts: the game's title and the lines its screens show.</summary>
public static class CaseTexts
{
    public const string GameTitle = "事件ファイル";
    public const string SplashSubtitle = "絵の中から手がかりを探せ";
    public const string CasePrefix = "CASE ";

    /// <summary>The answer-video offer of the retry screen, always in Japanese: yes, no, close and the question.</summary>
    public const string AnswerYes = "はい";
    public const string AnswerNo = "いいえ";
    public const string AnswerClose = "閉じる";
    public const string AnswerMessage = "動画を再生すると答えを見ることができます。動画をみますか?";
}
