/*
 * Keeps constant display strings; NovelTopLayer.Build puts the title and subtitle on its card.
 */
namespace Game.Modes.Novel;

/// <summary>The novel's own texts.</summary>
public static class NovelTexts
{
    public const string GameTitle = "なぞとき絵本";
    public const string Subtitle = "物語を読んで、なぞを解こう";
    public const string CasePrefix = "CASE ";
}
