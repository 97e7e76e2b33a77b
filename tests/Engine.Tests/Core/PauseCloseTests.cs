/*
 * Checks which components hear Scene.Pause, and how Scene.Close tears a scene down. Probes record
 * the hooks in t.Events, which is cleared once the scene is in the wanted state so that the
 * expectations hold just the pause or close entries. SpawnsOnDestroy makes an object during
 * teardown to show that closing covers late arrivals.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class PauseCloseTests
{
    [Fact]
    public void PauseReachesOnlyActiveEnabledComponents()
    {
        using var t = new TestHost();
        t.Scene.Load(() =>
        {
            t.Probed("Shown");
            t.Probed("Hidden", active: false);
            t.Probed("Off").GetComponent<Probe>()!.Enabled = false;
            t.Probed("WasShown");
        });
        t.Scene.Find("WasShown")!.SetActive(false);
        t.Events.Clear();

        t.Scene.Pause(true);
        t.Scene.Pause(false);

        Assert.Equal(["Shown.Pause(True)", "Shown.Pause(False)"], t.Events);
    }

    [Fact]
    public void CloseRunsPauseThenTheDestroyHookOfEveryAwakenedComponentOnce()
    {
        using var t = new TestHost();
        GameObject wasShown = null!;
        t.Scene.Load(() =>
        {
            var a = t.Probed("A");
            t.Probed("B", a);
            t.Probed("Never", active: false);
            wasShown = t.Probed("WasShown");
        });
        var template = GameObject.CreateTemplate("Template", t.Scene);
        template.AddComponent<Probe>();
        t.Step();
        wasShown.SetActive(false);
        t.Events.Clear();

        t.Scene.Close();
        var afterFirstClose = t.LifecycleEvents;
        t.Scene.Close();
        t.Scene.Pause(true);
        t.Step();

        // Teardown takes children before parents, with OnDisable before OnDestroy on each object.
        // WasShown is already inactive, so it gets neither pause nor disable; Never and Template
        // were not awakened, so they get no OnDestroy.
        Assert.Equal(
            ["A.Pause(True)", "B.Pause(True)",
             "B.OnDisable", "B.OnDestroy", "A.OnDisable", "A.OnDestroy", "WasShown.OnDestroy"],
            afterFirstClose);
        Assert.Equal(afterFirstClose, t.Events);
        Assert.True(t.Scene.IsClosed);
        Assert.Empty(t.Scene.Roots);
        // The step taken after closing does not advance the frame, which stays at 1.
        Assert.Equal(1, t.Frame);
    }

    [Fact]
    public void ObjectsMadeByDestroyHooksWhileClosingAreDestroyedToo()
    {
        using var t = new TestHost();
        new GameObject("Spawner", null, t.Scene).AddComponent<SpawnsOnDestroy>();
        t.Step();

        t.Scene.Close();

        Assert.Equal(["Leftover.Awake", "Leftover.OnEnable", "Leftover.OnDisable", "Leftover.OnDestroy"], t.Events);
        Assert.Empty(t.Scene.Roots);
    }

    [Fact]
    public void DisposingTheHeadlessHostClosesTheScene()
    {
        // Disposed by hand instead of with using, because the checks read the host after disposal.
        var t = new TestHost();
        t.Probed("A");
        t.Step();

        t.Dispose();

        Assert.True(t.Scene.IsClosed);
        Assert.Contains("A.OnDestroy", t.Events);
    }

    private sealed class SpawnsOnDestroy : Component
    {
        protected internal override void OnDestroy()
        {
            var o = new GameObject("Leftover", null, Scene);
            o.AddComponent<Probe>();
        }
    }
}
