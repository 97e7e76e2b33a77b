/*
 * Plays one section to a right answer and expects the clear screen 1.3 seconds after the tap.
 */
using Game.Modes.Case;
using Game.Tests.Support;

namespace Game.Tests.Case;

public class CaseScratchTests
{
    [Fact]
    public void Scratch()
    {
        using var g = CasePlay.Case();
        var play = g.StartCasePlay();
        g.TapCaseAnswer();
        g.Host.StepSeconds(1.3);
        Assert.Equal("ClearLayer", g.Layers.LayerNanme);
    }
}
