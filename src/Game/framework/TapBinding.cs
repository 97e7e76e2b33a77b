using Engine.Core;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// Binds tap callbacks to the children of a screen or dialog by relative path: the one implementation behind
/// <see cref="Kuv.LayerUtility.LayerBase"/>'s and <see cref="DialogBase"/>'s binding operations, so a missing child
/// behaves the same everywhere: nothing is bound, and the scene's <see cref="MissingChildren"/> list records it
/// for the start-up check. The callers differ only in what they log then, which they pass as
/// <see cref="OnMissingChild"/>.
/// </summary>
public static class TapBinding
{
    /// <summary>The line a screen's click binding logs for a missing child; {0} = the path.</summary>
    public const string MissingChildText = "対象のUIが見つかりません.:{0}";

    /// <summary>
    /// Binds <paramref name="action"/> for <paramref name="type"/> with the default press animation to the child at
    /// <paramref name="path"/> of <paramref name="owner"/>'s object, adding its tap target when it has none.
    /// False when there is no such child.
    /// </summary>
    public static bool Bind(Component owner, string path, CustomClickEvent.CallbackType type, Action action, OnMissingChild log)
    {
        var child = Child(owner, path, log);
        if (child is null)
        {
            return false;
        }
        TapTarget(child).RegisterCallback(type, action, CustomClickEvent.Animation.Default);
        return true;
    }

    /// <summary>Adds a listener to the engine's standard button on the child (not gated by the button lock); false when there is none.</summary>
    public static bool BindButton(Component owner, string path, Action action, OnMissingChild log)
    {
        var child = Child(owner, path, log);
        var button = child?.GetComponent<Button>();
        if (button is null)
        {
            if (child is not null)
            {
                Report(owner, path, log);
            }
            return false;
        }
        button.OnClick.AddListener(action);
        return true;
    }

    /// <summary>The child's tap target, added when it has none.</summary>
    public static CustomClickEvent TapTarget(GameObject child) =>
        child.GetComponent<CustomClickEvent>() ?? child.AddComponent<CustomClickEvent>();

    private static GameObject? Child(Component owner, string path, OnMissingChild log)
    {
        var child = owner.GameObject.Find(path);
        if (child is null)
        {
            Report(owner, path, log);
        }
        return child;
    }

    private static void Report(Component owner, string path, OnMissingChild log)
    {
        MissingChildren.Of(owner.Scene).Add(owner.GameObject.Name, path);
        var line = string.Format(System.Globalization.CultureInfo.InvariantCulture, MissingChildText, path);
        switch (log)
        {
            case OnMissingChild.LogInfo:
                owner.Scene.Log.Info(line);
                break;
            case OnMissingChild.LogWarning:
                owner.Scene.Log.Warning(line);
                break;
        }
    }
}
