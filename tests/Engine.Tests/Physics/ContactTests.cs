/*
 * Places 100 x 100 boxes on a test canvas, moves or switches them, and compares the enter, stay
 * and exit calls of each step with an expected list. Recorders on the boxes write to one shared
 * log, so the order between objects and between hooks is checked too. Step is the usual way
 * forward: it empties the log, runs the host once and returns what that step wrote. Handlers run
 * in the order the colliders were added or last enabled, so the order of Box calls matters to the
 * expected lists.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.UI;
using Engine.Tweening;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.Physics;

/// <summary>Overlap contacts between box colliders on canvas objects, stepped by a headless host.</summary>
public sealed class ContactTests : IDisposable
{
    private readonly UiTestKit _kit = new();
    private readonly List<string> _log = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>A 100 x 100 element at (x, y) with a collider over its rectangle and a contact recorder.</summary>
    private GameObject Box(string name, float x, float y, GameObject? parent = null)
    {
        var o = Element(name, parent ?? _kit.Canvas, x, y, 100, 100);
        o.AddComponent<BoxCollider2D>().MatchRect();
        o.AddComponent<ContactRecorder>().Log = _log;
        return o;
    }

    /// <summary>
    /// Returns a copy, because the next call clears the shared log and would empty results a test
    /// still holds.
    /// </summary>
    private List<string> Step()
    {
        _log.Clear();
        _kit.Host.Step();
        return [.. _log];
    }

    [Fact]
    public void A_contact_is_enter_then_stay_each_step_then_exit_with_the_other_objects_name()
    {
        Box("tool", -300, 0);
        var picture = Box("StageImage", 0, 0);
        var tool = _kit.Canvas.Child("tool")!;
        Assert.Empty(Step());

        // The tool now spans -110 to -10 and the picture -50 to 50, so they overlap by 40.
        tool.Transform.AnchoredPosition = new Vector2(-60, 0);
        Assert.Equal(["tool:enter StageImage", "StageImage:enter tool"], Step());
        Assert.Equal(["tool:stay StageImage", "StageImage:stay tool"], Step());
        Assert.Equal(["tool:stay StageImage", "StageImage:stay tool"], Step());

        tool.Transform.AnchoredPosition = new Vector2(-300, 0);
        Assert.Equal(["tool:exit StageImage", "StageImage:exit tool"], Step());
        Assert.Empty(Step());
        Assert.NotNull(picture);
    }

    /// <summary>
    /// Half widths of 50 each mean the boxes meet at a distance of 100; just below that they share
    /// a thin strip.
    /// </summary>
    [Theory]
    [InlineData(99.9f, true)]
    [InlineData(100f, false)] // edges touching share no area
    [InlineData(150f, false)]
    public void Boxes_touch_only_when_they_share_area(float distance, bool touching)
    {
        Box("a", 0, 0);
        Box("b", distance, 0);

        Assert.Equal(touching, Step().Contains("a:enter b"));
    }

    [Fact]
    public void Size_offset_scale_and_rotation_of_the_object_shape_the_box()
    {
        var a = Box("a", 0, 0);
        // Its left edge is at 160 - 50 = 110, the mark that the first box has to pass in the steps
        // below.
        var b = Box("b", 160, 0);
        var collider = a.GetComponent<BoxCollider2D>()!;
        Assert.Empty(Step());

        collider.Offset = new Vector2(30, 0); // reaches x 80: still short of b's edge at 110
        Assert.Empty(Step());
        a.Transform.LocalScale = new Vector3(1.5f, 1, 1); // offset and size scale: reaches 45 + 75 = 120
        Assert.Contains("a:enter b", Step());
        a.Transform.LocalScale = Vector3.One;
        collider.Offset = Vector2.Zero;
        collider.Size = new Vector2(200, 20); // a long thin bar reaching x 100 < 110
        Assert.Contains("a:exit b", Step());
        // Turned by 45 degrees, the 200 x 20 bar reaches (100 + 10) x 0.707, about 78, along x.
        a.Transform.LocalRotationZ = 45; // its bounds shrink across: nothing
        Assert.Empty(Step());
        // No step runs between this move and the rotation below, so only their joint result is
        // tested for contact.
        a.Transform.AnchoredPosition = new Vector2(50, 0);
        a.Transform.LocalRotationZ = 0; // reaches x 150
        Assert.Contains("a:enter b", Step());
    }

    [Fact]
    public void Contacts_run_after_frame_hooks_and_tweens_and_before_late_hooks_of_the_same_step()
    {
        var mover = Box("mover", -300, 0);
        Box("target", 0, 0);
        var hooks = mover.AddComponent<HookRecorder>();
        hooks.Log = _log;
        // An unchecked step lets the new hook component start before exact logs are compared.
        _kit.Host.Step();

        // A move made in Update is seen by the contacts of the same step.
        hooks.MoveInUpdateTo = new Vector2(-50, 0);
        Assert.Equal(["mover:update", "mover:enter target", "target:enter mover", "mover:late"], Step());

        // A move made in LateUpdate comes after the contacts, so this step still reports a stay
        // and the exit follows one step later.
        hooks.MoveInLateUpdateTo = new Vector2(-300, 0);
        Assert.Equal(["mover:update", "mover:stay target", "target:stay mover", "mover:late"], Step());
        Assert.Equal(["mover:update", "mover:exit target", "target:exit mover", "mover:late"], Step());

        // A tween moves things before the contacts of its step: the first step whose late hook sees the boxes
        // overlap is the step whose contacts entered.
        hooks.RecordX = true;
        mover.Transform.TweenAnchorPos(new Vector2(-50, 0), 0.2f).SetEase(Ease.Linear);
        // Fifteen steps outlast the tween, which crosses x = -100 after 200 of its 250 units.
        var steps = Enumerable.Range(0, 15).Select(_ => Step()).ToList();
        var entered = steps.FindIndex(s => s.Contains("mover:enter target"));
        // The recorded x starts after the 13 characters of the prefix. Above -100 the boxes
        // overlap, as their half widths add up to 100.
        var overlapping = steps.FindIndex(s => s.Any(e => e.StartsWith("mover:late x ") && float.Parse(e[13..], System.Globalization.CultureInfo.InvariantCulture) > -100f));
        Assert.True(entered == overlapping, string.Join("\n", steps.Select(s => string.Join(", ", s))));
        // Both searches give -1 when nothing is found, which would pass the equality above; this
        // range rules that out, and an entry on the very first step as well.
        Assert.InRange(entered, 1, 14);
    }

    [Fact]
    public void Losing_a_collider_ends_its_contacts_for_the_handlers_still_running()
    {
        var a = Box("a", 0, 0);
        var b = Box("b", 50, 0);
        // Boxes b and c only meet edge to edge at x = 0, so every contact here involves a.
        var c = Box("c", -50, 0);
        Step();
        Assert.Equal(["a:stay b", "b:stay a", "a:stay c", "c:stay a"], Step());

        a.GetComponent<BoxCollider2D>()!.Enabled = false; // its object is active: its handlers hear of it too
        Assert.Equal(["a:exit b", "b:exit a", "a:exit c", "c:exit a"], Step());
        a.GetComponent<BoxCollider2D>()!.Enabled = true;
        // Lets the contacts form again, so that the next change starts from two touching pairs.
        Step();

        b.SetActive(false); // b's handlers do not run while it is inactive
        Assert.Equal(["a:exit b", "c:stay a", "a:stay c"], Step()); // a was enabled again last: it comes after c

        _kit.Scene.Destroy(c);
        Step(); // the destroy happens at the end of this step: still a stay
        // Only a is left to hear the exit, since c no longer exists.
        Assert.Equal(["a:exit c"], Step());
        // Ended contacts must leave the system's records, not just fall silent.
        Assert.Equal(0, ContactSystem.Get(_kit.Scene).ContactCount);
    }

    [Fact]
    public void Colliders_of_one_object_and_of_different_spaces_never_touch()
    {
        var a = Box("a", 0, 0);
        // A second collider over the same rectangle overlaps the first completely, yet must not
        // report its own object.
        a.AddComponent<BoxCollider2D>().MatchRect();
        // Having no parent puts this object outside the canvas. Its 1000 x 1000 box covers the
        // same coordinates, so only the difference in space keeps the two apart.
        var world = new GameObject("world", null, _kit.Scene);
        world.AddComponent<BoxCollider2D>().Size = new Vector2(1000, 1000);
        world.AddComponent<ContactRecorder>().Log = _log;

        Assert.Empty(Step());
        Assert.Equal(ColliderSpace.Canvas, a.GetComponent<BoxCollider2D>()!.Space);
        Assert.Equal(ColliderSpace.World, world.GetComponent<BoxCollider2D>()!.Space);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_side_still_hears()
    {
        // Needs its own kit, set to log exceptions from handlers; rethrowing would end the step
        // with the exception.
        using var kit = new UiTestKit(rethrowExceptions: false);
        var log = new List<string>();
        var a = Element("a", kit.Canvas, 0, 0, 100, 100);
        a.AddComponent<BoxCollider2D>().MatchRect();
        a.AddComponent<ThrowingHandler>();
        var b = Element("b", kit.Canvas, 50, 0, 100, 100);
        b.AddComponent<BoxCollider2D>().MatchRect();
        b.AddComponent<ContactRecorder>().Log = log;

        kit.Host.Step();

        // The recorder on b hears of the contact although a's handler threw in the same step.
        Assert.Equal(["b:enter a"], log);
        Assert.Contains(kit.Scene.Log.Entries, e => e.Message.Contains("ThrowingHandler.OnTriggerEnter"));
    }

    /// <summary>
    /// Writes each call as own name, event and other name, into whichever list the test assigns.
    /// </summary>
    private sealed class ContactRecorder : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
    {
        public List<string> Log { get; set; } = new();

        public void OnTriggerEnter(BoxCollider2D other) => Log.Add($"{Name}:enter {other.Name}");

        public void OnTriggerStay(BoxCollider2D other) => Log.Add($"{Name}:stay {other.Name}");

        public void OnTriggerExit(BoxCollider2D other) => Log.Add($"{Name}:exit {other.Name}");
    }

    /// <summary>
    /// Logs when its frame hooks run and can move its object once from inside either of them, which
    /// places a movement precisely before or after the contacts.
    /// </summary>
    private sealed class HookRecorder : Component
    {
        public List<string> Log { get; set; } = new();

        public Vector2? MoveInUpdateTo { get; set; }

        public Vector2? MoveInLateUpdateTo { get; set; }

        protected internal override void Update()
        {
            Log.Add($"{Name}:update");
            if (MoveInUpdateTo is { } p)
            {
                Transform.AnchoredPosition = p;
                // Clearing the target makes the move happen once, so later steps do not undo what
                // the test does next.
                MoveInUpdateTo = null;
            }
        }

        public bool RecordX { get; set; }

        protected internal override void LateUpdate()
        {
            // Logged before the move below, so the x is the one the contacts of this step saw. The
            // invariant culture matches the parsing in the tween check.
            Log.Add(RecordX ? $"{Name}:late x {Transform.AnchoredPosition.X.ToString(System.Globalization.CultureInfo.InvariantCulture)}" : $"{Name}:late");
            if (MoveInLateUpdateTo is { } p)
            {
                Transform.AnchoredPosition = p;
                MoveInLateUpdateTo = null;
            }
        }
    }

    private sealed class ThrowingHandler : Component, ITriggerEnterHandler
    {
        public void OnTriggerEnter(BoxCollider2D other) => throw new InvalidOperationException("boom");
    }
}
