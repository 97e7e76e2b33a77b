/*
 * Checks which components get Update and LateUpdate, and in what order. The scene keeps a list of
 * components to call each frame, whose size FrameHookCount reports; enabling or activating puts a
 * component in, and disabling, deactivating or destroying takes it out. The tests change these
 * states and compare the list size, the probes' counters or the recorded events.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class FrameHookTests
{
    [Theory]
    [InlineData(true, true, true, 5)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, false, true, 0)]
    [InlineData(true, true, false, 0)]
    public void FrameHooksRunOnlyOnActiveEnabledComponents(bool parentActive, bool selfActive, bool enabled, int expected)
    {
        using var t = new TestHost();
        var parent = new GameObject("Parent", null, t.Scene);
        var o = new GameObject("X", parent, t.Scene);
        var p = o.AddComponent(new Probe { Enabled = enabled }) as Probe;
        o.SetActive(selfActive);
        parent.SetActive(parentActive);

        t.Step(5);

        Assert.Equal(expected, p!.Updates);
        Assert.Equal(expected, p.LateUpdates);
    }

    [Fact]
    public void AnObjectInactiveForTheWholeRunIsNeverInThePerFrameList()
    {
        using var t = new TestHost();
        GameObject hidden = null!;
        t.Scene.Load(() =>
        {
            t.Probed("Shown");
            new GameObject("NoHooks", null, t.Scene).AddComponent<NoFrameHooks>();
            new GameObject("LateOnly", null, t.Scene).AddComponent<LateOnly>();
            hidden = new GameObject("Hidden", null, t.Scene);
            // Deactivated before the items are added, so they are not active until the
            // SetActive(true) further down.
            hidden.SetActive(false);
            for (var i = 0; i < 50; i++)
            {
                t.Probed("Item" + i, hidden);
            }
        });
        // Shown and LateOnly. A component that overrides neither frame hook is left out, and one
        // that overrides both, like Probe, counts once.
        Assert.Equal(2, t.Scene.FrameHookCount);

        t.Step(10);

        Assert.Equal(2, t.Scene.FrameHookCount);
        Assert.DoesNotContain(t.Events, e => e.StartsWith("Item", StringComparison.Ordinal));

        hidden.SetActive(true);
        // The 2 from before plus 50 items, at once and without a step.
        Assert.Equal(52, t.Scene.FrameHookCount);
        hidden.SetActive(false);
        Assert.Equal(2, t.Scene.FrameHookCount);
        t.Scene.Destroy(t.Scene.Find("Shown"));
        t.Step();
        Assert.Equal(1, t.Scene.FrameHookCount);
    }

    [Fact]
    public void ReenabledComponentsKeepGettingOneFrameHookPerStepAfterTheListIsCompacted()
    {
        using var t = new TestHost();
        // ToList is needed: without it each later pass over the sequence would create more
        // objects.
        var probes = Enumerable.Range(0, 100).Select(i => t.Probed("P" + i).GetComponent<Probe>()!).ToList();
        t.Step();
        foreach (var p in probes.Take(80))
        {
            p.Enabled = false;
        }
        t.Step(); // the per-frame list drops the disabled ones here
        foreach (var p in probes.Take(40))
        {
            p.Enabled = true;
        }
        t.Step(2);

        // By group: on in steps 1, 3 and 4 gives 3; on in step 1 only gives 1; on throughout gives
        // 4. The first 40 and the last 20 make up the count of 60.
        Assert.All(probes.Take(40), p => Assert.Equal(3, p.Updates));
        Assert.All(probes.Skip(40).Take(40), p => Assert.Equal(1, p.Updates));
        Assert.All(probes.Skip(80), p => Assert.Equal(4, p.Updates));
        Assert.Equal(60, t.Scene.FrameHookCount);
    }

    [Fact]
    public void FrameHooksRunInTheOrderTheComponentsWereEnabled()
    {
        using var t = new TestHost();
        t.Scene.Load(() =>
        {
            var a = t.Probed("A");
            t.Probed("B", a);
            t.Probed("C");
        });
        t.Step();
        var a = t.Scene.Find("A")!;
        // Turning A off and on again moves it behind B and C, and must not leave it in the list
        // twice.
        a.GetComponent<Probe>()!.Enabled = false;
        a.GetComponent<Probe>()!.Enabled = true;
        t.Events.Clear();

        t.Step();

        Assert.Equal(["B.Update", "C.Update", "A.Update", "B.LateUpdate", "C.LateUpdate", "A.LateUpdate"], t.Events);
    }

    private sealed class NoFrameHooks : Component
    {
    }

    /// <summary>
    /// An empty override is enough to be counted as having a frame hook.
    /// </summary>
    private sealed class LateOnly : Component
    {
        protected internal override void LateUpdate()
        {
        }
    }
}
