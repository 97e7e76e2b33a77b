/*
 * Checks when a particle system advances, what its random values depend on, and how it enters and
 * leaves its scene's ParticleSimulation. Most tests keep a copy of the particle list and compare
 * it with a later state, so any change in number, order or values shows. Run serves the seed tests
 * by playing one randomised system in a host of its own and returning the particles left after 45
 * steps.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Particles;

namespace Engine.Tests.Particles;

public sealed class ParticleSystemStateTests : ParticleTestBase
{
    /// <summary>
    /// Speed, lifetime and position all vary here, so that a different seed shows in the result. At
    /// 45 steps, or 0.75 seconds, lifetimes from 0.5 seconds up may already have ended, so the
    /// comparison covers deaths as well.
    /// </summary>
    private static List<Particle> Run(int? seed, int sceneSeed = ParticleSimulation.DefaultSeed)
    {
        var host = new HeadlessHost();
        try
        {
            // The scene is reseeded before the system exists, so nothing has been drawn from the
            // earlier sequence.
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
            // The clean-up is done here because this host is not registered with the base class,
            // and it runs even if stepping throws.
            var root = host.Scene.Services.Data.Root;
            host.Dispose();
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }
    }

    [Fact]
    public void A_seed_makes_the_particles_repeat_across_scenes()
    {
        // Two separate hosts with equal seeds must agree particle by particle. With no seed of its
        // own a system follows the scene's seed, as the last two lines show.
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

        // Clearing matters: without it the first five particles would still be in the list beside
        // the new burst.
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
        var before = ps.Particles.ToList();

        // Only the parent is switched off, so the system must stop because of its ancestor's
        // state.
        parent.SetActive(false);
        host.Step(30);
        Assert.Equal(before, ps.Particles);
        Assert.Equal(10 / 60.0, ps.CycleTime, 6);

        parent.SetActive(true);
        // The parent is active again, so from here the disabled component alone holds the system
        // still.
        ps.Enabled = false;
        host.Step(30);
        Assert.Equal(before, ps.Particles);

        ps.Enabled = true;
        host.Step(5);
        // Ten steps before the pauses and five after make 15; the 60 steps in between add nothing
        // to the age.
        Assert.Equal(15 / 60f, ps.Particles[0].Age, 4);
    }

    [Fact]
    public void Play_on_awake_starts_at_the_first_step_with_the_settings_written_after_adding()
    {
        var host = NewHost();
        var ps = new GameObject("Auto", scene: host.Scene).AddComponent<ParticleSystem>();
        ps.EmissionRate = 0;
        ps.BurstCount = 6;
        // Adding the component does not start it yet, which is why settings assigned on the
        // following lines still shape the first burst.
        Assert.False(ps.IsPlaying);

        host.Step();
        Assert.True(ps.IsPlaying);
        Assert.Equal(6, ps.ParticleCount);

        var manual = new GameObject("Manual", scene: host.Scene).AddComponent<ParticleSystem>();
        manual.PlayOnAwake = false;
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

        // Each copy is made before any step and starts by itself, as PlayOnAwake is left
        // untouched.
        var a = host.Scene.Instantiate(template, null).GetComponent<ParticleSystem>()!;
        var b = host.Scene.Instantiate(template, null).GetComponent<ParticleSystem>()!;
        host.Step();
        Assert.Equal(4, a.ParticleCount);
        Assert.Equal(4, b.ParticleCount);

        a.Clear();
        // Another step shows that clearing one copy neither fires its burst again in this cycle
        // nor touches the other copy, and that the template never emitted.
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
        // A system is listed as soon as it is added, with no step needed.
        Assert.Contains(ps, sim.Systems);
        Assert.Same(sim, ParticleSimulation.Get(host.Scene));

        host.Scene.Destroy(ps.GameObject);
        // Removal is checked only after a step, in which the destruction takes effect.
        host.Step();

        Assert.DoesNotContain(ps, sim.Systems);
    }
}
