using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>Key-value preferences kept in one file of the data directory. (Being filled in.)</summary>
public sealed class PreferenceStore
{
    public PreferenceStore(DataDirectory data, Log log)
    {
    }

    public void Save()
    {
    }
}
