namespace Game.Modes.Riddle;

/// <summary>The hub's own words: its title, the profile screen's rows and how-to (the letter hub's own), and the opening's story (the class names are the class rank's look, <c>ClassLook</c>).</summary>
public static class HubTexts
{
    public const string GameTitle = "なぞときパズル";

    /// <summary>Under the title on the splash.</summary>
    public const string SplashSubtitle = "Picture riddles";

    /// <summary>The profile screen's footer.</summary>
    public const string ProfileFooter = "© なぞときパズル";

    /// <summary>The profile screen's rows: a title and its text each.</summary>
    public static IReadOnlyList<(string Title, string Body)> ProfileRows { get; } =
    [
        ("なぞときパズル", "写真に隠された答えを見つけ出す、謎解きパズルゲームです。"),
        ("遊び方", "問題をよく読み、答えだと思う場所を写真の中からタップしてください。"),
        ("ヒント", "困ったときはヒントを見てみましょう。"),
        ("サウンド", "設定画面からBGMと効果音をまとめてオン・オフできます。"),
    ];

    /// <summary>The how-to of the hub whose riddles are mostly words spelt with the letter panel.</summary>
    public const string LettersHowTo =
        "1. 問題文をよく読もう。\n\n2. 文字をタップして、答えの言葉を作ろう。写真の場所を聞かれたら、その場所をタップ。\n\n3. わからない時はヒントを見てみよう。";

    /// <summary>The profile rows of the hub with word riddles.</summary>
    public static IReadOnlyList<(string Title, string Body)> LettersProfileRows { get; } =
    [
        ("なぞときパズル", "写真を見て答えを見つけ出す、謎解きパズルゲームです。"),
        ("遊び方", "問題をよく読み、文字をタップして答えの言葉を作ってください。場所を聞かれたら写真の中をタップします。"),
        ("ヒント", "困ったときはヒントを見てみましょう。"),
        ("サウンド", "設定画面からBGMと効果音をまとめてオン・オフできます。"),
    ];

    /// <summary>The text the opening types on a first launch's start tap.</summary>
    public const string OpeningText =
        "ある日、あなたのもとに一通の手紙が届いた。\n\n「この街に隠された謎を、\nすべて解き明かしてほしい」\n\n" +
        "差出人の名前はない。\nあなたは手紙を握りしめ、\n最初の事件へと向かった――";
}
