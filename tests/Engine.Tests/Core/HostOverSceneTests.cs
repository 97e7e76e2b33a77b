/*
 * Checks that a HeadlessHost given a ready-made scene steps that same scene and closes it on
 * disposal, but does not delete the scene's data folder.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>A headless host over a scene made elsewhere (the program's runner makes the window tests' scene).</summary>
public class HostOverSceneTests
{
    [Fact]
    public void It_steps_the_given_scene_and_closes_it_but_leaves_its_data_folder()
    {
        // A fresh GUID keeps runs side by side from sharing a folder.
        var folder = Path.Combine(Path.GetTempPath(), "riddle-host-" + Guid.NewGuid().ToString("N"));
        var scene = new Scene(EngineServices.CreateHeadless(new Log(), folder));
        try
        {
            using (var host = new HeadlessHost(scene))
            {
                Assert.Same(scene, host.Scene);
                host.Step(3);
                Assert.Equal(3, host.Frame);
                Assert.Equal(TimeSpan.Zero, host.LocalTransferWaitTime);
            }
            Assert.True(scene.IsClosed);
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            // The host leaves the folder, so the test removes it, even after a failed assertion.
            Directory.Delete(folder, recursive: true);
        }
    }
}
