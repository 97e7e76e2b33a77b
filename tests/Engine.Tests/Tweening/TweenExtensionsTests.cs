/*
 * Checks the tween shortcuts on transforms, images and canvas groups. A table of cases drives one
 * theory that follows a shortcut from the current value through the midpoint to its end, and
 * checks which object it is registered under. Rotation and shaking have rules of their own and get
 * separate tests: the way an angle travels in each mode, and the strength, path, seeding and
 * snapping of a shake. A last test pins the types that the fluent calls return. Each test makes
 * its own rig, which matters for shakes because their randomness belongs to the scene's manager.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public class TweenExtensionsTests
{
    /// <summary>
    /// Wide enough for cases such as -2000, where neighbouring floats are already about 0.00012
    /// apart.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>An item under a moved, scaled parent, with an image and a canvas group.</summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The parent is moved and scaled so that a shortcut for world position cannot pass by
        /// writing the local one. The item's start values differ between axes and colour channels,
        /// which exposes a shortcut that writes the wrong one.
        /// </summary>
        public Fixture()
        {
            Parent = Rig.Object("canvas");
            Parent.Transform.AnchoredPosition = new Vector2(100f, -50f);
            Parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            Item = Rig.Object("item", Parent);
            Item.Transform.AnchoredPosition = new Vector2(10f, 20f);
            Image = Item.AddComponent<Image>();
            Image.Color = new Color(1f, 0f, 0f, 1f);
            Image.SetMaterialFloat("_Progress", 0.2f);
            Group = Item.AddComponent<CanvasGroup>();
        }

        /// <summary>
        /// The initializer runs before the constructor body, which needs the rig to make its
        /// objects.
        /// </summary>
        public TweenRig Rig { get; } = new();

        public GameObject Parent { get; }

        public GameObject Item { get; }

        public RectTransform Transform => Item.Transform;

        public Image Image { get; }

        public CanvasGroup Group { get; }

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// Make starts the tween, Target names the object it must be registered under, Read returns the
    /// property as plain floats, and End holds the floats expected when it finishes. The functions
    /// take the fixture as an argument, so the shared table holds no scene state.
    /// </summary>
    private sealed record Case(Func<Fixture, Tween> Make, Func<Fixture, object> Target, Func<Fixture, float[]> Read, float[] End);

    /// <summary>
    /// The V overloads flatten vectors and colours, so one loop can compare properties of different
    /// sizes.
    /// </summary>
    private static float[] V(Vector2 v) => [v.X, v.Y];

    private static float[] V(Vector3 v) => [v.X, v.Y, v.Z];

    private static float[] V(Color c) => [c.R, c.G, c.B, c.A];

    /// <summary>
    /// Each tween must last 1 s, because the theory looks for the midpoint at 0.5 s. End lists the
    /// parts that must not change as well: LocalMoveX goes from (10, 20, 0) to (100, 20, 0), and
    /// MaterialFloat also reads a second name that has to stay 0.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["LocalMove"] = new(f => f.Transform.TweenLocalMove(new Vector3(100f, 200f, 5f), 1f), f => f.Transform,
            f => V(f.Transform.LocalPosition), [100f, 200f, 5f]),
        ["LocalMoveX"] = new(f => f.Transform.TweenLocalMoveX(100f, 1f), f => f.Transform,
            f => V(f.Transform.LocalPosition), [100f, 20f, 0f]),
        ["LocalMoveY"] = new(f => f.Transform.TweenLocalMoveY(-2000f, 1f), f => f.Transform,
            f => V(f.Transform.LocalPosition), [10f, -2000f, 0f]),
        ["AnchorPos"] = new(f => f.Transform.TweenAnchorPos(new Vector2(50f, 60f), 1f), f => f.Transform,
            f => V(f.Transform.AnchoredPosition), [50f, 60f]),
        ["AnchorPosX"] = new(f => f.Transform.TweenAnchorPosX(50f, 1f), f => f.Transform,
            f => V(f.Transform.AnchoredPosition), [50f, 20f]),
        ["AnchorPosY"] = new(f => f.Transform.TweenAnchorPosY(725f, 1f), f => f.Transform,
            f => V(f.Transform.AnchoredPosition), [10f, 725f]),
        ["Move"] = new(f => f.Transform.TweenMove(new Vector3(300f, 400f, 0f), 1f), f => f.Transform,
            f => V(f.Transform.Position), [300f, 400f, 0f]),
        ["ScaleUniform"] = new(f => f.Transform.TweenScale(0.9f, 1f), f => f.Transform,
            f => V(f.Transform.LocalScale), [0.9f, 0.9f, 0.9f]),
        ["Scale"] = new(f => f.Transform.TweenScale(new Vector3(1f, 2f, 3f), 1f), f => f.Transform,
            f => V(f.Transform.LocalScale), [1f, 2f, 3f]),
        ["ScaleX"] = new(f => f.Transform.TweenScaleX(2f, 1f), f => f.Transform,
            f => V(f.Transform.LocalScale), [2f, 1f, 1f]),
        ["ScaleY"] = new(f => f.Transform.TweenScaleY(2f, 1f), f => f.Transform,
            f => V(f.Transform.LocalScale), [1f, 2f, 1f]),
        ["SizeDelta"] = new(f => f.Transform.TweenSizeDelta(new Vector2(300f, 40f), 1f), f => f.Transform,
            f => V(f.Transform.SizeDelta), [300f, 40f]),
        ["Fade"] = new(f => f.Image.TweenFade(0.25f, 1f), f => f.Image, f => V(f.Image.Color), [1f, 0f, 0f, 0.25f]),
        ["Color"] = new(f => f.Image.TweenColor(new Color(0f, 1f, 0.5f, 0.5f), 1f), f => f.Image,
            f => V(f.Image.Color), [0f, 1f, 0.5f, 0.5f]),
        ["GroupFade"] = new(f => f.Group.TweenFade(0f, 1f), f => f.Group, f => [f.Group.Alpha], [0f]),
        ["FillAmount"] = new(f => f.Image.TweenFillAmount(0.3f, 1f), f => f.Image, f => [f.Image.FillAmount], [0.3f]),
        ["MaterialFloat"] = new(f => f.Image.TweenMaterialFloat("_Progress", 0.8f, 1f), f => f.Image,
            f => [f.Image.GetMaterialFloat("_Progress"), f.Image.GetMaterialFloat("_Other")], [0.8f, 0f]),
    };

    /// <summary>
    /// Passes only the keys to the theory, which looks the case up again. A plain string gives each
    /// row a readable name, which delegates would not.
    /// </summary>
    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Shortcut_tweens_its_property_from_the_current_value_and_targets_the_receiver(string name)
    {
        var c = Cases[name];
        using var f = new Fixture();
        // Read before the tween is made, as the start that the midpoint is worked out from.
        var start = c.Read(f);
        var tween = c.Make(f).SetEase(Ease.Linear);

        Assert.Same(c.Target(f), tween.Target);
        f.Rig.StepSeconds(0.5);
        var mid = c.Read(f);
        for (var i = 0; i < start.Length; i++)
        {
            // Linear easing puts the midpoint at the average: AnchorPosX goes from 10 to 50, so it
            // reads 30 here. Parts that do not move average to themselves.
            Assert.Equal((start[i] + c.End[i]) / 2f, mid[i], Tolerance);
        }
        f.Rig.StepSeconds(0.5);
        var end = c.Read(f);
        for (var i = 0; i < start.Length; i++)
        {
            Assert.Equal(c.End[i], end[i], Tolerance);
        }
        Assert.False(tween.IsActive);
        // A finished tween is no longer found by its target. The new one made next is found
        // without a step, so registration does not wait for the first update.
        Assert.Equal(0, f.Rig.Tweens.Kill(c.Target(f)));
        c.Make(f);
        Assert.Equal(1, f.Rig.Tweens.Kill(c.Target(f)));
    }

    /// <summary>
    /// Fast takes the shorter way round and may leave the 0 to 360 range: 350 to 10 ends at 370,
    /// and 10 to 350 ends at -10. A full 720 becomes no turn, and a half turn goes forwards for
    /// both 180 and -180. FastBeyond360 runs to the number as given, so 350 to 10 turns backwards
    /// through 180. LocalAxisAdd adds to the start: 30 - 400 = -370. The fourth number is the
    /// average of the start and the final angle.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, RotateMode.Fast, 360f, 370f)]
    [InlineData(10f, 350f, RotateMode.Fast, 0f, -10f)]
    [InlineData(0f, 720f, RotateMode.Fast, 0f, 0f)]
    [InlineData(0f, 180f, RotateMode.Fast, 90f, 180f)]
    [InlineData(0f, -180f, RotateMode.Fast, 90f, 180f)]
    [InlineData(-170f, 170f, RotateMode.Fast, -180f, -190f)]
    [InlineData(350f, 10f, RotateMode.FastBeyond360, 180f, 10f)]
    [InlineData(0f, 720f, RotateMode.FastBeyond360, 360f, 720f)]
    [InlineData(30f, 45f, RotateMode.LocalAxisAdd, 52.5f, 75f)]
    [InlineData(30f, -400f, RotateMode.LocalAxisAdd, -170f, -370f)]
    public void Rotate_reads_the_end_angle_by_mode_when_it_starts(float start, float end, RotateMode mode, float mid, float final)
    {
        using var rig = new TweenRig();
        var t = rig.Object().Transform;
        t.LocalRotationZ = start;
        var tween = t.TweenRotate(end, 1f, mode).SetEase(Ease.Linear);

        rig.StepSeconds(0.5);
        Assert.Equal(mid, t.LocalRotationZ, Tolerance);
        rig.StepSeconds(0.5);
        Assert.Equal(final, t.LocalRotationZ, Tolerance);
        // After the run EndValue holds the angle worked out from the start, such as 370, not the
        // 10 that was passed in.
        Assert.Equal(final, tween.EndValue, Tolerance);
    }

    [Fact]
    public void Shake_moves_around_home_within_its_strength_and_ends_exactly_at_home()
    {
        using var rig = new TweenRig();
        var t = rig.Object().Transform;
        t.AnchoredPosition = new Vector2(3f, 4f);
        var shake = t.TweenShakePosition(0.5f, strength: 20f);
        Assert.Same(t, shake.Target);
        t.AnchoredPosition = new Vector2(5f, 6f); // home is read at the first update

        var maxOffset = 0f;
        // The shake lasts 30 steps. These 29 stay inside it, and the single step after the loop
        // finishes it.
        for (var i = 0; i < 29; i++)
        {
            rig.Step();
            var offset = (t.AnchoredPosition - new Vector2(5f, 6f)).Length();
            Assert.True(offset <= 20f + Tolerance, $"offset {offset} at step {i}");
            maxOffset = MathF.Max(maxOffset, offset);
        }
        rig.Step();

        // Without this, a shake that hardly moved would pass the upper limit too.
        Assert.True(maxOffset > 5f);
        Assert.Equal(new Vector2(5f, 6f), t.AnchoredPosition);
        Assert.Equal(new Vector2(5f, 6f), shake.Home);
        Assert.False(shake.IsActive);
    }

    [Fact]
    public void Shake_is_the_same_in_every_fresh_scene_and_differs_between_shakes_of_one_scene()
    {
        // Records 30 positions of a 0.5 s shake in a fresh scene. A null seed leaves the manager's
        // own in place; otherwise the seed is set before the first shake is made.
        List<Vector2> Run(int? seed, int skipShakes)
        {
            using var rig = new TweenRig();
            if (seed is { } s)
            {
                rig.Tweens.SetRandomSeed(s);
            }
            var t = rig.Object().Transform;
            for (var i = 0; i < skipShakes; i++)
            {
                // Killed before it moves, yet it still changes the shake made after it, as the
                // comparison of zero and one skipped shakes shows.
                t.TweenShakePosition(0.2f).Kill();
            }
            t.TweenShakePosition(0.5f);
            var positions = new List<Vector2>();
            for (var i = 0; i < 30; i++)
            {
                rig.Step();
                positions.Add(t.AnchoredPosition);
            }
            return positions;
        }

        Assert.Equal(Run(null, 0), Run(null, 0));
        Assert.NotEqual(Run(null, 0), Run(null, 1));
        Assert.Equal(Run(42, 0), Run(42, 0));
        Assert.NotEqual(Run(null, 0), Run(42, 0));
        // Setting the default seed by hand gives the same positions as setting none.
        Assert.Equal(Run(TweenManager.DefaultSeed, 0), Run(null, 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shake_path_has_vibrato_points_fading_or_not(bool fadeOut)
    {
        using var rig = new TweenRig();
        var shake = rig.Object().Transform.TweenShakePosition(0.5f, strength: 12f, vibrato: 10, fadeOut: fadeOut);

        // The path can be read before the first step. The object rests at zero, so the length of a
        // point is its distance from home.
        var path = shake.Path;

        Assert.Equal(5 + 2, path.Count); // home, five points, home
        Assert.Equal(Vector2.Zero, path[0]);
        Assert.Equal(Vector2.Zero, path[^1]);
        for (var i = 1; i <= 5; i++)
        {
            // 0.5 s × 10 vibrato gives five points. With fading they shrink evenly, 12, 9.6, 7.2,
            // 4.8 and 2.4; without it they all stay at 12.
            var expected = fadeOut ? 12f * (5 - i + 1) / 5f : 12f;
            Assert.Equal(expected, path[i].Length(), Tolerance);
        }
    }

    [Fact]
    public void Shake_randomness_zero_swings_straight_back_and_forth()
    {
        using var rig = new TweenRig();
        var shake = rig.Object().Transform.TweenShakePosition(1f, strength: 10f, vibrato: 4, randomness: 0f, fadeOut: false);

        var path = shake.Path;

        // One second at vibrato 4 gives points 1 to 4 between the two homes. The loop starts at 2
        // because each point is compared with the one before it.
        for (var i = 2; i <= 4; i++)
        {
            Assert.Equal(-path[i - 1].X, path[i].X, Tolerance);
            Assert.Equal(-path[i - 1].Y, path[i].Y, Tolerance);
        }
    }

    [Fact]
    public void Snapping_shake_moves_by_whole_units()
    {
        using var rig = new TweenRig();
        var t = rig.Object().Transform;
        // Home is deliberately not whole: snapping rounds the offset from home, not the position
        // itself.
        t.AnchoredPosition = new Vector2(0.5f, 0.25f);
        t.TweenShakePosition(0.5f, strength: 7.3f, snapping: true);

        for (var i = 0; i < 30; i++)
        {
            rig.Step();
            var offset = t.AnchoredPosition - new Vector2(0.5f, 0.25f);
            Assert.Equal(MathF.Round(offset.X), offset.X, 1e-4f);
            Assert.Equal(MathF.Round(offset.Y), offset.Y, 1e-4f);
        }
    }

    [Fact]
    public void Killing_a_shake_with_complete_puts_the_object_home()
    {
        using var rig = new TweenRig();
        var t = rig.Object().Transform;
        t.TweenShakePosition(1f, strength: 30f);
        rig.Step(10);
        // Makes sure the object is away from home, or the check after the kill would prove
        // nothing.
        Assert.NotEqual(Vector2.Zero, t.AnchoredPosition);

        Assert.Equal(1, t.KillTweens(complete: true));

        Assert.Equal(Vector2.Zero, t.AnchoredPosition);
    }

    [Fact]
    public void Fluent_calls_keep_the_tween_type_for_chaining_and_killing()
    {
        using var rig = new TweenRig();
        var image = rig.Object().AddComponent<Image>();
        var done = false;

        // The declared types are part of the test. If a fluent call returned a more general type,
        // these assignments would not compile.
        Tweener<float> tween = image.TweenFade(0f, 0.3f).SetEase(Ease.OutQuad).SetDelay(0.1f).SetLoops(1)
            .SetRelative(false).OnComplete(() => done = true);
        Sequence seq = rig.Tweens.Sequence().SetEase(Ease.Linear).SetLoops(2).OnKill(() => { });
        ShakeTween shake = image.Transform.TweenShakePosition(0.2f).SetDelay(0.5f);

        // Covers the 0.1 s delay plus the 0.3 s fade. The shake is still inside its 0.5 s delay,
        // so it is killed before it has moved.
        rig.StepSeconds(0.4);
        Assert.True(done);
        Assert.Equal(0f, image.Alpha);
        Assert.False(tween.IsActive);
        seq.Kill();
        shake.Kill();
        Assert.Equal(0, rig.Tweens.ActiveCount);
    }
}
