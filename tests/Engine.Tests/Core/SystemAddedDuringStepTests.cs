/*
 * Checks that a scene system may add another system from its own Tick without upsetting the run in
 * progress. AddingSystem and Recording write "name@frame" into one shared list, whose order and
 * frame numbers the test examines after two steps. The cases cover adding to the same phase and to
 * a different one.
 */
using Engine.Core;
using Engine.Timing;

namespace Engine.Tests.Core;

public class SystemAddedDuringStepTests
{
    // A tap (input phase) that starts the first sound adds the audio system while the systems run.
    [Theory]
    [InlineData(ScenePhase.Input, ScenePhase.Input)]
    [InlineData(ScenePhase.Input, ScenePhase.Simulation)]
    [InlineData(ScenePhase.Late, ScenePhase.Input)]
    public void A_system_added_by_a_running_system_joins_from_the_next_phase_run(ScenePhase adderPhase, ScenePhase addedPhase)
    {
        using var t = new TestHost();
        var order = new List<string>();
        var clock = t.Scene.Clock;
        t.Scene.AddSystem(new AddingSystem(adderPhase, t.Scene, () => new Recording(addedPhase, "added", order, clock), order, clock));

        t.Step(2);

        var first = order.IndexOf("adder@1");
        Assert.True(first >= 0, string.Join(", ", order));
        Assert.Equal(1, order.Count(e => e == "adder@1")); // the running system is not run twice
        var addedAt = order.FindIndex(e => e.StartsWith("added@", StringComparison.Ordinal));
        // FindIndex gives -1 when the added system did not run, which fails here too. Whether it
        // first runs in frame 1 or 2 is left open; frame 2 is required below.
        Assert.True(addedAt > first, string.Join(", ", order));
        Assert.Contains("added@2", order);
    }

    private sealed class AddingSystem(ScenePhase phase, Scene scene, Func<ISceneSystem> make, List<string> order, Clock clock) : ISceneSystem
    {
        /// <summary>
        /// Limits the adding to the first tick; otherwise a new system would join on each one.
        /// </summary>
        private bool _added;

        public ScenePhase Phase => phase;

        public void Tick()
        {
            order.Add($"adder@{clock.Frame}");
            if (!_added)
            {
                _added = true;
                scene.AddSystem(make());
            }
        }
    }

    private sealed class Recording(ScenePhase phase, string name, List<string> order, Clock clock) : ISceneSystem
    {
        public ScenePhase Phase => phase;

        public void Tick() => order.Add($"{name}@{clock.Frame}");
    }
}
