using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Runs the tweens of one scene (<see cref="Scene.Tweens"/>). Once per 1/60 s logic step, after routines, every live
/// tween on its own moves by the step's scaled delta, in the order the tweens were made, so of two tweens on one
/// value the later made writes last in every step. Tweens keep running while their object is inactive; a tween
/// whose target's object (or linked object) has been destroyed dies at its next update without writing. A tween made
/// while tweens are running first moves in the next step. A tween that throws while writing is logged as an error
/// and killed (thrown instead with <see cref="Scene.RethrowExceptions"/>).
/// </summary>
public sealed class TweenManager
{
    /// <summary>Seed of the random numbers behind shakes in a fresh scene.</summary>
    public const int DefaultSeed = 7919;

    private readonly Scene _scene;
    private readonly List<Tween> _tweens = new();
    private Random _random = new(DefaultSeed);

    public TweenManager(Scene scene)
    {
        _scene = scene;
    }

    public Scene Scene => _scene;

    /// <summary>Live tweens running on their own (a sequence counts once, with the tweens inside it).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
            {
                if (t.IsActive && t.Parent is null)
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <summary>The live tweens running on their own, in the order they were made.</summary>
    public IReadOnlyList<Tween> Active => _tweens.Where(t => t.IsActive && t.Parent is null).ToList();

    /// <summary>Tweens a float from the getter's value (read at the first update) to <paramref name="endValue"/> in <paramref name="duration"/> seconds.</summary>
    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(this, getter, setter, endValue, duration, ValueOps.Float);

    /// <summary>Tweens a Vector2 (see the float overload).</summary>
    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(this, getter, setter, endValue, duration, ValueOps.Vector2);

    /// <summary>Tweens a Vector3 (see the float overload).</summary>
    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(this, getter, setter, endValue, duration, ValueOps.Vector3);

    /// <summary>Tweens a colour channel by channel (see the float overload).</summary>
    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(this, getter, setter, endValue, duration, ValueOps.Color);

    /// <summary>An empty sequence; fill it before its first update.</summary>
    public Sequence Sequence() => new(this);

    /// <summary>
    /// Kills every live tween whose <see cref="Tween.Target"/> is <paramref name="target"/> (the same object, not its
    /// children or components), tweens inside sequences included; with <paramref name="complete"/> each first jumps to
    /// its end. Returns how many were killed.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var matches = new List<Tween>();
        foreach (var t in _tweens.ToArray())
        {
            if (t.IsActive && t.Parent is null)
            {
                Collect(t, target, matches);
            }
        }
        var killed = 0;
        foreach (var t in matches)
        {
            if (t.IsActive)
            {
                t.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Kills every live tween of the scene; with <paramref name="complete"/> each first jumps to its end. Returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        foreach (var t in _tweens.ToArray())
        {
            if (t.IsActive && t.Parent is null)
            {
                t.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Whether a live tween (inside a sequence or not) has <paramref name="target"/> as its target.</summary>
    public bool IsTweening(object target)
    {
        var matches = new List<Tween>();
        foreach (var t in _tweens)
        {
            if (t.IsActive && t.Parent is null)
            {
                Collect(t, target, matches);
            }
        }
        return matches.Count > 0;
    }

    /// <summary>Restarts the random numbers behind shakes made from now on.</summary>
    public void SetRandomSeed(int seed) => _random = new Random(seed);

    internal int NextSeed() => _random.Next();

    internal void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>One step: moves every live tween on its own by <paramref name="deltaTime"/>, then drops the dead and the owned.</summary>
    internal void Tick(double deltaTime)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent is not null)
            {
                continue;
            }
            try
            {
                t.Advance(deltaTime);
            }
            catch (Exception ex) when (!_scene.RethrowExceptions)
            {
                _scene.Log.Error($"### {t} failed and was killed: {ex}");
                t.Die();
            }
        }
        _tweens.RemoveAll(t => !t.IsActive || t.Parent is not null);
    }

    /// <summary>Runs a tween callback; an exception is logged and swallowed unless the scene rethrows.</summary>
    internal void Run(Action? callback)
    {
        if (callback is null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception ex) when (!_scene.RethrowExceptions)
        {
            _scene.Log.Error($"### Exception in a tween callback: {ex}");
        }
    }

    private static void Collect(Tween t, object target, List<Tween> into)
    {
        if (ReferenceEquals(t.Target, target))
        {
            into.Add(t);
            return;
        }
        if (t is Sequence s)
        {
            foreach (var child in s.Children)
            {
                if (child.IsActive)
                {
                    Collect(child, target, into);
                }
            }
        }
    }
}
