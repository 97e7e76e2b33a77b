/*
 * Keeps the mode's Japanese wording together; the title screen's Build reads its heading and
 * subtitle here.
 */
namespace Game.Modes.Draw;

/// <summary>The free-drawing mode's own words.</summary>
public static class DrawTexts
{
    public const string GameTitle = "おえかき謎解き";
    public const string Subtitle = "指で描いて答えよう";
    public const string HowTo = "画面を指でなぞって、\n問題の答えを絵で描こう。\n描けたら「こたえ」をタップ！";
}
