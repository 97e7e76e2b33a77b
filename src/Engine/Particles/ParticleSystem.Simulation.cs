/*
 * Steps a playing system through its emission cycle and moves its particles. Step emits first and
 * then advances the whole list, so new particles age in the step that makes them. Spawn appends
 * and Advance compacts in place, which keeps the list oldest first.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Particles;

public sealed partial class ParticleSystem
{
    private const double Epsilon = 1e-6;

    private Random Rng => _ownRandom ?? (_simulation ??= ParticleSimulation.Get(Scene)).Random;

    /// <summary>One step: emission for the step, then every particle ages, moves and dies at its lifetime.</summary>
    internal void Step(float dt)
    {
        if (_playing)
        {
            EmitForStep(dt);
        }
        Advance(dt);
    }

    private void EmitForStep(float dt)
    {
        if (_burstPending)
        {
            _burstPending = false;
            Spawn(BurstCount);
        }
        if (EmissionRate > 0)
        {
            _emitCarry += EmissionRate * (double)dt;
            var n = (int)Math.Floor(_emitCarry + Epsilon);
            // Epsilon lets a carry of 0.9999995 count as one particle; the clamp then drops the
            // tiny negative remainder.
            _emitCarry = Math.Max(0, _emitCarry - n);
            Spawn(n);
        }
        _cycleTime += dt;
        if (_cycleTime + Epsilon < _duration)
        {
            return;
        }
        if (Loop)
        {
            // Overshoot passes into the next cycle, whose burst waits for the next step.
            _cycleTime = Math.Max(0, _cycleTime - _duration);
            _burstPending = true;
        }
        else
        {
            _cycleTime = _duration;
            _playing = false;
        }
    }

    private void Advance(float dt)
    {
        // The span views the list's own storage, so the list must not change size until the loop
        // ends.
        var span = CollectionsMarshal.AsSpan(_particles);
        var gravity = new Vector2(0, -Gravity * dt);
        var kept = 0;
        for (var i = 0; i < span.Length; i++)
        {
            var p = span[i];
            p.Age += dt;
            if (p.Age + Epsilon >= p.Lifetime)
            {
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            var t = p.NormalizedAge;
            p.Size = p.StartSize * (1f + (EndSizeScale - 1f) * t);
            p.Color = EndColor is { } end ? Color.Lerp(p.StartColor, end, t) : p.StartColor;
            // p is a copy, so survivors are written back, closing the gaps in order.
            span[kept++] = p;
        }
        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    private void Spawn(int count)
    {
        var room = _maxParticles - _particles.Count;
        // Emission beyond the room is lost; a negative count, after the cap drops below the live
        // count, adds nothing.
        count = Math.Min(count, room);
        var rng = Rng;
        for (var i = 0; i < count; i++)
        {
            // Each particle takes five draws in this order; changing it alters seeded results.
            var angle = rng.NextDouble() * Math.PI * 2;
            var dir = new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle));
            // The square root spreads points evenly by area: a draw of 0.25 gives half the radius.
            var radius = ShapeRadius * (float)Math.Sqrt(rng.NextDouble());
            var speed = StartSpeed.Sample(rng);
            var size = StartSize.Sample(rng);
            var lifetime = StartLifetime.Sample(rng);
            _particles.Add(new Particle
            {
                Position = dir * radius,
                Velocity = dir * speed,
                Size = size,
                StartSize = size,
                Color = StartColor,
                StartColor = StartColor,
                Lifetime = lifetime,
            });
        }
    }
}
