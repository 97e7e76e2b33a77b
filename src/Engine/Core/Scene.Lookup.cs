namespace Engine.Core;

// Finding objects and components in the scene tree.
public sealed partial class Scene
{
    /// <summary>
    /// Scene-wide search by name, depth-first in tree order; inactive objects are found too, templates are not.
    /// A name with "/" is a path from a root object (<see cref="FindPath"/>). Null when nothing matches.
    /// </summary>
    public GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            return FindPath(name);
        }
        foreach (var r in _roots)
        {
            var hit = r.FindDeep(name);
            if (hit is not null && !hit.IsDestroyed)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>
    /// Finds by path from a root ("Canvas/Layers/PlayLayer"); the first step names a root object, the rest follow
    /// <see cref="GameObject.Find"/> (inactive objects included). Roots of the same name are tried in order.
    /// </summary>
    public GameObject? FindPath(string path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var r in _roots)
        {
            if (r.Name != first)
            {
                continue;
            }
            var hit = slash < 0 ? r : r.Find(path[(slash + 1)..]);
            if (hit is not null)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>The first component of type T, in tree order, that is active and enabled (its object active in the hierarchy), or null.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var r in _roots)
        {
            foreach (var c in r.GetComponentsInChildren<T>(includeInactive: false))
            {
                if (c is Component comp && !comp.IsActiveAndEnabled)
                {
                    continue;
                }
                return c;
            }
        }
        return null;
    }

    /// <summary>
    /// Components of type T in tree order: by default only active, enabled ones (as <see cref="FindObjectOfType{T}"/>);
    /// with <paramref name="includeInactive"/> every component in the tree, disabled ones and inactive objects included.
    /// </summary>
    public IEnumerable<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        _roots.ToArray().SelectMany(r => r.GetComponentsInChildren<T>(includeInactive))
            .Where(c => includeInactive || c is not Component comp || comp.IsActiveAndEnabled);
}
