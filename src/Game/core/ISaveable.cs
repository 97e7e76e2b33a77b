namespace Game;

/// <summary>Something whose state goes into the save file under its <see cref="SaveId"/>.</summary>
public interface ISaveable
{
    string SaveId { get; }

    /// <summary>
    /// False until the state has been loaded from the save file (or made fresh when there is none): the save file
    /// is not written before every saveable is loaded, so a state that was never loaded never replaces progress.
    /// </summary>
    bool IsLoaded => true;

    /// <summary>The member written to the save file, in member order.</summary>
    OrderedDictionary<string, object?> Save();
}
