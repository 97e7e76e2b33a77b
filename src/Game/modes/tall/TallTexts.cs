namespace Game.Modes.Tall;

/// <summary>The tall-picture set's own texts.</summary>
public static class TallTexts
{
    public const string GameTitle = "たて長なぞとき";
    public const string Subtitle = "スクロールして答えを探そう";
    public const string StagePrefix = "STAGE ";
}
