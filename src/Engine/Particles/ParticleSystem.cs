using Engine.Core;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// A small sprite emitter on the canvas. While playing it emits <see cref="BurstCount"/> particles at the start of
/// each cycle of <see cref="Duration"/> seconds plus <see cref="EmissionRate"/> per second, from random points in a
/// circle of <see cref="ShapeRadius"/>, each flying outward from the centre at <see cref="StartSpeed"/> and pulled
/// down by <see cref="Gravity"/>. Particles live in the object's local space (they move with the object) in canvas
/// units, and die when their age reaches their lifetime.
/// <para>The scene's <see cref="ParticleSimulation"/> steps it once per logic step (simulation phase) while it
/// is alive and its component is active and enabled; on an inactive object it stands still and keeps its particles.
/// The first step after <see cref="Play"/> emits the burst; every particle, new ones included, then ages by one step,
/// so a burst with a 1 s lifetime is gone after 60 steps.</para>
/// <para>With <see cref="PlayOnAwake"/> the system starts in its start hook (so settings written right after
/// adding or copying it count) and again each time it is re-enabled while not playing.</para>
/// </summary>
public sealed partial class ParticleSystem : Component
{
    private readonly List<Particle> _particles = new();
    private ParticleSimulation? _simulation;
    private Random? _ownRandom;
    private float _duration = 5f;
    private int _maxParticles = 200;
    private bool _playing;
    private bool _burstPending;
    private bool _started;
    private double _cycleTime;
    private double _emitCarry;

    // ---- settings ----

    /// <summary>Length of one emission cycle in seconds (at least one logic step).</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = Math.Max(value, (float)Timing.Clock.FixedStep);
    }

    /// <summary>Whether cycles repeat (each repeat emits the burst again); otherwise emission ends after one cycle.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Seconds each new particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Canvas units per second, outward from the shape's centre (negative: inward).</summary>
    public FloatRange StartSpeed { get; set; } = 100f;

    /// <summary>Side of a new particle's square in canvas units.</summary>
    public FloatRange StartSize { get; set; } = 20f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, a particle's colour blends from its start colour to this one over its life.</summary>
    public Color? EndColor { get; set; }

    /// <summary>A particle's size at the end of its life as a multiple of its start size (1: unchanged).</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Downward acceleration in canvas units per second squared (negative values pull up).</summary>
    public float Gravity { get; set; }

    /// <summary>Particles per second while a cycle runs (fractions carry over between steps).</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>Live particles are never more than this; emission past it is dropped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Max(0, value);
    }

    /// <summary>Drawn texture; null draws a plain square of the particle's colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Radius of the emitting circle in canvas units (0: all particles start at the centre).</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Start playing in the start hook and on re-enable (see the class summary).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>
    /// When set, each <see cref="Play"/> from a stopped state restarts this system's own random sequence from the
    /// seed, so its particles come out the same every time; when null, numbers come from the scene's particle random
    /// (<see cref="ParticleSimulation.Random"/>), which is seeded too.
    /// </summary>
    public int? RandomSeed { get; set; }

    // ---- state ----

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end of a non-looping cycle.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while playing or while any particle lives.</summary>
    public bool IsAlive => _playing || _particles.Count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public double CycleTime => _cycleTime;

    /// <summary>The live particles, oldest first (the draw order).</summary>
    public IReadOnlyList<Particle> Particles => _particles;

    public int ParticleCount => _particles.Count;

    // ---- control ----

    /// <summary>Starts a cycle from its beginning; nothing changes when already playing. Particles still alive stay.</summary>
    public void Play()
    {
        if (_playing)
        {
            return;
        }
        _simulation = ParticleSimulation.Get(Scene);
        _simulation.Register(this);
        _playing = true;
        _burstPending = true;
        _cycleTime = 0;
        _emitCarry = 0;
        _ownRandom = RandomSeed is { } seed ? new Random(seed) : null;
    }

    /// <summary>Stops emitting; live particles go on until they die, unless <paramref name="clear"/> removes them at once.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _burstPending = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle; emission (when playing) goes on.</summary>
    public void Clear() => _particles.Clear();

    /// <summary>Emits <paramref name="count"/> particles now, playing or not, up to <see cref="MaxParticles"/>; they age from the next step.</summary>
    public void Emit(int count)
    {
        _simulation ??= ParticleSimulation.Get(Scene);
        _simulation.Register(this);
        Spawn(count);
    }

    // ---- hooks ----

    protected internal override void Awake()
    {
        _simulation = ParticleSimulation.Get(Scene);
        _simulation.Register(this);
    }

    protected internal override void Start()
    {
        _started = true;
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnEnable()
    {
        if (_started && PlayOnAwake && !_playing)
        {
            Play();
        }
    }

    protected internal override void OnDestroy() => _simulation?.Unregister(this);

    protected internal override void OnCloned(Component source)
    {
        _ownRandom = null;
        _started = false;
        _simulation = null;
    }
}
