using System.Numerics;
using Engine.Core;

namespace Engine.Trails;

/// <summary>
/// A fixed set of pencils, each a copy of one template carrying a <see cref="TrailRenderer"/>, under one container
/// object that this component sits on. Made once (<see cref="Create"/>); drawing then only moves, shows, hides and
/// clears pencils, so it makes no objects. The container is appended as the last child of its parent at local depth
/// -1, so it draws in front of every earlier sibling (all screens of a screen container); siblings added after it
/// draw over it until <see cref="BringToFront"/>.
/// </summary>
public sealed class TrailPool : Component
{
    private GameObject[] _pencils = [];
    private TrailRenderer?[] _trails = [];

    /// <summary>The number of pencils.</summary>
    public int Count => _pencils.Length;

    /// <summary>Pencil <paramref name="index"/>.</summary>
    public GameObject this[int index] => _pencils[index];

    /// <summary>The trail of pencil <paramref name="index"/> (null when the template carries none).</summary>
    public TrailRenderer? TrailOf(int index) => _trails[index];

    /// <summary>Whether the container is shown (all strokes appear or vanish together).</summary>
    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>
    /// Makes the container <paramref name="name"/> under <paramref name="parent"/> (stretched over it, local depth
    /// -1, scale 1, last child) and <paramref name="count"/> copies of <paramref name="template"/> in it, each at
    /// local position zero with no rotation, its trail cleared and the copy hidden. The width, colour and lifetime of
    /// every line come from the template's trail. A template without a trail is logged; its pencils draw nothing.
    /// </summary>
    public static TrailPool Create(GameObject parent, GameObject template, int count, string name = "TrailPool")
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(template);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var container = new GameObject(name, parent);
        container.Transform.Stretch();
        container.Transform.Z = -1f;
        container.Transform.LocalScale = Vector3.One;
        var pool = container.AddComponent<TrailPool>();
        pool._pencils = new GameObject[count];
        pool._trails = new TrailRenderer?[count];
        for (var i = 0; i < count; i++)
        {
            var pencil = parent.Scene.Instantiate(template, container);
            pencil.Transform.LocalPosition = Vector3.Zero;
            pencil.Transform.LocalRotationZ = 0f;
            var trail = pencil.GetComponent<TrailRenderer>();
            trail?.Clear();
            pencil.SetActive(false);
            pool._pencils[i] = pencil;
            pool._trails[i] = trail;
        }
        if (count > 0 && pool._trails[0] is null)
        {
            parent.Scene.Log.Error($"### trail pool {container.Path}: the template {template.Name} has no trail");
        }
        return pool;
    }

    /// <summary>Shows the container.</summary>
    public void Show() => GameObject.SetActive(true);

    /// <summary>Hides the container; the pencils keep their lines.</summary>
    public void Hide() => GameObject.SetActive(false);

    /// <summary>Moves the container to the end of its parent's children, in front of every sibling.</summary>
    public void BringToFront() => GameObject.SetAsLastSibling();

    /// <summary>Clears and hides every pencil (the container's own flag is left as it is).</summary>
    public void ClearAll()
    {
        for (var i = 0; i < _pencils.Length; i++)
        {
            Reset(i);
        }
    }

    /// <summary>Clears the line of pencil <paramref name="index"/> and hides it.</summary>
    public void Reset(int index)
    {
        _trails[index]?.Clear();
        _pencils[index].SetActive(false);
    }

    /// <summary>
    /// Readies pencil <paramref name="index"/> for a new line starting at <paramref name="position"/> (in the space
    /// of the container's root: canvas units): hidden, moved there, cleared, shown. Its first point is recorded at the
    /// next trail recording, so no line leads from where the pencil was before. Move it later with its transform.
    /// </summary>
    public void Begin(int index, Vector3 position)
    {
        var pencil = _pencils[index];
        pencil.SetActive(false);
        pencil.Transform.Position = position;
        _trails[index]?.Clear();
        pencil.SetActive(true);
    }
}
