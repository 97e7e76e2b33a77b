using System.Collections;
using System.Reflection;

namespace Engine.Core;

public sealed partial class Scene
{
    // Per component type, the fields a copy must look at after the field-for-field copy: those that may hold a
    // collection or a reference into the template (values, texts and delegates are already right). Derived from the
    // types alone, so sharing them between scenes is safe.
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly object FieldCacheLock = new();
    private static readonly Dictionary<Type, Func<object, IDictionary>> DictionaryMakers = new();

    private readonly Dictionary<object, object> _cloneMap = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _clonePairs = new();
    private bool _cloning;

    /// <summary>
    /// Copies a template (a detached template or any scene object) under <paramref name="parent"/> (null = a new
    /// root), appended last. The copy is named "Name(Clone)" (its children keep their names) and keeps the
    /// template's active flags, enabled flags and transforms. Its components own copies of the template's settings:
    /// arrays, lists and dictionaries (with their key comparer) are copied element by element, value fields by
    /// value, so later writes to either side never reach the other; references to objects, components or
    /// transforms inside the template point to their counterparts in the copy, references to anything else are
    /// kept; other objects are shared (override <see cref="Component.OnCloned"/> to copy them). When the copy is
    /// active in the hierarchy its creation and enable hooks run before this returns; its start hook runs at the
    /// next start phase, so values written right after this call reach it.
    /// </summary>
    public GameObject Instantiate(GameObject template, GameObject? parent) => InstantiateCore(template, parent, null);

    /// <summary>
    /// Copies a template under a parent as <see cref="Instantiate(GameObject, GameObject?)"/> and places it at a
    /// world position; the position is set before the copy's creation hook runs.
    /// </summary>
    public GameObject Instantiate(GameObject template, GameObject? parent, System.Numerics.Vector3 worldPosition) =>
        InstantiateCore(template, parent, worldPosition);

    private GameObject InstantiateCore(GameObject template, GameObject? parent, System.Numerics.Vector3? worldPosition)
    {
        _current = this;
        // The copy's map from the template's parts and its list of component pairs are kept by the scene and used
        // again by the next copy (a list of thousands of rows is thousands of copies); a copy made while one is
        // being made (from a clone hook) gets its own.
        var reuse = !_cloning;
        var map = reuse ? _cloneMap : new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = reuse ? _clonePairs : new List<(Component Source, Component Copy)>();
        _cloning = true;
        GameObject copy;
        try
        {
            copy = CloneTree(template, map, pairs);
            copy.Name = template.Name + "(Clone)";
            foreach (var (src, dst) in pairs)
            {
                CopyFields(src, dst, map);
            }
            foreach (var (src, dst) in pairs)
            {
                dst.OnCloned(src);
            }
        }
        finally
        {
            if (reuse)
            {
                map.Clear();
                pairs.Clear();
                _cloning = false;
            }
        }
        if (parent is null)
        {
            AddRoot(copy);
        }
        else
        {
            parent.AppendClonedChild(copy);
            MarkHierarchyChanged();
        }
        if (worldPosition is { } position)
        {
            copy.Transform.Position = position;
        }
        if (copy.ActiveInHierarchy)
        {
            Lifecycle.OnHierarchyActiveChanged(copy, true);
        }
        return copy;
    }

    private GameObject CloneTree(GameObject src, Dictionary<object, object> map, List<(Component Source, Component Copy)> pairs)
    {
        var dst = GameObject.NewDetached(src.Name, this, template: false);
        dst.SetActiveSelfRaw(src.ActiveSelf);
        dst.Transform.CopyFrom(src.Transform);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        var components = src.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }
            var clone = c.CloneUnattached();
            map[c] = clone;
            pairs.Add((c, clone));
            dst.AddClonedComponent(clone);
        }
        var children = src.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsDestroyed)
            {
                continue;
            }
            dst.AppendClonedChild(CloneTree(child, map, pairs));
        }
        return dst;
    }

    private static FieldInfo[] FieldsOf(Type t)
    {
        lock (FieldCacheLock)
        {
            if (FieldCache.TryGetValue(t, out var f))
            {
                return f;
            }
            var list = new List<FieldInfo>();
            for (var x = t; x is not null && x != typeof(Component); x = x.BaseType)
            {
                foreach (var field in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var type = field.FieldType;
                    if (!type.IsValueType && type != typeof(string) && !typeof(Delegate).IsAssignableFrom(type))
                    {
                        list.Add(field);
                    }
                }
            }
            f = list.ToArray();
            FieldCache[t] = f;
            return f;
        }
    }

    /// <summary>The copy already holds every field of the template: collections are copied and references remapped here.</summary>
    private static void CopyFields(Component src, Component dst, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(src.GetType()))
        {
            var value = field.GetValue(src);
            var copy = CopyValue(value, map);
            if (!ReferenceEquals(copy, value))
            {
                field.SetValue(dst, copy);
            }
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case GameObject or Component or RectTransform:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array arr when arr.Rank == 1:
            {
                var copy = Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length);
                for (var i = 0; i < arr.Length; i++)
                {
                    copy.SetValue(CopyValue(arr.GetValue(i), map), i);
                }
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    copy.Add(CopyValue(item, map));
                }
                return copy;
            }
            case IDictionary dict when value.GetType().IsGenericType:
            {
                var copy = NewDictionaryLike(dict);
                foreach (DictionaryEntry e in dict)
                {
                    copy[CopyValue(e.Key, map)!] = CopyValue(e.Value, map);
                }
                return copy;
            }
            default:
                return value;
        }
    }

    /// <summary>An empty dictionary of the same type, with the same key comparer when the type has one.</summary>
    private static IDictionary NewDictionaryLike(IDictionary dict)
    {
        var type = dict.GetType();
        Func<object, IDictionary>? make;
        lock (FieldCacheLock)
        {
            if (!DictionaryMakers.TryGetValue(type, out make))
            {
                var comparerProperty = type.GetProperty("Comparer");
                var withComparer = comparerProperty is null ? null : type.GetConstructor([comparerProperty.PropertyType]);
                make = withComparer is not null
                    ? d => comparerProperty!.GetValue(d) is { } comparer
                        ? (IDictionary)withComparer.Invoke([comparer])
                        : (IDictionary)Activator.CreateInstance(type)!
                    : _ => (IDictionary)Activator.CreateInstance(type)!;
                DictionaryMakers[type] = make;
            }
        }
        return make(dict);
    }
}
