/*
 * Registers a builder for each of three one-shot particle templates that differ only in name and
 * colour; the opening's burst table refers to them by the same name constants, so a name and its
 * registered path must change together.
 */
using System.Numerics;
using Engine.Core;
using Engine.Particles;

namespace Game.Modes.ExamList;

/// <summary>The exam opening's three emoji particles: small bursts of pink, red and blue drops that float up.</summary>
public static class EmojiParticles
{
    public const string Cute = "EmojiCute";
    public const string Heart = "EmojiHeart";
    public const string Drool = "EmojiDrool";

    public static IReadOnlyList<string> Names { get; } = [Cute, Heart, Drool];

    /// <summary>Registers the three templates under the particle service's folder.</summary>
    public static void Register(Scene scene)
    {
        var resources = scene.Services.Resources;
        resources.RegisterTemplate(ParticleManager.ASSET_PATH + Cute, s => Build(s, Cute, new Color(1f, 0.55f, 0.75f)));
        resources.RegisterTemplate(ParticleManager.ASSET_PATH + Heart, s => Build(s, Heart, new Color(0.95f, 0.2f, 0.3f)));
        resources.RegisterTemplate(ParticleManager.ASSET_PATH + Drool, s => Build(s, Drool, new Color(0.35f, 0.65f, 1f)));
    }

    private static GameObject Build(Scene scene, string name, Color color)
    {
        var o = GameObject.CreateTemplate(name, scene);
        o.Transform.SizeDelta = new Vector2(10, 10);
        var ps = o.AddComponent<ParticleSystem>();
        ps.Duration = 1.2f;
        ps.Loop = false;
        ps.StartLifetime = 1.4f;
        ps.StartSpeed = 160f;
        ps.StartSize = 30f;
        ps.Gravity = -120f;
        // With no steady emission, a play releases only this burst of 12; the cap of 24 leaves
        // room for two bursts, and is also the number the opening emits once to warm up its copy.
        ps.BurstCount = 12;
        ps.EmissionRate = 0f;
        ps.MaxParticles = 24;
        ps.StartColor = color;
        // Same colour at zero alpha, so a drop fades out without changing hue.
        ps.EndColor = new Color(color.R, color.G, color.B, 0f);
        ps.ShapeRadius = 20f;
        // Stays idle until the opening replays it at a burst's place and scale.
        ps.PlayOnAwake = false;
        return o;
    }
}
