namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks that plays as one tween. Each item has a place in seconds; one pass of the
/// sequence lasts until its last item ends or its last interval (<see cref="Tween.Duration"/>). A tween placed in a
/// sequence is owned by it: it no longer runs on its own, the sequence moves it, it reads its start values when the
/// playhead first reaches it, and it dies with the sequence. A tween inside whose target's object is destroyed dies
/// alone and the sequence plays on without it. Sequences nest.
/// <para>Building: items are placed before the sequence starts (its first update after its delay); placing one
/// later throws. A tween is placed once, before it has started, with a finite number of loops; its delay, duration
/// and loops must be set before it is placed, because its length is taken then.</para>
/// <para>Playing: within one update, items are visited in time order (items at the same time in the order they were
/// placed), so of two overlapping tweens on one value the later placed writes last. Callbacks fire exactly once per
/// pass when the playhead crosses them, in time order, even when one update crosses several; the update is cut at
/// every callback time, nested sequences' callbacks included, so tweens are written up to a callback's time before
/// it fires. The callbacks at the very start of a pass fire when the pass begins and those at its very end when it
/// ends, so at a pass change both fire.</para>
/// <para>Looping: <see cref="LoopType.Restart"/> sends every item back to its start values (not read again) before
/// the next pass; <see cref="LoopType.Yoyo"/> plays the next pass backwards, visiting items and callbacks in reverse
/// time order; <see cref="LoopType.Incremental"/> starts every tween of the next pass from where it ended.</para>
/// <para>A sequence starts with the <see cref="Ease.Linear"/> curve; another curve bends its whole timeline (kept
/// within the pass, so overshoot is cut off), and nested callbacks under a bent timeline fire in visiting order.</para>
/// </summary>
public sealed partial class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private Item[] _sorted = [];
    private double[] _events = [];
    private float _lastPlacedAt;
    private bool _built;

    private sealed class Item(float at, Tween? tween, Action? callback)
    {
        public float At { get; set; } = at;

        public Tween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;
    }

    internal Sequence(TweenManager manager)
        : base(manager, 0f)
    {
        Ease = Ease.Linear;
    }

    /// <summary>The tweens placed in this sequence, in placing order.</summary>
    public IReadOnlyList<Tween> Children => _items.Where(i => i.Tween is not null).Select(i => i.Tween!).ToList();

    /// <summary>Places a tween at the current end of the sequence; the sequence grows by the tween's delay and passes.</summary>
    public Sequence Append(Tween tween)
    {
        var span = Own(tween);
        var at = Duration;
        Place(at, tween, span);
        _lastPlacedAt = at;
        return this;
    }

    /// <summary>Places a tween at the same time as the last tween placed by Append, Insert or Prepend (0 when none).</summary>
    public Sequence Join(Tween tween)
    {
        var span = Own(tween);
        Place(_lastPlacedAt, tween, span);
        return this;
    }

    /// <summary>Places a tween at <paramref name="atTime"/> seconds; the sequence grows if the tween ends after its end.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        var span = Own(tween);
        var at = Math.Max(0f, atTime);
        Place(at, tween, span);
        _lastPlacedAt = at;
        return this;
    }

    /// <summary>Places a tween at time 0, moving everything already placed later by the tween's length.</summary>
    public Sequence Prepend(Tween tween)
    {
        var span = Own(tween);
        Shift(span);
        Place(0f, tween, span);
        _lastPlacedAt = 0f;
        return this;
    }

    /// <summary>Adds empty time at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        RequireBuilding();
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds empty time at the start, moving everything already placed later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        RequireBuilding();
        var s = Math.Max(0f, seconds);
        Shift(s);
        _lastPlacedAt += s;
        return this;
    }

    /// <summary>Places a callback at the current end of the sequence.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(Duration, callback);

    /// <summary>Places a callback at <paramref name="atTime"/> seconds; the sequence grows to reach it.</summary>
    public Sequence InsertCallback(float atTime, Action callback) => PlaceCallback(Math.Max(0f, atTime), callback);

    /// <summary>Places a callback at the start time of the last tween placed by Append, Insert or Prepend.</summary>
    public Sequence JoinCallback(Action callback) => PlaceCallback(_lastPlacedAt, callback);

    /// <summary>Places a callback at time 0 without moving anything.</summary>
    public Sequence PrependCallback(Action callback) => PlaceCallback(0f, callback);

    private Sequence PlaceCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        RequireBuilding();
        _items.Add(new Item(at, null, callback));
        Duration = Math.Max(Duration, at);
        return this;
    }

    private void Place(float at, Tween tween, float span)
    {
        tween.Parent = this;
        _items.Add(new Item(at, tween, null));
        Duration = Math.Max(Duration, at + span);
    }

    private void Shift(float seconds)
    {
        foreach (var item in _items)
        {
            item.At += seconds;
        }
        Duration += seconds;
    }

    /// <summary>Checks that the tween can be placed here; returns its length (delay and every pass).</summary>
    private float Own(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        RequireBuilding();
        if (tween.Manager != Manager)
        {
            throw new InvalidOperationException("The tween belongs to another scene.");
        }
        if (!tween.IsActive)
        {
            throw new InvalidOperationException("The tween has been killed.");
        }
        if (tween.Parent is not null)
        {
            throw new InvalidOperationException("The tween is already in a sequence.");
        }
        if (tween.IsStarted)
        {
            throw new InvalidOperationException("The tween has already started playing on its own.");
        }
        if (tween.Loops < 0)
        {
            throw new InvalidOperationException("A tween in a sequence needs a finite number of loops.");
        }
        for (Tween? s = this; s is not null; s = s.Parent)
        {
            if (s == tween)
            {
                throw new InvalidOperationException("A sequence cannot contain itself.");
            }
        }
        return (float)tween.TotalDuration;
    }

    private void RequireBuilding()
    {
        if (_built || IsStarted)
        {
            throw new InvalidOperationException("The sequence has started; place items before it plays.");
        }
        if (!IsActive)
        {
            throw new InvalidOperationException("The sequence has been killed.");
        }
    }
}
