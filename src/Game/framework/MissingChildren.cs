using Engine.Core;

namespace Game.Framework;

/// <summary>
/// The children that bindings of this scene named and did not find, in the order met: the owner's object name (a
/// screen or dialog) and the path. The start-up check and the scene-integrity test read it.
/// </summary>
public sealed class MissingChildren
{
    private readonly List<(string Owner, string Path)> _entries = new();

    public IReadOnlyList<(string Owner, string Path)> Entries => _entries;

    /// <summary>The scene's list, made on first use.</summary>
    public static MissingChildren Of(Scene scene)
    {
        if (!scene.Singletons.TryGetValue(typeof(MissingChildren), out var stored) || stored is not MissingChildren list)
        {
            list = new MissingChildren();
            scene.Singletons[typeof(MissingChildren)] = list;
        }
        return list;
    }

    public void Add(string owner, string path) => _entries.Add((owner, path));
}
