namespace Game.Modes.Tool;

/// <summary>The tool mode's own texts.</summary>
public static class ToolTexts
{
    public const string GameTitle = "道具でとけ！";
    public const string Subtitle = "道具を運んで、なぞを解こう";
    public const string CasePrefix = "STAGE ";
}
