namespace Engine.Platform;

/// <summary>The ticket a successful review request gives; it launches one flow and is spent by it.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo(int number)
    {
        Number = number;
    }

    /// <summary>The number of the request that gave it, counting every request from 1 (failed ones too).</summary>
    public int Number { get; }

    internal bool Spent { get; set; }

    public override string ToString() => $"review info #{Number}";
}
