using Game.Content;

namespace Game.Modes.Prize;

/// <summary>
/// The draw's two lotteries as rules of their own: the rarity from a number 0 to 99 against the thresholds, and the
/// prizes that may be drawn for a rarity. The draw screen gives them its settings, the owned flags and the random
/// numbers.
/// </summary>
public static class PrizeLottery
{
    /// <summary>The highest and the lowest rarity.</summary>
    public const int TopRarity = 5;
    public const int LowRarity = 1;

    /// <summary>
    /// The rarity of a draw: 0 without rarities; the top rarity while nothing is owned or without thresholds;
    /// otherwise 5 - i for the first threshold i that is at least <paramref name="r"/>, or 5 - (number of thresholds)
    /// when none is. DECIDED: a result outside 1 to 5 (five thresholds or more, none reached) is clamped, so there is
    /// always a capsule picture and a rarity a prize can carry; <paramref name="clamped"/> says so.
    /// </summary>
    public static int Rarity(bool isRarity, int ownedCount, IReadOnlyList<float> thresholds, int r, out bool clamped)
    {
        clamped = false;
        if (!isRarity)
        {
            return 0;
        }
        if (ownedCount == 0 || thresholds.Count == 0)
        {
            return TopRarity;
        }
        var rarity = TopRarity - thresholds.Count;
        for (var i = 0; i < thresholds.Count; i++)
        {
            if (thresholds[i] >= r)
            {
                rarity = TopRarity - i;
                break;
            }
        }
        var kept = Math.Clamp(rarity, LowRarity, TopRarity);
        clamped = kept != rarity;
        return kept;
    }

    /// <summary>
    /// The positions of the prizes a draw may give, in list order, into <paramref name="into"/> (cleared first): every
    /// prize not owned (or every prize with <paramref name="useDuplication"/>) of <paramref name="rarity"/> (of any
    /// rarity without <paramref name="isRarity"/>).
    /// </summary>
    public static void Candidates(IReadOnlyList<GachaData> prizes, IReadOnlyList<bool> owned, bool useDuplication, bool isRarity,
        int rarity, List<int> into)
    {
        into.Clear();
        for (var i = 0; i < prizes.Count; i++)
        {
            if ((useDuplication || !Owned(owned, i)) && (!isRarity || prizes[i].Rarity == rarity))
            {
                into.Add(i);
            }
        }
    }

    /// <summary>
    /// What a draw picks from when the candidates are none (every prize of the drawn rarity owned, none of that
    /// rarity, or every prize owned while a series goes on): the prizes not owned of any rarity, and when every prize
    /// is owned, every prize. False when there is no prize at all.
    /// </summary>
    public static bool Fallback(IReadOnlyList<GachaData> prizes, IReadOnlyList<bool> owned, List<int> into)
    {
        into.Clear();
        for (var i = 0; i < prizes.Count; i++)
        {
            if (!Owned(owned, i))
            {
                into.Add(i);
            }
        }
        if (into.Count == 0)
        {
            for (var i = 0; i < prizes.Count; i++)
            {
                into.Add(i);
            }
        }
        return into.Count > 0;
    }

    private static bool Owned(IReadOnlyList<bool> owned, int i) => i < owned.Count && owned[i];
}
