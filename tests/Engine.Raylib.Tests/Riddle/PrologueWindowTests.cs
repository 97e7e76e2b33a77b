using Engine.Raylib.Tests.Drawing;
using Game.Framework;
using Game.Modes.Riddle;

namespace Engine.Raylib.Tests.Riddle;

/// <summary>The prologue on the hub's top screen leaves the window's frames as they are without it.</summary>
[Collection(WindowCollection.Name)]
public class PrologueWindowTests(WindowFixture window)
{
    private const string ProloguePath = "Canvas/Layers/VovezTopLayer/" + NovelPrologue.Names.Prologue;

    /// <summary>The top screen drawn the same number of frames after its entry, with or without the prologue placed.</summary>
    private byte[] TopScreen(bool withPrologue)
    {
        using var hub = new GameInWindow(window);
        var scene = hub.Scene;
        if (!withPrologue)
        {
            var top = scene.FindPath("Canvas/Layers/VovezTopLayer")!.GetComponent<VovezTopLayer>()!;
            top.NovelPrologue = null;
            scene.Destroy(scene.FindPath(ProloguePath));
        }
        hub.Host.RunUntil(() => LayerManager.Exists && LayerManager.Instance.LayerNanme == nameof(VovezTopLayer), 900, "the top screen is entered");
        var frames = new List<byte[]>();
        for (var i = 0; i < 3; i++)
        {
            // Right at the entry (under the cross-fade), then once the fade is over.
            frames.Add(hub.Draw().Frame.Rgba);
            Assert.Null(scene.FindPath(ProloguePath));
            hub.Host.Step(i == 0 ? 1 : 60);
        }
        hub.WaitForScreen(nameof(VovezTopLayer));
        hub.Host.Step(30);
        return [.. frames.SelectMany(f => f), .. hub.Draw().Frame.Rgba];
    }

    [WindowFact]
    public void The_top_screen_draws_the_same_with_the_prologue_placed_as_without_it()
    {
        var with = TopScreen(withPrologue: true);
        var without = TopScreen(withPrologue: false);

        Assert.Equal(without.Length, with.Length);
        Assert.True(with.AsSpan().SequenceEqual(without), "the frames with the prologue differ from those without it");
    }
}
