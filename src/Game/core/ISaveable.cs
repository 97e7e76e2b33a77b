namespace Game;

/// <summary>Something whose state goes into the save file under its <see cref="SaveId"/>.</summary>
public interface ISaveable
{
    string SaveId { get; }

    /// <summary>The member written to the save file, in member order.</summary>
    OrderedDictionary<string, object?> Save();
}
