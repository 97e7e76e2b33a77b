using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Overlap contacts between the scene's box colliders, once per logic step in the
/// <see cref="ScenePhase.Simulation"/> phase: after the frame hooks, delayed calls, routines and tweens of the step
/// have moved things, before the late frame hooks (so a late hook sees this step's contacts, and a move made in a
/// late hook counts at the next step). A scene gets one, added by <see cref="Get"/> when the first collider is enabled.
/// <para>Each step every pair of taking-part colliders of one <see cref="ColliderSpace"/> on two different objects
/// is tested; a pair overlaps when its boxes share area (boxes that only touch at an edge do not). Then, in this
/// order: exit for each pair that overlapped at the previous step and no longer does (or lost a collider), in the
/// order those pairs were found; then, for each overlapping pair in collider order, enter when it is new or stay when
/// it already overlapped at the previous step. So the step a contact begins gets enter only, each later step stay,
/// and the step it ends exit. Each event goes first to the handlers on the earlier collider's object (told the
/// later one), then to those on the later one's; see <see cref="ITriggerEnterHandler"/>. A handler that throws is
/// logged like a hook and the others still run. Events are worked out before any handler runs, so a handler's
/// moves count at the next step.</para>
/// <para>Collider order is the order colliders were (last) enabled. Once its lists have grown to the scene's number
/// of colliders and pairs, a step allocates nothing.</para>
/// </summary>
public sealed partial class ContactSystem : ISceneSystem
{
    private readonly Scene _scene;
    private readonly List<BoxCollider2D> _colliders = new();
    private readonly List<Live> _live = new();
    private List<Pair> _was = new();
    private List<Pair> _now = new();
    private HashSet<long> _wasKeys = new();
    private HashSet<long> _nowKeys = new();
    private readonly List<Event> _events = new();
    private int _nextId;

    private ContactSystem(Scene scene)
    {
        _scene = scene;
    }

    public ScenePhase Phase => ScenePhase.Simulation;

    /// <summary>The scene's contact system, added to the scene on the first call.</summary>
    public static ContactSystem Get(Scene scene) => scene.GetOrAddSystem(static s => new ContactSystem(s));

    /// <summary>Colliders taking part, in collider order.</summary>
    public IReadOnlyList<BoxCollider2D> Colliders => _colliders;

    /// <summary>Pairs found overlapping at the last step.</summary>
    public int ContactCount => _was.Count;

    internal void Register(BoxCollider2D collider)
    {
        if (collider.ContactId == 0)
        {
            collider.ContactId = ++_nextId;
        }
        if (!_colliders.Contains(collider))
        {
            _colliders.Add(collider);
        }
    }

    internal void Unregister(BoxCollider2D collider) => _colliders.Remove(collider);

    public void Tick()
    {
        _live.Clear();
        foreach (var c in _colliders)
        {
            if (c.IsActiveAndEnabled)
            {
                _live.Add(new Live(c, c.Bounds, c.Space));
            }
        }
        _now.Clear();
        _nowKeys.Clear();
        for (var i = 0; i < _live.Count; i++)
        {
            var a = _live[i];
            for (var j = i + 1; j < _live.Count; j++)
            {
                var b = _live[j];
                if (a.Space == b.Space && a.Collider.GameObject != b.Collider.GameObject && a.Bounds.Overlaps(b.Bounds))
                {
                    var key = Key(a.Collider, b.Collider);
                    _now.Add(new Pair(a.Collider, b.Collider, key));
                    _nowKeys.Add(key);
                }
            }
        }
        _events.Clear();
        foreach (var p in _was)
        {
            if (!_nowKeys.Contains(p.Key))
            {
                _events.Add(new Event(EventKind.Exit, p.A, p.B));
            }
        }
        foreach (var p in _now)
        {
            _events.Add(new Event(_wasKeys.Contains(p.Key) ? EventKind.Stay : EventKind.Enter, p.A, p.B));
        }
        (_was, _now) = (_now, _was);
        (_wasKeys, _nowKeys) = (_nowKeys, _wasKeys);
        // Handlers may enable more colliders, which only lengthens the list read at the next step.
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            Send(e.Kind, e.A, e.B);
            Send(e.Kind, e.B, e.A);
        }
        _events.Clear();
    }

    private static long Key(BoxCollider2D a, BoxCollider2D b)
    {
        var (lo, hi) = a.ContactId < b.ContactId ? (a.ContactId, b.ContactId) : (b.ContactId, a.ContactId);
        return ((long)lo << 32) | (uint)hi;
    }

    private void Send(EventKind kind, BoxCollider2D to, BoxCollider2D other)
    {
        var o = to.GameObjectOrNull;
        if (o is null)
        {
            return;
        }
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case EventKind.Enter when c is ITriggerEnterHandler h:
                        h.OnTriggerEnter(other);
                        break;
                    case EventKind.Stay when c is ITriggerStayHandler h:
                        h.OnTriggerStay(other);
                        break;
                    case EventKind.Exit when c is ITriggerExitHandler h:
                        h.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                _scene.ReportException(c, "OnTrigger" + kind, ex);
            }
        }
    }

    private enum EventKind
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct Live(BoxCollider2D Collider, Rect Bounds, ColliderSpace Space);

    private readonly record struct Pair(BoxCollider2D A, BoxCollider2D B, long Key);

    private readonly record struct Event(EventKind Kind, BoxCollider2D A, BoxCollider2D B);
}
