namespace Game.Ads;

/// <summary>
/// The rectangle networks' codes and the draw between them. A share is a width in percentage points (0 switches
/// its network off for that kind of show); the bands follow one another in the order AdMob, ADG, MAX, Pangle,
/// FIVE, each including both of its edges, so a later network wins the edge it shares with the band before it, and
/// AdMob takes every draw below the first enabled band after it and every draw above the total.
/// </summary>
public static class RectangleNetworks
{
    public const int AdMob = 0;
    public const int Adg = 1;
    public const int Max = 2;
    public const int Pangle = 4;
    public const int Five = 6;

    /// <summary>The network code for the draw <paramref name="r"/> (1 to 100) over the shares A, G, M, P, F.</summary>
    public static int Pick(long admob, long adg, long max, long pangle, long five, int r)
    {
        var code = AdMob;
        var start = admob;
        code = Band(code, Adg, adg, ref start, r);
        code = Band(code, Max, max, ref start, r);
        code = Band(code, Pangle, pangle, ref start, r);
        return Band(code, Five, five, ref start, r);
    }

    // One band [start, start + share]; the next band starts where this one ends, whether it was enabled or not.
    private static int Band(int code, int network, long share, ref long start, int r)
    {
        var end = start + share;
        var hit = share != 0 && start <= r && r <= end;
        start = end;
        return hit ? network : code;
    }

    /// <summary>The name written in log lines.</summary>
    public static string Name(int code) => code switch
    {
        AdMob => "AdMob",
        Adg => "ADG",
        Max => "MAX",
        Pangle => "Pangle",
        Five => "FIVE",
        _ => "code " + code,
    };
}
