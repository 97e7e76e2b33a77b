using Engine.Core;

namespace Game.Scenes;

/// <summary>The games this framework builds, by scene name; the program picks one with --scene.</summary>
public static class SceneCatalog
{
    public const string DefaultScene = HubScene.Name;

    public static IReadOnlyList<string> Names { get; } = [DefaultScene];

    /// <summary>Builds the named scene into <paramref name="scene"/>; false for an unknown name.</summary>
    public static bool Build(Scene scene, string name, GameOptions options)
    {
        if (!Names.Contains(name))
        {
            return false;
        }
        HubScene.Build(scene, options);
        return true;
    }
}
