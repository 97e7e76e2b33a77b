using Engine.Storage;

namespace Game.Desktop;

// The run's data folder, and the hold on it that keeps a second program off it.
public sealed partial class GameRunner
{
    /// <summary>The run's data folder: the one the options give, or else the scene's own folder under the per-user data folder.</summary>
    public string DataFolder() =>
        Options.DataDirectory ?? Catalog.DataDirectoryFor(Options.Scene, DataRoot ?? DesktopOptions.DefaultDataDirectory)
        ?? throw new InvalidDataException($"Unknown scene '{Options.Scene}'.");

    /// <summary>
    /// Takes the data folder for this run (<see cref="DataFolderLock"/>): two programs on one folder would each
    /// write their whole state, the last one over the other's. Null, with the reason printed, when another
    /// program holds it.
    /// </summary>
    private DataFolderLock? HoldDataFolder()
    {
        var folder = DataFolder();
        var hold = DataFolderLock.TryTake(folder);
        if (hold is null)
        {
            _out.WriteLine($"The data folder {Path.GetFullPath(folder)} is in use by another program of this game, which keeps " +
                "its progress there. Close that one first, or start this one with --data-dir on another folder.");
        }
        return hold;
    }
}
