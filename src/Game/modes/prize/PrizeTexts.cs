/*
 * Holds the Japanese wording as constants, which the screens' Build methods pass to labels and
 * buttons.
 */
namespace Game.Modes.Prize;

/// <summary>The prize screens' own texts.</summary>
public static class PrizeTexts
{
    public const string DrawTitle = "ガチャ";
    public const string TapPrompt = "タップしてガチャを回そう！";
    public const string NoPrizes = "いまは景品がありません。\nタイトルへもどってね。";
    public const string Back = "もどる";
    public const string NumberLabel = "No.";
    public const string Next = "つぎへ";
    public const string Share = "シェア";
    public const string List = "一覧へ";
    public const string ResultTitle = "コレクション";
    public const string CountLabel = "集めた景品";
    public const string Again = "もう一回";
    public const string Collection = "図鑑";
    public const string Home = "タイトル";
    public const string CollectionTitle = "景品図鑑";
    /// <summary>
    /// Drawn on the collection cell's face, which the "Back" panel of the same size covers once the
    /// prize is owned.
    /// </summary>
    public const string Unowned = "？";
}
