namespace Engine.Platform;

/// <summary>
/// Random numbers for game code, from a seed that can be set so runs repeat. Without a seed a fresh one is picked.
/// Setting <see cref="Seed"/> restarts the sequence.
/// </summary>
public sealed class GameRandom
{
    private Random _random;
    private int _seed;

    public GameRandom(int? seed = null)
    {
        _seed = seed ?? Random.Shared.Next();
        _random = new Random(_seed);
    }

    /// <summary>The seed the current sequence started from; setting it starts the sequence again.</summary>
    public int Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random = new Random(value);
        }
    }

    /// <summary>
    /// A whole number from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>, both ends included
    /// (Range(1, 3) gives 1, 2 or 3; Range(5, 5) gives 5). Throws when the minimum is above the maximum.
    /// </summary>
    public int Range(int minInclusive, int maxInclusive)
    {
        if (minInclusive > maxInclusive)
        {
            throw new ArgumentOutOfRangeException(nameof(minInclusive), $"Range({minInclusive}, {maxInclusive}): the minimum is above the maximum.");
        }
        return (int)_random.NextInt64(minInclusive, (long)maxInclusive + 1);
    }

    /// <summary>An index into a collection of <paramref name="n"/> items: 0 to n - 1. Throws when n is 0 or less.</summary>
    public int Index(int n)
    {
        if (n <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(n), $"Index({n}): there is nothing to pick from.");
        }
        return _random.Next(n);
    }

    /// <summary>A number from 0 (included) to 1 (excluded).</summary>
    public double Value() => _random.NextDouble();
}
