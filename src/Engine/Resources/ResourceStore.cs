using Engine.Diagnostics;

namespace Engine.Resources;

/// <summary>Built-in resources by extension-less path. (Being filled in.)</summary>
public sealed class ResourceStore
{
    public ResourceStore(string assetsDirectory, Log log)
    {
        Root = assetsDirectory;
    }

    public string Root { get; }

    /// <summary>The "assets" folder beside the program, or in a parent folder of it (running from the source tree).</summary>
    public static string FindAssetsDirectory()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
