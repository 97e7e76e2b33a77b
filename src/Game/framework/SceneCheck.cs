using Engine.Core;
using Kuv.LayerUtility;

namespace Game.Framework;

/// <summary>
/// The scene check, run once the screens and dialogs are registered: every name that a screen, dialog or manager
/// declares it may switch to (<see cref="ISwitchTargets"/>) is a registered screen or dialog, or a name the scene's
/// <see cref="NameMap"/> sends to one; every entry of that map sends a name the scene does not register to a
/// registered screen or dialog; every row of a table keyed by screen name (<see cref="ScreenTable"/>) names a
/// registered screen itself; and every child that a binding named was found (<see cref="MissingChildren"/>) unless
/// its owner declares it optional. The start-up logs an error line for each fault; the scene-integrity test fails on
/// any.
/// </summary>
public static class SceneCheck
{
    /// <summary>The faults of the scene as it stands.</summary>
    public static IReadOnlyList<SceneFault> Run(Scene scene)
    {
        var faults = new List<SceneFault>();
        var screens = LayerManager.Exists ? LayerManager.Instance.Layers : new Dictionary<string, GameObject>();
        var dialogs = UIManager.Exists ? UIManager.Instance.Dialogs : new Dictionary<string, GameObject>();
        bool Own(string name) => screens.ContainsKey(name) || dialogs.ContainsKey(name);
        var map = ServiceRegistry.Find<NameMap>(scene);
        bool Registered(string name) => Own(name) || (map is not null && Own(map.Resolve(name)));
        foreach (var (name, target) in map?.Entries ?? [])
        {
            if (Own(name))
            {
                faults.Add(new SceneFault(name, target, SceneFault.Kind.MappedOwnName));
            }
            else if (!Own(target))
            {
                faults.Add(new SceneFault(name, target, SceneFault.Kind.MapTarget));
            }
        }
        // The check runs while the game starts: one walk over the tree (inactive objects too) in tree order, and
        // repeats told apart by hand, rather than nested component searches and set operations over tuples, whose
        // code is made at run time.
        var named = new HashSet<string>(StringComparer.Ordinal);
        var stack = new Stack<GameObject>();
        PushReversed(stack, scene.Roots);
        while (stack.TryPop(out var o))
        {
            foreach (var component in o.Components)
            {
                if (component.IsDestroyed)
                {
                    continue;
                }
                named.Clear();
                if (component is ISwitchTargets declaring)
                {
                    foreach (var name in declaring.SwitchTargets)
                    {
                        if (named.Add(name) && !Registered(name))
                        {
                            faults.Add(new SceneFault(o.Name, name, SceneFault.Kind.SwitchTarget));
                        }
                    }
                }
                else if (component is ScreenTable table)
                {
                    foreach (var row in table.Rows)
                    {
                        if (named.Add(row) && !screens.ContainsKey(row))
                        {
                            faults.Add(new SceneFault(table.TableName, row, SceneFault.Kind.TableRow));
                        }
                    }
                }
            }
            PushReversed(stack, o.Children);
        }
        var missing = MissingChildren.Of(scene).Entries;
        for (var i = 0; i < missing.Count; i++)
        {
            var (owner, path) = missing[i];
            if (!MetBefore(missing, i) && !OptionalFor(scene, owner, path))
            {
                faults.Add(new SceneFault(owner, path, SceneFault.Kind.Child));
            }
        }
        return faults;
    }

    private static void PushReversed(Stack<GameObject> stack, IReadOnlyList<GameObject> objects)
    {
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            stack.Push(objects[i]);
        }
    }

    // A scene misses a handful of children at most, so a look back costs less than a set.
    private static bool MetBefore(IReadOnlyList<(string Owner, string Path)> entries, int index)
    {
        for (var j = 0; j < index; j++)
        {
            if (entries[j] == entries[index])
            {
                return true;
            }
        }
        return false;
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
