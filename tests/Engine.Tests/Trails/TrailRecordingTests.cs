/*
 * Follows one TrailRenderer on a world object through single steps and checks which points it
 * keeps. MoveAndStep places the object and then steps the host, since recording happens inside the
 * step; Xs reads the recorded points back as x values, oldest first. The host advances time by a
 * sixtieth of a second per step, which the lifetime test counts on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Trails;

namespace Engine.Tests.Trails;

/// <summary>What a trail records, step by step, on a world object moved by the test.</summary>
public sealed class TrailRecordingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _pen;
    private readonly TrailRenderer _trail;

    public TrailRecordingTests()
    {
        _pen = new GameObject("pen", null, _host.Scene);
        _trail = _pen.AddComponent<TrailRenderer>();
        _trail.MinVertexDistance = 0.1f;
    }

    public void Dispose() => _host.Dispose();

    private void MoveAndStep(float x, float y = 0f)
    {
        _pen.Transform.AnchoredPosition = new Vector2(x, y);
        _host.Step();
    }

    private float[] Xs()
    {
        var points = new Vector3[_trail.PositionCount];
        _trail.GetPositions(points);
        return points.Select(p => p.X).ToArray();
    }

    /// <summary>
    /// Distance is measured from the last recorded point, not from the last position: 0.05 is
    /// skipped, 0.1 is exactly the minimum and counts, 0.15 is only 0.05 past it, and 0.3 counts
    /// once.
    /// </summary>
    [Fact]
    public void A_point_is_added_once_the_object_is_the_minimum_distance_from_the_last_one()
    {
        foreach (var x in new[] { 0f, 0.05f, 0.1f, 0.15f, 0.3f, 0.3f })
        {
            MoveAndStep(x);
        }

        Assert.Equal([0f, 0.1f, 0.3f], Xs());
        Assert.Equal(new Vector3(0.3f, 0, 0), _trail.GetPosition(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => _trail.GetPosition(3));
        // An array shorter than the trail is filled from the oldest point on, and the return value
        // is the number written.
        var two = new Vector3[2];
        Assert.Equal(2, _trail.GetPositions(two));
        Assert.Equal(0.1f, two[1].X);
    }

    [Fact]
    public void Points_are_recorded_after_the_late_hooks_so_a_late_hook_reads_the_steps_before()
    {
        var mover = _pen.AddComponent<LateMover>();

        _host.Step(); // the late hook moves to x 1 before the trail records: the line starts there
        Assert.Equal([1f], Xs());
        _host.Step();
        Assert.Equal([1f, 2f], Xs());
        Assert.Equal([0, 1], mover.CountsSeen); // what each late hook read: the points of the steps before
    }

    [Fact]
    public void Points_older_than_the_lifetime_are_dropped()
    {
        _trail.Lifetime = 0.1f; // six steps
        for (var i = 0; i < 20; i++)
        {
            MoveAndStep(i);
        }

        // The point at 14 is five steps old and stays; the one at 13 has reached six steps, the
        // full 0.1 s, and is gone.
        Assert.Equal([14f, 15f, 16f, 17f, 18f, 19f], Xs());

        _trail.Emitting = false; // old points still age
        _host.Step(3);
        Assert.Equal([17f, 18f, 19f], Xs());
        _host.Step(3);
        Assert.Empty(Xs());
    }

    /// <summary>
    /// Covers the two ways of stopping separately: x 2 is passed with the object inactive, x 3 with
    /// only the component disabled.
    /// </summary>
    [Fact]
    public void A_hidden_or_disabled_trail_records_nothing_and_keeps_its_points_until_cleared()
    {
        MoveAndStep(0);
        MoveAndStep(1);
        _pen.SetActive(false);
        MoveAndStep(2);
        _trail.Enabled = false;
        _pen.SetActive(true);
        MoveAndStep(3);
        Assert.Equal([0f, 1f], Xs());

        _trail.Enabled = true;
        _trail.Clear();
        Assert.Empty(Xs());
        MoveAndStep(4);
        Assert.Equal([4f], Xs());

        _trail.Lifetime = 0; // keeps nothing
        MoveAndStep(5);
        Assert.Empty(Xs());
    }

    /// <summary>
    /// The copy is moved to x 7 before its first step, so a point at 0 or 1 in it could only have
    /// come from the source. The source stands still meanwhile and gains nothing.
    /// </summary>
    [Fact]
    public void A_copy_of_a_trail_starts_empty_and_records_its_own_points()
    {
        MoveAndStep(0);
        MoveAndStep(1);

        var copy = _host.Scene.Instantiate(_pen, null).GetComponent<TrailRenderer>()!;
        copy.Transform.AnchoredPosition = new Vector2(7, 0);
        Assert.Equal(0, copy.PositionCount);
        _host.Step();

        Assert.Equal(new Vector3(7, 0, 0), copy.GetPosition(0));
        Assert.Equal(1, copy.PositionCount);
        Assert.Equal([0f, 1f], Xs());
    }

    private sealed class LateMover : Component
    {
        public List<int> CountsSeen { get; } = new();

        protected internal override void LateUpdate()
        {
            var trail = GetComponent<TrailRenderer>()!;
            CountsSeen.Add(trail.PositionCount);
            // A move of 1 exceeds the minimum distance of 0.1, so every step adds a point.
            Transform.AnchoredPosition += new Vector2(1, 0);
        }
    }
}
