namespace Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>
    /// Moves the playhead to <paramref name="target"/> seconds on the tween's own timeline (delay included) and writes
    /// the values there. The first move that reaches the end of the delay starts the tween. Reaching the end of the
    /// last pass going forward completes it; a tween on its own then dies.
    /// </summary>
    internal void MoveTo(double target, bool fire)
    {
        if (_killed)
        {
            return;
        }
        if (IsTargetGone())
        {
            Die();
            return;
        }
        var total = TotalDuration;
        target = Math.Max(0, target);
        if (target >= total - Epsilon)
        {
            target = total;
        }
        var inclusive = false;
        if (!_started)
        {
            if (target + Epsilon < Delay)
            {
                _position = target;
                return;
            }
            _started = true;
            Startup();
            _position = Delay;
            inclusive = true;
            if (fire)
            {
                Manager.Run(StartCallback);
                if (_killed)
                {
                    return;
                }
            }
        }
        else if (_restartPending && target + Epsilon < Delay)
        {
            // Rewound and waiting out the delay again: the start values are already written.
            _position = target;
            return;
        }

        var from = Math.Max(0, _position - Delay);
        var to = Math.Max(0, target - Delay);
        if (_restartPending && to >= from)
        {
            inclusive = true;
        }
        _restartPending = false;
        _position = target;
        if (from == to && !inclusive)
        {
            return;
        }
        var steps = Traverse(from, to, inclusive, fire);
        if (_killed)
        {
            return;
        }
        if (to < from)
        {
            _completed = false;
        }
        if (fire)
        {
            Manager.Run(UpdateCallback);
            for (var i = 0; i < steps && !_killed; i++)
            {
                Manager.Run(StepCompleteCallback);
            }
        }
        if (_killed || _completed || target < total || to < from)
        {
            return;
        }
        _completed = true;
        if (fire)
        {
            Manager.Run(CompleteCallback);
        }
        if (Parent is null)
        {
            Die();
        }
    }

    /// <summary>Renders every pass between two play times (after the delay), in order; returns the passes that ended going forward.</summary>
    private int Traverse(double from, double to, bool inclusive, bool fire)
    {
        double d = Duration;
        if (d <= 0)
        {
            RenderPass(0, 0, 0, inclusive, fire);
            return to >= from ? 1 : 0;
        }
        var last = Loops < 0 ? long.MaxValue : Loops - 1;
        var pa = PassIndex(from, d, last);
        var pb = PassIndex(to, d, last);
        var steps = 0;
        if (to >= from)
        {
            for (var p = pa; p <= pb && !_killed; p++)
            {
                var lf = p == pa ? Math.Clamp(from - p * d, 0, d) : 0;
                var lt = p == pb ? Math.Clamp(to - p * d, 0, d) : d;
                if (p != pa)
                {
                    BeginPass(p, forward: true);
                    inclusive = true;
                }
                RenderPass(p, lf, lt, inclusive, fire);
                inclusive = false;
                if (lt >= d - Epsilon && lf < d - Epsilon)
                {
                    steps++;
                }
            }
            return steps;
        }
        for (var p = pa; p >= pb && !_killed; p--)
        {
            var lf = p == pa ? Math.Clamp(from - p * d, 0, d) : d;
            var lt = p == pb ? Math.Clamp(to - p * d, 0, d) : 0;
            if (p != pa)
            {
                BeginPass(p, forward: false);
                inclusive = true;
            }
            RenderPass(p, lf, lt, inclusive, fire);
            inclusive = false;
        }
        return 0;
    }

    private static long PassIndex(double time, double duration, long last) =>
        Math.Min(last, (long)Math.Floor((time + Epsilon) / duration));

    /// <summary>
    /// Sends a started tween inside a sequence back to its start without callbacks, for the sequence's next pass:
    /// its start values are written again (they are not read again) and its callbacks at time 0 fire again when the
    /// sequence plays it.
    /// </summary>
    internal void Rewind()
    {
        if (_killed || !_started)
        {
            return;
        }
        MoveTo(0, fire: false);
        _completed = false;
        _restartPending = true;
    }

    /// <summary>Plays a started tween inside a sequence to its end without callbacks (the sequence stepped back into an earlier pass).</summary>
    internal void FastForward()
    {
        if (_killed || !_started)
        {
            return;
        }
        MoveTo(TotalDuration, fire: false);
    }

    /// <summary>
    /// For an incremental sequence's next pass (<paramref name="direction"/> 1) or previous one (-1): moves the tween's
    /// values on by its whole change and puts its playhead at its start (or end), without writing anything.
    /// </summary>
    internal virtual void ShiftIncrement(int direction)
    {
        if (!_started)
        {
            return;
        }
        if (direction > 0)
        {
            _position = 0;
            _completed = false;
            _restartPending = true;
        }
        else
        {
            _position = TotalDuration;
            _completed = true;
            _restartPending = false;
        }
    }
}
