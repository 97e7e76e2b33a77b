using System.Numerics;
using Engine.Core;
using Engine.Particles;

namespace Game.Kits.Ui;

/// <summary>The "clear" particle every mode plays after a right answer: a burst of gold sparks that fall back.</summary>
public static class ClearParticle
{
    public const string Name = "clear";

    public static GameObject BuildTemplate(Scene scene)
    {
        var o = GameObject.CreateTemplate(Name, scene);
        o.Transform.SizeDelta = new Vector2(10, 10);
        var ps = o.AddComponent<ParticleSystem>();
        ps.Duration = 1.5f;
        ps.Loop = false;
        ps.StartLifetime = 1.6f;
        ps.StartSpeed = 520f;
        ps.StartSize = 22f;
        ps.Gravity = -700f;
        ps.BurstCount = 60;
        ps.EmissionRate = 0f;
        ps.MaxParticles = 120;
        ps.StartColor = new Color(1f, 0.8f, 0.2f);
        ps.PlayOnAwake = false;
        return o;
    }
}
