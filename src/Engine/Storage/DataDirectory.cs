using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>The app's persistent data directory. (Being filled in.)</summary>
public sealed class DataDirectory
{
    public DataDirectory(string root, Log log)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
        Log = log;
    }

    public string Root { get; }

    internal Log Log { get; }
}
