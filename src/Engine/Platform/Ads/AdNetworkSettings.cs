namespace Engine.Platform.Ads;

/// <summary>
/// How one stand-in ad network (AdMob, ADG, FIVE, Pangle) answers its loads. Read when a load is asked for: a
/// change applies to the next load, never to one already under way. A load's outcome is decided in this order:
/// without a connection (<see cref="Engine.Net.Reachability.IsReachable"/> false) it fails as a connection error; a load for
/// an id in <see cref="FailingIds"/> fails; while <see cref="FailNextLoads"/> is above 0 the load fails and the
/// count goes down by one; otherwise <see cref="FillRate"/> decides, by a random draw seeded with <see cref="Seed"/>.
/// </summary>
public class AdNetworkSettings
{
    private Random? _random;
    private int _seed = 1;

    /// <summary>Share of loads that get an ad (0 to 1; default 1).</summary>
    public double FillRate { get; set; } = 1;

    /// <summary>Seconds from a load request to its report; default 0.1. 0 reports in the next step.</summary>
    public double LoadDelaySeconds { get; set; } = 0.1;

    /// <summary>The next this many loads fail (no fill), whatever the fill rate; default 0.</summary>
    public int FailNextLoads { get; set; }

    /// <summary>Unit, location, slot or placement ids whose loads always fail (no fill).</summary>
    public ISet<string> FailingIds { get; } = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>Seed of the fill-rate draw; setting it starts the draw again, so a run repeats.</summary>
    public int Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random = null;
        }
    }

    /// <summary>Decides one load now (see the class summary).</summary>
    internal AdLoadOutcome Decide(string id, bool reachable)
    {
        if (!reachable)
        {
            return AdLoadOutcome.Offline;
        }
        if (FailingIds.Contains(id))
        {
            return AdLoadOutcome.NoFill;
        }
        if (FailNextLoads > 0)
        {
            FailNextLoads--;
            return AdLoadOutcome.NoFill;
        }
        var fill = FillRate;
        if (fill >= 1)
        {
            return AdLoadOutcome.Filled;
        }
        _random ??= new Random(_seed);
        return fill > 0 && _random.NextDouble() < fill ? AdLoadOutcome.Filled : AdLoadOutcome.NoFill;
    }
}

/// <summary>What a stand-in network's load came to.</summary>
internal enum AdLoadOutcome
{
    Filled,
    NoFill,
    Offline,
}
