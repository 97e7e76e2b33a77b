namespace Engine.Core;

// Finding children by path and moving objects in the tree.
public sealed partial class GameObject
{
    /// <summary>The direct child with that name, or null.</summary>
    public GameObject? Child(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>
    /// Finds a descendant by relative path with "/" ("ScrollView/Viewport/Content/3/Button/lock"); each step is a
    /// direct child, inactive ones included. Returns null when any step is missing.
    /// </summary>
    public GameObject? Find(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        var current = this;
        foreach (var part in path.Split('/'))
        {
            var next = current.Child(part);
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of this subtree (self included) for a name, inactive objects included.</summary>
    public GameObject? FindDeep(string name)
    {
        if (Name == name)
        {
            return this;
        }
        foreach (var c in _children)
        {
            var hit = c.FindDeep(name);
            if (hit is not null)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>
    /// Moves the object under a new parent (null = scene root), appended last unless an index is given. When that
    /// changes whether it is active in the hierarchy, the hooks run at once as for <see cref="SetActive"/>.
    /// </summary>
    public void SetParent(GameObject? parent, int index = -1)
    {
        if (parent == this || (parent is not null && parent.IsDescendantOf(this)))
        {
            throw new InvalidOperationException("An object cannot become a child of itself or of its descendants.");
        }
        var before = ActiveInHierarchy;
        if (Parent is not null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            Scene.RemoveRoot(this);
        }
        Parent = parent;
        if (parent is null)
        {
            Scene.AddRoot(this, index);
        }
        else
        {
            if (index < 0 || index > parent._children.Count)
            {
                parent._children.Add(this);
            }
            else
            {
                parent._children.Insert(index, this);
            }
        }
        var after = ActiveInHierarchy;
        if (before != after)
        {
            Scene.Lifecycle.OnHierarchyActiveChanged(this, after);
        }
        Scene.MarkHierarchyChanged();
    }

    /// <summary>Moves the object among its siblings (clamped); draw order follows at once. Nothing happens to a detached template.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children;
        if (list is null)
        {
            Scene.MoveRoot(this, index);
            return;
        }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Scene.MarkHierarchyChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsDescendantOf(GameObject ancestor)
    {
        for (var p = Parent; p is not null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }
        return false;
    }
}
