using Engine.Core;
using Kuv.LayerUtility;

namespace Game.Framework;

/// <summary>
/// The scene check, run once the screens and dialogs are registered: every name that a screen, dialog or manager
/// declares it may switch to (<see cref="ISwitchTargets"/>) is a registered screen or dialog, and every child that a
/// binding named was found (<see cref="MissingChildren"/>) unless its owner declares it optional. The start-up logs
/// an error line for each fault; the scene-integrity test fails on any.
/// </summary>
public static class SceneCheck
{
    /// <summary>The faults of the scene as it stands.</summary>
    public static IReadOnlyList<SceneFault> Run(Scene scene)
    {
        var faults = new List<SceneFault>();
        var screens = LayerManager.Exists ? LayerManager.Instance.Layers : new Dictionary<string, GameObject>();
        var dialogs = UIManager.Exists ? UIManager.Instance.Dialogs : new Dictionary<string, GameObject>();
        bool Registered(string name) => screens.ContainsKey(name) || dialogs.ContainsKey(name);
        foreach (var declaring in scene.FindObjectsOfType<ISwitchTargets>(includeInactive: true))
        {
            var owner = declaring is Component c ? c.GameObject.Name : declaring.GetType().Name;
            foreach (var name in declaring.SwitchTargets.Distinct())
            {
                if (!Registered(name))
                {
                    faults.Add(new SceneFault(owner, name, SceneFault.Kind.SwitchTarget));
                }
            }
        }
        foreach (var (owner, path) in MissingChildren.Of(scene).Entries.Distinct())
        {
            if (!OptionalFor(scene, owner, path))
            {
                faults.Add(new SceneFault(owner, path, SceneFault.Kind.Child));
            }
        }
        return faults;
    }

    /// <summary>Runs the check and logs one error line per fault; returns the faults.</summary>
    public static IReadOnlyList<SceneFault> LogFaults(Scene scene)
    {
        var faults = Run(scene);
        foreach (var fault in faults)
        {
            scene.Log.Error("### scene check: " + fault);
        }
        return faults;
    }

    private static bool OptionalFor(Scene scene, string owner, string path)
    {
        var screens = LayerManager.Exists ? LayerManager.Instance.Layers : null;
        var dialogs = UIManager.Exists ? UIManager.Instance.Dialogs : null;
        GameObject? o = null;
        if (screens?.TryGetValue(owner, out var screen) == true)
        {
            o = screen;
        }
        else if (dialogs?.TryGetValue(owner, out var dialog) == true)
        {
            o = dialog;
        }
        o ??= scene.FindObjectsOfType<Component>(includeInactive: true).FirstOrDefault(c => c.GameObject.Name == owner)?.GameObject;
        var optional = o?.GetComponent(owner) switch
        {
            LayerBase layer => layer.OptionalChildren,
            DialogBase d => d.OptionalChildren,
            _ => o?.GetComponent<HeaderBase>()?.OptionalChildren,
        };
        return optional?.Contains(path) == true;
    }
}
