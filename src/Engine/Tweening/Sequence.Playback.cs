/*
 * Plays a sequence's timeline by turning a stretch of pass time into tween moves and callback
 * calls. Build freezes the placed items once into a time-sorted array and a list of cut times,
 * which rendering then walks, so it has to run first. RenderPass bends both ends of the stretch by
 * the sequence's curve, and Render splits the result at the cut times and hands each piece to
 * Forward or Backward. BeginPass readies the items for a new pass according to the loop type.
 */
namespace Engine.Tweening;

public sealed partial class Sequence
{
    /// <summary>Callback times of one pass on this sequence's timeline, nested sequences' included, sorted.</summary>
    internal IReadOnlyList<double> PassEvents
    {
        get
        {
            // A parent reads this while building itself, before the child has started, so asking
            // for the times also closes the child to further placing.
            Build();
            return _events;
        }
    }

    private protected override void Startup() => Build();

    /// <summary>Freezes the items: sorts them by time and gathers the callback times where updates are cut.</summary>
    private void Build()
    {
        if (_built)
        {
            return;
        }
        _built = true;
        // OrderBy is stable, so items at the same time keep their placing order; List.Sort would
        // not guarantee that.
        _sorted = _items.OrderBy(i => i.At).ToArray();
        var events = new List<double>();
        foreach (var item in _sorted)
        {
            if (item.Callback is not null)
            {
                events.Add(item.At);
            }
            else if (item.Tween is Sequence child && child.IsLinear && child.Duration > 0f)
            {
                double d = child.Duration;
                for (var pass = 0; pass < child.Loops; pass++)
                {
                    // The delay counts once, before the first pass. For a child at 1 with no
                    // delay, duration 2 and a callback at 0.5, the second pass starts at 3, so its
                    // cut falls at 3.5, or at 4.5 when that pass runs backward.
                    var start = item.At + child.Delay + pass * d;
                    var backward = child.LoopType == LoopType.Yoyo && pass % 2 == 1;
                    foreach (var e in child.PassEvents)
                    {
                        events.Add(start + (backward ? d - e : e));
                    }
                }
            }
        }
        events.Sort();
        var distinct = new List<double>();
        foreach (var e in events)
        {
            // Times within Epsilon of the last kept one share its cut.
            if (distinct.Count == 0 || e - distinct[^1] > Epsilon)
            {
                distinct.Add(e);
            }
        }
        _events = distinct.ToArray();
    }

    private protected override void RenderPass(long pass, double fromLocal, double toLocal, bool inclusive, bool fire) =>
        Render(Cursor(PassTime(pass, fromLocal)), Cursor(PassTime(pass, toLocal)), inclusive, fire);

    /// <summary>
    /// Yoyo has no case here because its next pass runs back from where the items already stand.
    /// </summary>
    private protected override void BeginPass(long pass, bool forward)
    {
        switch (LoopType)
        {
            case LoopType.Restart when forward:
                // Later items first, so the earliest item's start values are written last.
                for (var i = _sorted.Length - 1; i >= 0; i--)
                {
                    _sorted[i].Tween?.Rewind();
                }
                break;
            case LoopType.Restart:
                // Entered backward, a pass begins with its items at their ends; going in time
                // order lets the latest item's end values be written last.
                foreach (var item in _sorted)
                {
                    item.Tween?.FastForward();
                }
                break;
            case LoopType.Incremental:
                foreach (var item in _sorted)
                {
                    item.Tween?.ShiftIncrement(forward ? 1 : -1);
                }
                break;
        }
    }

    internal override void ShiftIncrement(int direction)
    {
        foreach (var item in _sorted)
        {
            item.Tween?.ShiftIncrement(direction);
        }
        base.ShiftIncrement(direction);
    }

    private protected override void OnDied()
    {
        // Walks _items because _sorted is still empty when a sequence dies before Build.
        foreach (var item in _items)
        {
            item.Tween?.Die();
        }
    }

    /// <summary>Pass time to timeline time: the curve bends it, kept within the pass.</summary>
    private double Cursor(double u) =>
        IsLinear ? u : Math.Clamp(EasedShare(u) * (double)Duration, 0, Duration);

    /// <summary>Moves the timeline from <paramref name="a"/> to <paramref name="b"/>, cut at every callback time between them.</summary>
    private void Render(double a, double b, bool inclusive, bool fire)
    {
        var cursor = a;
        if (b >= a)
        {
            foreach (var e in _events)
            {
                if (e - Epsilon > cursor && e + Epsilon < b)
                {
                    Forward(cursor, e, inclusive, fire);
                    // The callbacks at the cut have just fired as the end of this piece; an
                    // inclusive next piece would fire them again.
                    inclusive = false;
                    cursor = e;
                    // A callback may have killed the sequence.
                    if (!IsActive)
                    {
                        return;
                    }
                }
            }
            Forward(cursor, b, inclusive, fire);
            return;
        }
        for (var k = _events.Length - 1; k >= 0; k--)
        {
            var e = _events[k];
            if (e + Epsilon < cursor && e - Epsilon > b)
            {
                Backward(cursor, e, inclusive, fire);
                inclusive = false;
                cursor = e;
                if (!IsActive)
                {
                    return;
                }
            }
        }
        Backward(cursor, b, inclusive, fire);
    }

    /// <summary>Visits items in time order: callbacks in (a, b] fire (and at a when inclusive); tweens reached move to b.</summary>
    private void Forward(double a, double b, bool inclusive, bool fire)
    {
        foreach (var item in _sorted)
        {
            if (!IsActive)
            {
                return;
            }
            var at = (double)item.At;
            if (item.Callback is { } callback)
            {
                // Both ends test the same shifted time, at - Epsilon, so adjoining pieces neither
                // share a callback nor miss one.
                var crossed = (at - Epsilon > a && at - Epsilon <= b) || (inclusive && Math.Abs(at - a) <= Epsilon);
                if (crossed && fire)
                {
                    Manager.Run(callback);
                }
                continue;
            }
            var tween = item.Tween!;
            if (!tween.IsActive || at - Epsilon > b)
            {
                continue;
            }
            // A tween jumped over entirely still lands on its end: placed at 1 with length 2, b =
            // 5 gives 4, clamped to 2.
            tween.MoveTo(Math.Clamp(b - at, 0, tween.TotalDuration), fire);
        }
    }

    /// <summary>Visits items in reverse time order: callbacks in [b, a) fire (and at a when inclusive); started tweens move to b.</summary>
    private void Backward(double a, double b, bool inclusive, bool fire)
    {
        for (var i = _sorted.Length - 1; i >= 0; i--)
        {
            if (!IsActive)
            {
                return;
            }
            var item = _sorted[i];
            var at = (double)item.At;
            if (item.Callback is { } callback)
            {
                var crossed = (at + Epsilon < a && at + Epsilon >= b) || (inclusive && Math.Abs(at - a) <= Epsilon);
                if (crossed && fire)
                {
                    Manager.Run(callback);
                }
                continue;
            }
            var tween = item.Tween!;
            // A tween the playhead never reached has nothing to undo, and moving it here could
            // start it.
            if (!tween.IsActive || !tween.IsStarted)
            {
                continue;
            }
            // A started tween placed after b clamps to 0, back at its beginning.
            tween.MoveTo(Math.Clamp(b - at, 0, tween.TotalDuration), fire);
        }
    }
}
