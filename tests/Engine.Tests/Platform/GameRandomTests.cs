/*
 * Checks the bounds, the rejected arguments and the repeatability of the seeded random source.
 * Fixed seeds make every run draw the same values, so the coverage checks cannot fail now and
 * then.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class GameRandomTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 1)]
    [InlineData(-2, 2)]
    [InlineData(5, 5)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    public void Range_includes_both_bounds_and_nothing_outside(int min, int max)
    {
        var random = new GameRandom(seed: 11);
        var seen = new HashSet<int>();

        // The widest range here has 5 values, so 2000 draws leave practically no chance of missing
        // one.
        for (var i = 0; i < 2000; i++)
        {
            var v = random.Range(min, max);
            Assert.InRange(v, min, max);
            seen.Add(v);
        }

        // Both ends count: -2 to 2 gives 2 - (-2) + 1 = 5 values.
        Assert.Equal(max - min + 1, seen.Count);
    }

    [Fact]
    public void The_full_int_range_works()
    {
        var random = new GameRandom(seed: 3);
        // This span holds 2^32 values, more than an int can count, so a width computed in int
        // would overflow.
        var values = Enumerable.Range(0, 100).Select(_ => random.Range(int.MinValue, int.MaxValue)).ToList();

        Assert.Contains(values, v => v < 0);
        Assert.Contains(values, v => v > 0);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void Index_gives_every_index_of_the_collection_and_no_other(int n)
    {
        var random = new GameRandom(seed: 5);
        var seen = new HashSet<int>();

        for (var i = 0; i < 1000; i++)
        {
            var v = random.Index(n);
            Assert.InRange(v, 0, n - 1);
            seen.Add(v);
        }

        Assert.Equal(n, seen.Count);
    }

    [Fact]
    public void Impossible_requests_throw()
    {
        var random = new GameRandom(seed: 1);

        // Reversed bounds throw, while equal ones are valid and give that single value.
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Range(3, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Index(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Index(-4));
    }

    [Fact]
    public void A_seed_repeats_the_sequence_and_setting_it_restarts()
    {
        var a = new GameRandom(seed: 99);
        var b = new GameRandom(seed: 99);
        var first = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToList();

        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));

        // Assigning the same seed still restarts the sequence, although 20 values have already
        // been drawn.
        a.Seed = 99;
        Assert.Equal(99, a.Seed);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)));
    }
}
