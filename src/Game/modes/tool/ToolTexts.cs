namespace Game.Modes.Tool;

/// <summary>The tool mode's own texts.</summary>
public static class ToolTexts
{
    public const string GameTitle = "道具でとけ！";
    public const string Subtitle = "道具を運んで、なぞを解こう";
    public const string CasePrefix = "STAGE ";

    /// <summary>The item mode's stages are cases.</summary>
    public const string CasePrefixItem = "CASE ";

    public const string ItemGameTitle = "どっちの道具？";
    public const string ItemSubtitle = "二つの道具から、正しい方をえらぼう";
}
