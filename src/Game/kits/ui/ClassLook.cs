namespace Game.Kits.Ui;

/// <summary>
/// The look of the class-point rank: the classes' names, lowest first, and their thresholds (class i holds the
/// values up to <c>Points[i]</c>). The class dialog draws one badge per name; a scene that counts class points gives
/// the rank both. A scene picks one in its frame (<see cref="Detectives"/> unless it sets its own).
/// </summary>
public sealed record ClassLook(IReadOnlyList<string> Names, IReadOnlyList<int> Points)
{
    /// <summary>The detective ranks of the picture riddles, which the hub and the case modes share.</summary>
    public static ClassLook Detectives { get; } = new(
        ["見習い探偵", "新米探偵", "一人前探偵", "敏腕探偵", "名探偵", "伝説の名探偵"],
        [30, 60, 90, 120, 150, 180]);

    /// <summary>Gives the rank these classes and lets it count: its class is set from the stored value at the start.</summary>
    public void CountOn(VovezManager rank)
    {
        rank.ClassNames = [.. Names];
        rank.ClassPoints = [.. Points];
        rank.EnableClassPoint = true;
    }
}
