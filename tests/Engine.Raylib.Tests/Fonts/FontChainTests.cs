using Engine.Raylib.Fonts;

namespace Engine.Raylib.Tests.Fonts;

public class FontChainTests
{
    [Fact]
    public void Later_fonts_are_read_only_when_a_code_point_needs_them()
    {
        var chain = FontChain.LoadDefault(TestPaths.Assets);
        Assert.Equal(1, chain.LoadedCount);
        Assert.Equal(0, chain.Resolve('あ'));
        Assert.Equal(0, chain.Resolve('A'));
        Assert.Equal(1, chain.LoadedCount); // Japanese and Latin text never reads the other fonts
        Assert.Equal(1, chain.Resolve('한'));
        Assert.Equal(2, chain.LoadedCount);
        Assert.Equal(-1, chain.Resolve(0xE000)); // no font has it: every font has been asked
        Assert.Equal(3, chain.LoadedCount);
    }
}
