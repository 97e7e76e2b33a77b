using Engine.Core;

namespace Game.Kits.Screens;

/// <summary>What the two loading covers share.</summary>
internal static class LoadingCover
{
    /// <summary>True once the game has its content and records (false while there is no game manager).</summary>
    public static bool Loaded => GameManager.Exists && GameManager.Instance.LoadDone;

    /// <summary>Activates the named child of the cover; a missing child is logged.</summary>
    public static GameObject? Show(Component cover, string name)
    {
        var image = cover.GameObject.Child(name);
        if (image is null)
        {
            cover.Scene.Log.Error($"### {cover.GetType().Name} has no child \"{name}\" to show");
            return null;
        }
        image.SetActive(true);
        return image;
    }
}
