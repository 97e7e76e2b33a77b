namespace Game.Framework;

/// <summary>What a screen's class-point meter reads of the app-wide class rank; the rank manager serves it.</summary>
public interface IClassRank
{
    /// <summary>The class points now.</summary>
    int ClassPoint { get; }

    /// <summary>The meter's full scale.</summary>
    int MaxPoint { get; }

    /// <summary>The class names, lowest first.</summary>
    IReadOnlyList<string> ClassNames { get; }

    /// <summary>The name of the class shown last.</summary>
    string NowClass { get; }
}
