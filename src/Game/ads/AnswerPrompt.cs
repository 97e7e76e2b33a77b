using Engine.Platform;

namespace Game.Ads;

/// <summary>
/// The texts of the answer-video prompt, the native two-button dialog that offers a rewarded video for the answer:
/// its yes, no and close labels and its message. The prompt speaks Korean or Japanese on a device in that language,
/// and every other language gets English buttons with a Chinese message (<see cref="For"/>); a screen whose prompt is
/// Japanese in every language takes <see cref="Japanese"/>.
/// </summary>
public sealed record AnswerPrompt(string Yes, string No, string Close, string Message)
{
    public static AnswerPrompt Japanese { get; } = new("はい", "いいえ", "閉じる", "動画を再生すると答えを見ることができます。動画をみますか?");

    public static AnswerPrompt Korean { get; } = new("네", "아니요", "닫기", "동영상을 시청하면 정답을 확인 할 수 있습니다. 동영상을 시청하시겠습니까?");

    /// <summary>English buttons with a Chinese message: the prompt of every language but Korean and Japanese.</summary>
    public static AnswerPrompt Others { get; } = new("Yes", "No", "Close", "觀看一段廣告就能確認答案。是否觀看?");

    /// <summary>The prompt of a device language; with <paramref name="fixedJapanese"/> the Japanese one whatever the language.</summary>
    public static AnswerPrompt For(DeviceLanguage language, bool fixedJapanese = false) => fixedJapanese ? Japanese : language switch
    {
        DeviceLanguage.Korean => Korean,
        DeviceLanguage.Japanese => Japanese,
        _ => Others,
    };
}
