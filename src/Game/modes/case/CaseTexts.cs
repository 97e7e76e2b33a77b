namespace Game.Modes.Case;

/// <summary>The base case mode's own texts: the game's title and the lines its screens show.</summary>
public static class CaseTexts
{
    public const string GameTitle = "事件ファイル";
    public const string SplashSubtitle = "絵の中から手がかりを探せ";
    public const string CasePrefix = "CASE ";
}
