using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Something that changes over time: a value tween (<see cref="Tweener{T}"/>), a shake (<see cref="ShakeTween"/>)
/// or a timeline of them (<see cref="Sequence"/>). Made by the scene's <see cref="TweenManager"/> or by the
/// <see cref="TweenExtensions"/> methods; set up with the fluent setters of <see cref="TweenExtensions"/>
/// (<c>SetEase</c>, <c>SetLoops</c>, <c>SetDelay</c>, <c>OnComplete</c>, ...), which return the tween itself.
/// <para>Timeline: the tween waits out its <see cref="Delay"/>, then plays <see cref="Loops"/> passes of
/// <see cref="Duration"/> seconds each, in the scene's scaled time (the step's delta), whether or not its target's
/// object is active. A tween made during a step first moves in that step's tween phase if it was made before it
/// (in a frame hook, a delayed call or a routine); one made while tweens run (in a tween callback) first moves in the
/// next step. Settings are read as the tween plays, so setting them right after making the tween is in time; the
/// delay, duration and loops of a tween placed in a sequence must be set before it is placed.</para>
/// <para>Callbacks, in order within one update: <c>OnStart</c> once, when the delay is over and the start values
/// have been read; <c>OnUpdate</c> after the values of that update are written; <c>OnStepComplete</c> once per pass
/// that ended in that update; <c>OnComplete</c> once, when the last pass ends; <c>OnKill</c> once, when the tween
/// dies for any reason (completed, killed, its target or linked object destroyed). A callback that throws is logged
/// as an error and the tween goes on (with <see cref="Scene.RethrowExceptions"/> it is thrown instead).</para>
/// <para>A tween on its own dies as soon as it completes. A tween inside a sequence is owned by it: the sequence
/// moves it, it never dies on completing (the sequence may play it again) and it dies with the sequence.</para>
/// </summary>
public abstract partial class Tween
{
    /// <summary>Times closer than this (seconds) count as equal, so float durations meet the step's double clock.</summary>
    internal const double Epsilon = 1e-6;

    private double _position;
    private bool _started;
    private bool _killed;
    private bool _completed;
    private bool _paused;
    private bool _restartPending;
    private int _loops = 1;

    private protected Tween(TweenManager manager, float duration)
    {
        Manager = manager;
        Duration = Math.Max(0f, duration);
        manager.Add(this);
    }

    /// <summary>The scene's tween manager that made this tween.</summary>
    public TweenManager Manager { get; }

    /// <summary>Length of one pass in seconds (for a sequence, the end of its last item or interval).</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds waited before the first pass; a tween inside a sequence waits this long after its place.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of passes; -1 repeats forever. A tween of zero duration plays one pass whatever this says.</summary>
    public int Loops
    {
        get => Duration > 0f ? _loops : 1;
        internal set => _loops = value < 0 ? -1 : Math.Max(1, value);
    }

    public LoopType LoopType { get; internal set; }

    /// <summary>The easing curve; <see cref="Ease.Unset"/> means <see cref="Ease.OutQuad"/>.</summary>
    public Ease Ease { get; internal set; }

    /// <summary>The curve's first parameter (Back overshoot, Elastic amplitude, Flash count); null: the curve's default.</summary>
    public float? EaseOvershootOrAmplitude { get; internal set; }

    /// <summary>The curve's second parameter (Elastic period, Flash decay); null: the curve's default.</summary>
    public float? EasePeriod { get; internal set; }

    /// <summary>What the tween changes; <see cref="TweenManager.Kill"/> matches on it. Null for a bare getter/setter tween.</summary>
    public object? Target { get; internal set; }

    /// <summary>An object whose destruction kills the tween (see <see cref="TweenExtensions.SetLink{T}"/>).</summary>
    public GameObject? Link { get; internal set; }

    /// <summary>The sequence that owns this tween, or null for a tween that runs on its own.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>False once the tween has died; a dead tween never moves again.</summary>
    public bool IsActive => !_killed;

    /// <summary>Alive, not paused and, inside a sequence, its sequence is playing.</summary>
    public bool IsPlaying => !_killed && !_paused && (Parent?.IsPlaying ?? true);

    /// <summary>Whether the delay is over and the start values have been read.</summary>
    public bool IsStarted => _started;

    /// <summary>Whether the playhead is at the end of the last pass (stays true after a completed tween dies).</summary>
    public bool IsComplete => _completed;

    /// <summary>Seconds played since the delay ended, across all passes.</summary>
    public float Elapsed => (float)Math.Max(0, _position - Delay);

    /// <summary>Passes finished so far.</summary>
    public int CompletedLoops
    {
        get
        {
            if (Duration <= 0f)
            {
                return _completed ? 1 : 0;
            }
            var passes = (long)Math.Floor((Elapsed + Epsilon) / Duration);
            return (int)Math.Min(passes, Loops < 0 ? int.MaxValue : Loops);
        }
    }

    /// <summary>Delay plus every pass, in seconds; infinite for endless loops.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal bool IsLinear => Ease == Ease.Linear;

