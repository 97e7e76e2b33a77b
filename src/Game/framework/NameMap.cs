using Engine.Core;

namespace Game.Framework;

/// <summary>
/// A scene's map from names it does not register to its own screens and dialogs: a name that a screen's road leaves
/// to the scene ("StageSelectLayer" of a title handler that nothing binds) or another mode's name is sent to one of
/// the scene's screens or dialogs. The screen and dialog managers look a name up here when they do not register it
/// themselves, so a mapped name reaches its screen through every by-name call (switch, cross-fade, preparation,
/// lookup, the "Layers/" path, a dialog's show); the current and previous screen names are always the screens' own.
/// The scene check finds an entry that sends a name to no screen or dialog of the scene, or that maps a name the
/// scene registers itself.
/// </summary>
public sealed class NameMap : Component
{
    private readonly Dictionary<string, string> _targets = new(StringComparer.Ordinal);
    private readonly List<(string Name, string Target)> _entries = new();

    /// <summary>The entries in the order they were given.</summary>
    public IReadOnlyList<(string Name, string Target)> Entries => _entries;

    protected override void Awake() => ServiceRegistry.Register(this);

    /// <summary>Sends <paramref name="name"/> to the screen or dialog <paramref name="target"/>; a second entry for a name replaces the first.</summary>
    public void Map(string name, string target)
    {
        _entries.RemoveAll(e => e.Name == name);
        _entries.Add((name, target));
        _targets[name] = target;
    }

    /// <summary>The screen or dialog a name is sent to, or the name itself when the map has no entry for it.</summary>
    public string Resolve(string name) => _targets.TryGetValue(name, out var target) ? target : name;

    /// <summary>
    /// What a by-name call reaches in <paramref name="scene"/>: <paramref name="name"/> itself when
    /// <paramref name="registered"/> holds it, else its map entry's target (a scene without a map maps nothing).
    /// </summary>
    public static string Resolve<T>(Scene scene, IReadOnlyDictionary<string, T> registered, string name) =>
        registered.ContainsKey(name) || ServiceRegistry.Find<NameMap>(scene) is not { } map ? name : map.Resolve(name);
}
