/*
 * Checks the static functions of PrizeLottery against tables, without a harness. The number r is
 * passed in instead of rolled, so a row has one fixed result. Rarity turns r into a rarity, while
 * Candidates and Fallback fill a list given by the caller with zero-based places in the prize
 * array, not with prize numbers.
 */
using Game.Content;
using Game.Modes.Prize;

namespace Game.Tests.Prize;

/// <summary>The draw's two lotteries as tables: the rarity from the thresholds, and the prizes a rarity may give.</summary>
public class PrizeLotteryTests
{
    /// <summary>
    /// A rarity is 5 minus the place of the first threshold that r does not exceed. Here 0 to 60
    /// gives 5, 61 to 85 gives 4, 86 to 95 gives 3 and 96 to 99 gives 2.
    /// </summary>
    private static readonly float[] Four = [60, 85, 95, 99];
    private static readonly float[] Three = [50, 80, 95];

    /// <summary>
    /// Columns: label, rarities on, prizes owned, thresholds, r, expected rarity. The first row's r
    /// of 99 would give 2 by the thresholds, but with nothing owned the result is 5. Past the last
    /// of three thresholds the result is 5 - 3 = 2.
    /// </summary>
    public static TheoryData<string, bool, int, float[], int, int> RarityCases => new()
    {
        { "first draw, nothing owned", true, 0, Four, 99, 5 },
        { "r at the first threshold", true, 1, Four, 60, 5 },
        { "r one above it", true, 1, Four, 61, 4 },
        { "r at the last threshold", true, 1, Four, 99, 2 },
        { "r = 0", true, 2, Four, 0, 5 },
        { "three thresholds, r past the last", true, 1, Three, 96, 2 },
        { "rarities off", false, 3, Four, 50, 0 },
        { "no thresholds", true, 1, [], 50, 5 },
        // Five thresholds, none reached: 5 - 5 = 0, kept at 1; six, the sixth reached: 5 - 5 = 0 again.
        { "five thresholds, none reached", true, 1, [10, 20, 30, 40, 50], 99, 1 },
        { "six thresholds, the sixth reached", true, 1, [10, 20, 30, 40, 50, 60], 55, 1 },
    };

    [Theory]
    [MemberData(nameof(RarityCases))]
    public void The_rarity_lottery(string _, bool isRarity, int owned, float[] thresholds, int r, int expected)
    {
        Assert.Equal(expected, PrizeLottery.Rarity(isRarity, owned, thresholds, r, out var clamped));
        Assert.InRange(expected, isRarity ? 1 : 0, 5);
        // The length test comes first, so thresholds[3] is not read from a shorter array.
        Assert.Equal(isRarity && owned > 0 && thresholds.Length >= 5 && expected == 1 && r > thresholds[3], clamped);
    }

    [Fact]
    public void With_four_thresholds_every_r_gives_2_to_5_and_never_1()
    {
        var seen = Enumerable.Range(0, 100).Select(r => PrizeLottery.Rarity(true, 1, Four, r, out _)).Distinct().Order();
        Assert.Equal([2, 3, 4, 5], seen);
    }

    /// <summary>
    /// Index counts from 1 and the array place from 0, so the prize at place 3 has number 4.
    /// </summary>
    private static GachaData[] Prizes(params int[] rarities) =>
        [.. rarities.Select((r, i) => new GachaData { Index = i + 1, Illust = "p" + i, Title = "prize " + i, Rarity = r })];

    public static TheoryData<string, bool, bool, int, int[]> CandidateCases => new()
    {
        // Prizes of rarities 1, 1, 2, 5, 5; the first 5 owned.
        { "not owned, of the rarity", false, true, 5, [4] },
        { "duplicates allowed: owned ones too", true, true, 5, [3, 4] },
        { "rarities off: every prize not owned", false, false, 0, [0, 1, 2, 4] },
        { "rarities off, duplicates: every prize", true, false, 0, [0, 1, 2, 3, 4] },
        { "a rarity no prize has", false, true, 3, [] },
    };

    [Theory]
    [MemberData(nameof(CandidateCases))]
    public void The_candidates(string _, bool duplicates, bool isRarity, int rarity, int[] expected)
    {
        // The leftover 99 proves that the list is emptied before it is filled, even when nothing
        // matches.
        var into = new List<int> { 99 };
        PrizeLottery.Candidates(Prizes(1, 1, 2, 5, 5), [false, false, false, true, false], duplicates, isRarity, rarity, into);
        Assert.Equal(expected, into);
    }

    [Fact]
    public void The_fallback_takes_the_prizes_not_owned_then_every_prize_and_none_of_no_list()
    {
        // One list serves all three calls, so results of an earlier call must not survive into the
        // next.
        var into = new List<int>();
        Assert.True(PrizeLottery.Fallback(Prizes(1, 2, 3), [true, false, true], into));
        Assert.Equal([1], into);
        Assert.True(PrizeLottery.Fallback(Prizes(1, 2, 3), [true, true, true], into));
        Assert.Equal([0, 1, 2], into);
        Assert.False(PrizeLottery.Fallback([], [], into));
        Assert.Empty(into);
    }
}