    /// <summary>
    /// Kills the tween; with <paramref name="complete"/> it first jumps to its end (as <see cref="Complete"/>), so its
    /// end values are written and its completion callbacks fire. The kill callback fires either way. A second call,
    /// or a call on a completed tween, does nothing. Killing a sequence kills the tweens inside it.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_killed)
        {
            return;
        }
        if (complete)
        {
            Complete();
        }
        Die();
    }

    /// <summary>
    /// Jumps to the end of the last pass at once: the start values are read if the tween had not started, the end
    /// values are written, callbacks crossed on the way fire (a sequence's callbacks in time order), then the
    /// completion callbacks; a tween on its own then dies. An endless tween ends at the end of its current pass.
    /// A tween inside a sequence is moved to its end but stays in the sequence.
    /// </summary>
    public void Complete()
    {
        if (_killed)
        {
            return;
        }
        if (_loops < 0 && Duration > 0f)
        {
            var pass = Math.Floor((Elapsed + Epsilon) / Duration);
            _loops = (int)Math.Min(int.MaxValue, pass + 1);
        }
        MoveTo(TotalDuration, fire: true);
    }

    /// <summary>Stops the tween where it is until <see cref="Play"/>. Only for a tween on its own.</summary>
    public void Pause()
    {
        RequireOwnTimeline(nameof(Pause));
        _paused = true;
    }

    /// <summary>Resumes a paused tween from where it stopped. Only for a tween on its own.</summary>
    public void Play()
    {
        RequireOwnTimeline(nameof(Play));
        _paused = false;
    }

    /// <summary>
    /// Moves the playhead to <paramref name="time"/> seconds after the delay (counted across passes) and writes the
    /// values there, as tests do to query a tween at a time. An unstarted tween starts (reads its start values).
    /// Callbacks fire only with <paramref name="fireCallbacks"/>, except the kill callback: reaching the end completes
    /// the tween, which then dies as if it had played there. Going back in time is allowed. Only for a tween on its own.
    /// </summary>
    public void Goto(float time, bool fireCallbacks = false)
    {
        RequireOwnTimeline(nameof(Goto));
        MoveTo(Delay + Math.Max(0f, time), fireCallbacks);
    }

    /// <summary>One step of scaled time for a tween on its own.</summary>
    internal void Advance(double deltaTime)
    {
        if (_killed || _paused)
        {
            return;
        }
        MoveTo(_position + deltaTime, fire: true);
    }

    /// <summary>Reads the start values (first update after the delay).</summary>
    private protected abstract void Startup();

    /// <summary>Writes the values at <paramref name="toLocal"/> seconds into pass <paramref name="pass"/>, coming from <paramref name="fromLocal"/>.</summary>
    private protected abstract void RenderPass(long pass, double fromLocal, double toLocal, bool inclusive, bool fire);

    /// <summary>The playhead entered pass <paramref name="pass"/>: at its start going forward, at its end going backward.</summary>
    private protected virtual void BeginPass(long pass, bool forward)
    {
    }

    /// <summary>Called once when the tween dies, before its kill callback.</summary>
    private protected virtual void OnDied()
    {
    }

    /// <summary>Time within a pass after the loop direction: a backward yoyo pass reads the forward curve at duration - t.</summary>
    private protected double PassTime(long pass, double local) =>
        LoopType == LoopType.Yoyo && pass % 2 == 1 ? Duration - local : local;

    /// <summary>The eased share at time <paramref name="u"/> of one pass (0 before, 1 at the end).</summary>
    private protected float EasedShare(double u)
    {
        if (Duration <= 0f)
        {
            return 1f;
        }
        return Easing.Evaluate(Ease, (float)(u / Duration), EaseOvershootOrAmplitude, EasePeriod);
    }

    private void RequireOwnTimeline(string what)
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException($"{what}: this tween is inside a sequence, which moves it; control the sequence.");
        }
    }

    /// <summary>For logs and scene dumps: the kind, target and playhead ("Tweener`1 on item 0.25/1.00s x1").</summary>
    public override string ToString()
    {
        var state = !IsActive ? (IsComplete ? " complete" : " killed") : IsPlaying ? "" : " paused";
        var loops = Loops < 0 ? "forever" : "x" + Loops;
        var target = Target switch
        {
            null => "(no target)",
            RectTransform r => r.GameObject.Path,
            _ => Target.ToString(),
        };
        return $"{GetType().Name} on {target} {Elapsed:0.00}/{Duration:0.00}s {loops}{state}";
    }

    /// <summary>Kills without completing; the kill callback fires. Used for a destroyed target too ("dies silently": no error, no completion).</summary>
    internal void Die()
    {
        if (_killed)
        {
            return;
        }
        _killed = true;
        OnDied();
        Manager.Run(KillCallback);
    }

    /// <summary>Whether the target's object (or the linked object) has been destroyed.</summary>
    internal bool IsTargetGone()
    {
        if (Link is { IsDestroyed: true })
        {
            return true;
        }
        return Target switch
        {
            Component c => c.IsDestroyed || c.GameObjectOrNull is { IsDestroyed: true },
            RectTransform r => r.GameObject.IsDestroyed,
            GameObject g => g.IsDestroyed,
            _ => false,
        };
    }
}
