/*
 * Exercises particle systems from emission and motion to seeding, activation, copying and removal,
 * on hosts without a display. A typical test gets a host from NewHost, sets up a quiet system with
 * Emitter, calls Play and advances the host by a counted number of steps, each 1/60 second long.
 * Hosts are gathered in a list and closed by Dispose when the test ends. The seed tests go through
 * Run instead, which creates and cleans up its own host so that several results can be compared in
 * one test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Particles;

namespace Engine.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    /// <summary>
    /// Holds the hosts of one test only, as xUnit creates a new instance of the class for every
    /// test case.
    /// </summary>
    private readonly List<HeadlessHost> _hosts = new();

    public void Dispose()
    {
        foreach (var host in _hosts)
        {
            // The directory is looked up before the host closes and deleted after, once the host
            // has finished with it.
            var root = host.Scene.Services.Data.Root;
            host.Dispose();
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Hosts have to be created here to be closed by Dispose; one made directly would need its own
    /// clean-up.
    /// </summary>
    private HeadlessHost NewHost()
    {
        var host = new HeadlessHost();
        _hosts.Add(host);
        return host;
    }

    /// <summary>A system that does not start by itself, with a long-lived burst and no steady emission.</summary>
    private static ParticleSystem Emitter(HeadlessHost host, Action<ParticleSystem>? configure = null)
    {
        var ps = new GameObject("Sparks", scene: host.Scene).AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.EmissionRate = 0;
        ps.StartLifetime = 10f;
        // Runs last, so a test's own values replace the defaults above.
        configure?.Invoke(ps);
        return ps;
    }

    [Fact]
    public void A_system_is_alive_while_its_particles_live_and_dead_after()
    {
        var host = NewHost();
        var ps = Emitter(host, p =>
        {
            p.BurstCount = 10;
            p.StartLifetime = 1f;
            p.Duration = 0.5f;
            p.Loop = false;
        });

        ps.Play();
        // Play alone makes the system alive, though the burst comes only with the next step.
        Assert.True(ps.IsAlive);
        host.Step();
        Assert.Equal(10, ps.ParticleCount);

        // With the first step this makes 30, the whole 0.5 second duration. Playing ends, but the
        // particles have half their life left.
        host.Step(29);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);

        // Now at step 59 of a 60-step life; the single step below is the one that removes the
        // particles.
        host.Step(29);
        Assert.True(ps.IsAlive);
        Assert.Equal(10, ps.ParticleCount);

        host.Step();
        Assert.False(ps.IsAlive);
        Assert.Empty(ps.Particles);
    }

    /// <summary>
    /// Each row gives burst, maximum and expected count. The result is the smaller of the first
    /// two, so 50 against 20 gives 20, and a zero on either side gives none.
    /// </summary>
    [Theory]
    [InlineData(5, 100, 5)]
    [InlineData(50, 20, 20)]
    [InlineData(0, 100, 0)]
    [InlineData(7, 0, 0)]
    public void The_burst_is_emitted_at_once_and_capped_by_the_maximum(int burst, int max, int expected)
    {
        var host = NewHost();
        var ps = Emitter(host, p =>
        {
            p.BurstCount = burst;
            p.MaxParticles = max;
        });

        ps.Play();
        host.Step();
        Assert.Equal(expected, ps.ParticleCount);

        // Checks that the surplus of a capped burst is dropped and not carried over to later
        // steps.
        host.Step(20);
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void A_looping_system_repeats_its_burst_every_cycle()
    {
        var host = NewHost();
        var ps = Emitter(host, p =>
        {
            p.BurstCount = 3;
            p.Duration = 0.5f;
            p.Loop = true;
        });

        ps.Play();
        // Stops at the last step of the first 30-step cycle, just before the burst repeats.
        host.Step(30);
        Assert.Equal(3, ps.ParticleCount);
        host.Step();
        Assert.Equal(6, ps.ParticleCount);
        // Two more cycles end at step 91, whose burst is the fourth: 4 x 3 = 12. The default ten
        // second lifetime keeps the earlier ones counted.
        host.Step(60);
        Assert.Equal(12, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

    /// <summary>
    /// The last row has a rate that does not divide evenly into steps: 7.5 a second for 2 seconds
    /// must still come to exactly 15, so fractions have to carry over between steps.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(25f, 2f, 50)]
    [InlineData(7.5f, 2f, 15)]
    public void Steady_emission_gives_rate_times_duration_particles(float rate, float duration, int expected)
    {
        var host = NewHost();
        var ps = Emitter(host, p =>
        {
            p.EmissionRate = rate;
            p.Duration = duration;
            p.Loop = false;
            p.StartLifetime = 100f;
        });

        ps.Play();
        // Runs a second past the end to catch late emission. Lifetimes of 100 seconds mean the
        // count equals the number emitted.
        host.StepSeconds(duration + 1);

        Assert.Equal(expected, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Stop_ends_emission_but_lets_particles_live_and_Clear_removes_them()
    {
        var host = NewHost();
        var ps = Emitter(host, p =>
        {
            p.EmissionRate = 60;
            p.BurstCount = 4;
        });
        ps.Play();
        host.Step(10);
        // Taken just before Stop; an equal count ten steps later proves both that emission ended
        // and that living particles were kept.
        var count = ps.ParticleCount;

        ps.Stop();
        host.Step(10);
        Assert.Equal(count, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);

        // Takes effect at once, with no step in between.
        ps.Clear();
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Particles_fly_outward_at_their_speed_from_inside_the_shape()
    {
        var host = NewHost();
        var ps = Emitter(host, p =>
        {
            p.BurstCount = 200;
            p.ShapeRadius = 50f;
            // Zero speed leaves the particles where they were emitted, so their positions show the
            // shape itself.
            p.StartSpeed = 0f;
            p.StartSize = new FloatRange(10f, 30f);
        });
        ps.Play();
        host.Step();

        // The small excess over 50 allows for rounding in the length.
        Assert.All(ps.Particles, p => Assert.True(p.Position.Length() <= 50.001f, p.ToString()));
        // Guards against particles bunched near the centre, which the upper bound alone would
        // accept.
        Assert.Contains(ps.Particles, p => p.Position.Length() > 35f);
        Assert.All(ps.Particles, p => Assert.InRange(p.Size, 10f, 30f));
        // With 200 draws from a continuous range, far more than 100 sizes should differ; one size
        // shared by the burst would fail.
        Assert.True(ps.Particles.Select(p => p.Size).Distinct().Count() > 100);

        var moving = Emitter(host, p =>
        {
            p.BurstCount = 20;
            p.StartSpeed = 60f;
        });
        moving.Play();
        host.Step(30);
        Assert.All(moving.Particles, p =>
        {
            // Distance is 60 x 0.5 = 30 in whatever direction a particle went, so the check needs
            // no knowledge of the random angle.
            Assert.Equal(30f, p.Position.Length(), 2);
            Assert.Equal(0.5f, p.Age, 4);
        });
    }

    [Fact]
    public void Gravity_pulls_particles_down()
    {
        var host = NewHost();
        var ps = Emitter(host, p =>
        {
            p.BurstCount = 1;
            p.StartSpeed = 0f;
            p.Gravity = 600f;
        });
        ps.Play();
        host.Step(60);

        var particle = ps.Particles.Single();
        // Sixty steps of 600 / 60 = 10 add up to a downward speed of 600, and nothing pushes
        // sideways.
        Assert.Equal(-600f, particle.Velocity.Y, 2);
        Assert.Equal(0f, particle.Velocity.X);
        // The range leaves room for stepwise integration, which lands about 5 units either side of
        // the exact -300.
        Assert.InRange(particle.Position.Y, -310f, -290f);
        Assert.Equal(0f, particle.Position.X);
    }

    [Fact]
    public void Size_and_colour_blend_to_their_end_values_over_a_life()
    {
        var host = NewHost();
        var ps = Emitter(host, p =>
        {
            p.BurstCount = 1;
            p.StartLifetime = 1f;
            p.StartSize = 40f;
            p.EndSizeScale = 0f;
            p.StartColor = Color.White;
            p.EndColor = Color.White.WithAlpha(0);
        });
        ps.Play();
        // Halfway through the one second life, both blends should stand at their midpoints: 40 to
        // 0 gives 20, and alpha 1 to 0 gives 0.5.
        host.Step(30);

        var particle = ps.Particles.Single();
        Assert.Equal(20f, particle.Size, 3);
        Assert.Equal(0.5f, particle.Color.A, 3);
    }

    /// <summary>
    /// Returns the particles of one seeded run as a list that can be compared after its host is
    /// gone. A null seed leaves the system to the scene's sequence, which sceneSeed sets.
    /// </summary>
    private static List<Particle> Run(int? seed, int sceneSeed = ParticleSimulation.DefaultSeed)
    {
        using var host = new HeadlessHost();
        try
        {
            // Must come before the system plays, or its random values would not depend on
            // sceneSeed.
            ParticleSimulation.Get(host.Scene).Reseed(sceneSeed);
            var ps = Emitter(host, p =>
            {
                p.RandomSeed = seed;
                p.BurstCount = 8;
                p.EmissionRate = 30;
                p.ShapeRadius = 40;
                p.StartSpeed = new FloatRange(20, 200);
                p.StartLifetime = new FloatRange(0.5f, 2f);
            });
            ps.Play();
            host.Step(45);
            return ps.Particles.ToList();
        }
        finally
        {
            var root = host.Scene.Services.Data.Root;
            host.Dispose();
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_seed_makes_the_particles_repeat_across_scenes()
    {
        // The unequal pairs matter as much as the equal ones: they show that the system's seed, or
        // the scene's when it has none, really reaches the particles.
        Assert.Equal(Run(seed: 42), Run(seed: 42));
        Assert.NotEqual(Run(seed: 42), Run(seed: 43));
        Assert.Equal(Run(seed: null), Run(seed: null));
        Assert.NotEqual(Run(seed: null, sceneSeed: 5), Run(seed: null, sceneSeed: 6));
    }

    [Fact]
    public void Playing_again_from_a_stop_restarts_a_seeded_sequence()
    {
        var host = NewHost();
        var ps = Emitter(host, p =>
        {
            p.RandomSeed = 7;
            p.BurstCount = 5;
            p.ShapeRadius = 30;
        });
        ps.Play();
        host.Step();
        var first = ps.Particles.ToList();

        // Emptying the system first leaves only the new burst to compare with the old one.
        ps.Stop(clear: true);
        ps.Play();
        host.Step();

        Assert.Equal(first, ps.Particles);
    }

    [Fact]
    public void Systems_on_inactive_objects_or_disabled_do_not_advance()
    {
        var host = NewHost();
        var parent = new GameObject("Effects", scene: host.Scene);
        var ps = Emitter(host, p => p.BurstCount = 3);
        ps.GameObject.SetParent(parent);
        ps.Play();
        host.Step(10);
        // A copy of the list, so that it keeps the state of step 10 while the system goes on.
        var before = ps.Particles.ToList();

        parent.SetActive(false);
        host.Step(30);
        Assert.Equal(before, ps.Particles);
        // The cycle clock must stand still too, or the next burst would come early after the
        // pause.
        Assert.Equal(10 / 60.0, ps.CycleTime, 6);

        parent.SetActive(true);
        ps.Enabled = false;
        // The object is active in this stretch, so only the component's own switch can be stopping
        // it.
        host.Step(30);
        Assert.Equal(before, ps.Particles);

        ps.Enabled = true;
        host.Step(5);
        // 10 + 5 steps have counted, so the age is 15 / 60 = 0.25 seconds.
        Assert.Equal(15 / 60f, ps.Particles[0].Age, 4);
    }

    [Fact]
    public void Play_on_awake_starts_at_the_first_step_with_the_settings_written_after_adding()
    {
        var host = NewHost();
        var ps = new GameObject("Auto", scene: host.Scene).AddComponent<ParticleSystem>();
        ps.EmissionRate = 0;
        ps.BurstCount = 6;
        // The start is put off to the first step, which gives the caller time to assign settings
        // after adding the component.
        Assert.False(ps.IsPlaying);

        host.Step();
        Assert.True(ps.IsPlaying);
        Assert.Equal(6, ps.ParticleCount);

        var manual = new GameObject("Manual", scene: host.Scene).AddComponent<ParticleSystem>();
        manual.PlayOnAwake = false;
        // Ten steps are more than enough for an automatic start, so staying dead shows that the
        // switch works.
        host.Step(10);
        Assert.False(manual.IsAlive);
    }

    [Fact]
    public void Copies_of_a_template_emit_independently()
    {
        var host = NewHost();
        var template = GameObject.CreateTemplate("Burst", host.Scene);
        var ps = template.AddComponent<ParticleSystem>();
        ps.EmissionRate = 0;
        ps.BurstCount = 4;
        ps.StartLifetime = 10f;

        var a = host.Scene.Instantiate(template, null).GetComponent<ParticleSystem>()!;
        var b = host.Scene.Instantiate(template, null).GetComponent<ParticleSystem>()!;
        // One step starts both copies, each with the settings taken from the template.
        host.Step();
        Assert.Equal(4, a.ParticleCount);
        Assert.Equal(4, b.ParticleCount);

        // Emptying one copy would also empty the other if they shared a particle list.
        a.Clear();
        host.Step();
        Assert.Equal(0, a.ParticleCount);
        Assert.Equal(4, b.ParticleCount);
        Assert.Equal(0, template.GetComponent<ParticleSystem>()!.ParticleCount);
    }

    [Fact]
    public void A_destroyed_system_leaves_the_simulation()
    {
        var host = NewHost();
        var ps = Emitter(host);
        var sim = ParticleSimulation.Get(host.Scene);
        Assert.Contains(ps, sim.Systems);
        // Repeated lookups give the one simulation of the scene, so the list checked below is the
        // one the system joined.
        Assert.Same(sim, ParticleSimulation.Get(host.Scene));

        host.Scene.Destroy(ps.GameObject);
        // The step lets the requested destruction happen before the list is checked.
        host.Step();

        Assert.DoesNotContain(ps, sim.Systems);
    }
}
