namespace Game.Modes.Story;

/// <summary>The chat-story mode's own texts.</summary>
public static class StoryTexts
{
    public const string GameTitle = "チャット探偵";
    public const string Subtitle = "会話の中のなぞを解け";
}
