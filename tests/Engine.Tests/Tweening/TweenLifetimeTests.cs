/*
 * Checks how tweens end: by Kill, by completion, or because the object they belong to is
 * destroyed. Most tests run a tween for a few frames, end it, then step on for long enough that a
 * surviving tween would visibly change the value. Mark callbacks record which endings were
 * reported and in what order. Destruction takes effect only at the end of a step, so the timing of
 * the steps around Destroy matters. The last tests fix the order of writes within a step, both
 * between two tweens and between frame hooks and tweens.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void Kill_leaves_the_value_where_it_is_and_fires_only_the_kill_callback()
    {
        using var rig = new TweenRig();
        var tween = rig.TweenX(60f, 1f).OnComplete(rig.Mark("complete")).OnKill(rig.Mark("kill"));
        // 60 units in 60 steps is one unit per step, so X stands at 15 here.
        rig.Step(15);

        tween.Kill();
        // The second call must do nothing; the trace below holds a single "kill".
        tween.Kill();
        rig.Step(60);

        Assert.Equal(15f, rig.X, Tolerance);
        Assert.Equal(["kill"], rig.Trace);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, rig.Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_with_complete_writes_the_end_and_fires_completion_then_kill()
    {
        using var rig = new TweenRig();
        var tween = rig.TweenX(60f, 1f).SetLoops(2, LoopType.Yoyo).OnStepComplete(rig.Mark("step"))
            .OnComplete(rig.Mark("complete")).OnKill(rig.Mark("kill"));
        // Still inside the first of two passes, so neither step callback has fired. Completing
        // then reports both passes before "complete" and "kill".
        rig.Step(15);

        tween.Kill(complete: true);

        Assert.Equal(0f, rig.X); // a two-pass yoyo ends where it began
        Assert.Equal(["step", "step", "complete", "kill"], rig.Trace);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Kill_with_complete_on_an_unstarted_tween_reads_its_start_first()
    {
        using var rig = new TweenRig();
        rig.X = 5f;
        var tween = rig.TweenX(10f, 1f).SetRelative().SetDelay(3f).OnStart(rig.Mark("start"));

        // Skips the 3 s delay but still starts the tween. The relative end needs the start value:
        // 5 + 10 = 15.
        tween.Kill(complete: true);

        Assert.Equal(15f, rig.X);
        Assert.Equal(["start"], rig.Trace);
    }

    /// <summary>
    /// After 15 steps the values stand at 15. A plain kill leaves them there, while a completing
    /// kill moves them to 60.
    /// </summary>
    [Theory]
    [InlineData(false, 15f)]
    [InlineData(true, 60f)]
    public void Kill_by_target_reaches_every_tween_on_that_object_even_inside_sequences(bool complete, float expected)
    {
        using var rig = new TweenRig();
        var target = new object();
        var other = new object();
        var a = rig.TweenX(60f, 1f).SetTarget(target);
        var nested = rig.TweenY(60f, 1f).SetTarget(target);
        var seq = rig.Tweens.Sequence().Append(nested);
        var z = 0f;
        var untouched = rig.Tweens.To(() => z, v => z = v, 60f, 1f).SetEase(Ease.Linear).SetTarget(other);
        rig.Step(15);

        var killed = rig.Tweens.Kill(target, complete);

        Assert.Equal(2, killed);
        Assert.False(a.IsActive);
        Assert.False(nested.IsActive);
        Assert.Equal(expected, rig.X, Tolerance);
        Assert.Equal(expected, rig.Y, Tolerance);
        Assert.True(seq.IsActive); // only the tween inside it matched
        Assert.True(untouched.IsActive);
        Assert.Equal(0, rig.Tweens.Kill(target));
        // Together with the first 15 steps this makes the full second, so the tween with the other
        // target reaches its end undisturbed.
        rig.Step(45);
        Assert.Equal(60f, z);
    }

    [Fact]
    public void KillTweens_finds_the_scene_from_a_component_a_transform_or_an_object()
    {
        using var rig = new TweenRig();
        var go = rig.Object();
        var image = go.AddComponent<Image>();
        image.TweenFade(0f, 1f);
        image.TweenFillAmount(0f, 1f);
        go.Transform.TweenScale(2f, 1f);
        rig.Tweens.To(() => 0f, _ => { }, 1f, 1f).SetTarget(go);

        // Each call matches only tweens whose target is the receiver itself. Killing by the image
        // leaves the tweens on its transform and its object alone, hence 2, 1 and 1.
        Assert.Equal(2, image.KillTweens());
        Assert.Equal(1, go.Transform.KillTweens());
        Assert.Equal(1, go.KillTweens());
        Assert.Equal(0, rig.Tweens.ActiveCount);
        // An object with no tie to a scene gives 0 instead of throwing.
        Assert.Equal(0, new object().KillTweens());
    }

    [Fact]
    public void Tweens_keep_running_on_inactive_objects()
    {
        using var rig = new TweenRig();
        var parent = rig.Object("dialog");
        var child = rig.Object("panel", parent);
        var tween = child.Transform.TweenLocalMoveY(-2000f, 0.5f).OnComplete(() => parent.SetActive(false));
        // Switched off before the first step, so the whole tween runs under an inactive parent.
        parent.SetActive(false);

        rig.StepSeconds(0.5);

        Assert.Equal(-2000f, child.Transform.LocalPosition.Y);
        Assert.True(tween.IsComplete);
        Assert.False(parent.ActiveSelf);
    }

    public static TheoryData<string> DestroyCases() => new() { "component", "transform", "object target", "link", "component only" };

    [Theory]
    [MemberData(nameof(DestroyCases))]
    public void A_tween_whose_object_is_destroyed_dies_silently(string kind)
    {
        using var rig = new TweenRig();
        var go = rig.Object();
        var image = go.AddComponent<Image>();
        // Four ways to tie a tween to an object. The last two write the rig's own X, which has no
        // connection with the object, so only the target or the link can end them.
        Tween tween = kind switch
        {
            "component" or "component only" => image.TweenFade(0f, 1f),
            "transform" => go.Transform.TweenAnchorPosX(100f, 1f),
            "object target" => rig.TweenX(60f, 1f).SetTarget(go),
            _ => rig.TweenX(60f, 1f).SetLink(go),
        };
        tween.OnComplete(rig.Mark("complete")).OnKill(rig.Mark("kill"));
        rig.Step(15);

        // Here the object lives on and only the image goes, which must be enough to end the
        // image's tween.
        if (kind == "component only")
        {
            rig.Scene.Destroy(image);
        }
        else
        {
            rig.Scene.Destroy(go);
        }
        rig.Step(); // destroyed at the end of this step
        // Taken once the object is gone. The 60 steps that follow would finish a surviving tween
        // and change one of these values.
        var alpha = image.Alpha;
        var x = go.Transform.AnchoredPosition.X;
        var value = rig.X;
        rig.Step(60);

        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(["kill"], rig.Trace);
        Assert.Equal(alpha, image.Alpha);
        Assert.Equal(x, go.Transform.AnchoredPosition.X);
        Assert.Equal(value, rig.X);
        Assert.Empty(rig.Scene.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_tween_keeps_running_until_its_object_is_actually_destroyed_at_the_end_of_the_frame()
    {
        using var rig = new TweenRig();
        var go = rig.Object();
        var tween = go.Transform.TweenAnchorPosX(60f, 1f).SetEase(Ease.Linear);
        rig.Step(15);

        rig.Scene.Destroy(go); // pending until the end of the next step
        rig.Step();

        // One unit per step: the tween still moved from 15 to 16 in the step that ended with the
        // destruction. It is found inactive after the next one.
        Assert.Equal(16f, go.Transform.AnchoredPosition.X, Tolerance);
        rig.Step();
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void The_completion_callback_may_destroy_its_target()
    {
        using var rig = new TweenRig();
        var go = rig.Object();
        var image = go.AddComponent<Image>();
        var tween = image.TweenFade(0f, 0.25f).OnComplete(() => rig.Scene.Destroy(go)).OnKill(rig.Mark("kill"));

        // Leaves a quarter second after completion for the destruction to take effect. "kill" must
        // appear only once, although the tween completes and its object is destroyed as well.
        rig.StepSeconds(0.5);

        Assert.True(go.IsDestroyed);
        Assert.Equal(0f, image.Alpha);
        Assert.True(tween.IsComplete);
        Assert.Equal(["kill"], rig.Trace);
    }

    [Fact]
    public void Of_two_tweens_on_one_value_the_later_made_writes_last_every_step()
    {
        using var rig = new TweenRig();
        var go = rig.Object();
        var first = go.Transform.TweenAnchorPosY(609f, 1f).SetEase(Ease.Linear);
        var second = go.Transform.TweenAnchorPosY(725f, 0.5f).SetEase(Ease.Linear);

        rig.Step();
        var secondStart = second.StartValue; // read after the first wrote this step
        // The first tween writes 609 / 60 = 10.15 in this step, and the second starts from that
        // and not from 0.
        Assert.Equal(609f / 60f, secondStart, Tolerance);
        Assert.Equal(second.ValueAt(1f / 60f), go.Transform.AnchoredPosition.Y, Tolerance);

        // This makes 31 steps in all. The second tween ends with the 30th, so the 31st is written
        // by the first alone: 609 × 31 / 60 = 314.65.
        rig.StepSeconds(0.5);
        Assert.False(second.IsActive);
        Assert.Equal(609f * 31f / 60f, go.Transform.AnchoredPosition.Y, Tolerance); // the first goes on alone
        Assert.True(first.IsActive);
        rig.StepSeconds(0.5);
        Assert.Equal(new Vector2(0f, 609f), go.Transform.AnchoredPosition);
    }

    private sealed class FadeOnFirstUpdate : Component
    {
        public Tweener<float>? Tween { get; private set; }

        protected internal override void Update()
        {
            // Makes the tween in the first Update only; later frames keep the same one.
            Tween ??= GetComponent<Image>()!.TweenFade(0f, 1f).SetEase(Ease.Linear);
        }
    }

    [Fact]
    public void A_tween_made_in_a_frame_hook_first_moves_in_the_same_step()
    {
        using var rig = new TweenRig();
        var go = rig.Object();
        var image = go.AddComponent<Image>();
        var hook = go.AddComponent<FadeOnFirstUpdate>();

        rig.Step();

        Assert.NotNull(hook.Tween);
        // One step of fading is already visible, so tweens advance after the Update hooks within a
        // step.
        Assert.Equal(1f - 1f / 60f, image.Alpha, Tolerance);
    }
}
