namespace Engine.Tweening;

/// <summary>
/// A tween of one value of type <typeparamref name="T"/> (float, Vector2, Vector3 or Color) through a getter and a
/// setter. The start value is read with the getter at the tween's first update after its delay, not when the tween
/// is made, so a tween made while another one still moves the same value starts where that one left it. Each
/// update writes start + (end - start) * ease(progress); <see cref="LoopType.Incremental"/> adds the change once more
/// per finished pass. The first and last written values are exactly the start and end values.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ValueOps<T> _ops;
    private readonly T _givenEnd;
    private readonly Func<T, T, T>? _resolveEnd;
    private T _start;
    private T _end;
    private T _offset;

    internal Tweener(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration, ValueOps<T> ops,
        Func<T, T, T>? resolveEnd = null)
        : base(manager, duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _ops = ops;
        _givenEnd = endValue;
        _resolveEnd = resolveEnd;
    }

    /// <summary>
    /// Whether the given end value is added to the start value (set with <see cref="TweenExtensions.SetRelative{T}"/>).
    /// Takes effect when the start value is read.
    /// </summary>
    public bool IsRelative { get; internal set; }

    /// <summary>
    /// Whether the tween runs from the given value to the value read at its first update (set with
    /// <see cref="TweenExtensions.From{T}"/>): the value jumps to the given value at that update, not before.
    /// </summary>
    public bool IsFrom { get; internal set; }

    /// <summary>The value at the start of the first pass; read at the first update, the default before.</summary>
    public T StartValue => _start;

    /// <summary>The value at the end of the first pass: the given end value until the tween starts, then the resolved one.</summary>
    public T EndValue => IsStarted ? _end : _givenEnd;

    /// <summary>
    /// The value the tween writes <paramref name="time"/> seconds after its delay (across passes), without writing
    /// it. Before the tween has started, the start value is taken from the getter now (it is not kept).
    /// </summary>
    public T ValueAt(float time)
    {
        T start;
        T end;
        if (IsStarted)
        {
            (start, end) = (_start, _end);
        }
        else
        {
            (start, end) = Resolve(_getter());
        }
        var playTime = Math.Max(0, (double)time);
        if (Loops >= 0)
        {
            playTime = Math.Min(playTime, (double)Duration * Loops);
        }
        var (pass, local) = Locate(playTime);
        return _ops.Add(ValueIn(pass, local, start, end), _offset);
    }

    private protected override void Startup() => (_start, _end) = Resolve(_getter());

    private protected override void RenderPass(long pass, double fromLocal, double toLocal, bool inclusive, bool fire) =>
        _setter(_ops.Add(ValueIn(pass, toLocal, _start, _end), _offset));

    internal override void ShiftIncrement(int direction)
    {
        if (IsStarted)
        {
            var total = Loops < 0 ? Duration : (double)Duration * Loops;
            var (lastPass, lastLocal) = Locate(total);
            var change = _ops.Subtract(ValueIn(lastPass, lastLocal, _start, _end), ValueIn(0, 0, _start, _end));
            _offset = _ops.Add(_offset, _ops.Scale(change, direction));
        }
        base.ShiftIncrement(direction);
    }

    private (T Start, T End) Resolve(T current)
    {
        var target = IsRelative ? _ops.Add(current, _givenEnd) : _givenEnd;
        if (_resolveEnd is not null)
        {
            target = _resolveEnd(current, target);
        }
        return IsFrom ? (target, current) : (current, target);
    }

    private (long Pass, double Local) Locate(double playTime)
    {
        double d = Duration;
        if (d <= 0)
        {
            return (0, 0);
        }
        var last = Loops < 0 ? long.MaxValue : Loops - 1;
        var pass = Math.Min(last, (long)Math.Floor((playTime + Epsilon) / d));
        return (pass, Math.Clamp(playTime - pass * d, 0, d));
    }

    private T ValueIn(long pass, double local, T start, T end)
    {
        var share = EasedShare(PassTime(pass, local));
        var value = share == 0f ? start : share == 1f ? end : _ops.Lerp(start, end, share);
        if (LoopType == LoopType.Incremental && pass > 0)
        {
            value = _ops.Add(value, _ops.Scale(_ops.Subtract(end, start), pass));
        }
        return value;
    }
}
