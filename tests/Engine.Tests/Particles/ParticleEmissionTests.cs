/*
 * Plays particle systems on headless hosts and checks what they hold after an exact number of
 * steps. Each test takes a host from NewHost, configures a quiet system through Emitter, calls
 * Play and then steps the host, since particles appear and move only while it steps. Expected
 * counts and ages follow from a step of 1/60 second, with a new particle already ageing in the
 * step that emits it. The base class closes the hosts afterwards.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Particles;

namespace Engine.Tests.Particles;

public sealed class ParticleEmissionTests : ParticleTestBase
{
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
        // A playing system counts as alive before its first particle exists, because emission
        // waits for the next step.
        Assert.True(ps.IsAlive);
        host.Step();
        Assert.Equal(10, ps.ParticleCount);

        // Step 30 completes the 0.5 second duration, so emission ends while the one-second
        // particles live on.
        host.Step(29);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);

        // This reaches step 59, the last on which a lifetime of 60 steps has not run out.
        host.Step(29);
        Assert.True(ps.IsAlive);
        Assert.Equal(10, ps.ParticleCount);

        host.Step();
        Assert.False(ps.IsAlive);
        Assert.Empty(ps.Particles);
    }

    /// <summary>
    /// The rows cover a burst under the cap, one cut from 50 to 20, no burst at all, and a cap of
    /// zero that lets nothing through.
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

        // More steps show that the part cut off by the cap is not emitted later.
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
        // A cycle of 0.5 seconds takes 30 steps, so the second burst comes on step 31.
        host.Step(30);
        Assert.Equal(3, ps.ParticleCount);
        host.Step();
        Assert.Equal(6, ps.ParticleCount);
        // At step 91 the bursts of steps 1, 31, 61 and 91 have run, giving 4 x 3 = 12.
        host.Step(60);
        Assert.Equal(12, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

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
        // The extra second would reveal particles emitted after the duration, and the 100 second
        // lifetime keeps any from dying before the count.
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
        // The count is sampled, not computed, because the test only needs it to stay the same
        // after Stop.
        var count = ps.ParticleCount;

        ps.Stop();
        host.Step(10);
        Assert.Equal(count, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);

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
            p.StartSpeed = 0f;
            p.StartSize = new FloatRange(10f, 30f);
        });
        ps.Play();
        host.Step();

        Assert.All(ps.Particles, p => Assert.True(p.Position.Length() <= 50.001f, p.ToString()));
        // Without this, particles all placed at the centre would also pass the radius check.
        Assert.Contains(ps.Particles, p => p.Position.Length() > 35f);
        Assert.All(ps.Particles, p => Assert.InRange(p.Size, 10f, 30f));
        // Many distinct sizes show that each particle draws its own value from the range.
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
            // 60 units per second for 30 steps is 30 units, which holds only if the particles
            // start at the centre.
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
        Assert.Equal(-600f, particle.Velocity.Y, 2);
        Assert.Equal(0f, particle.Velocity.X);
        // The exact fall is 600 / 2 = 300; adding it up in 60 steps gives 295 or 305, depending on
        // whether position or velocity is updated first, and the range admits both.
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
        // Thirty steps are half the lifetime, so size goes from 40 to 20 and alpha from 1 to 0.5.
        host.Step(30);

        var particle = ps.Particles.Single();
        Assert.Equal(20f, particle.Size, 3);
        Assert.Equal(0.5f, particle.Color.A, 3);
    }
}
