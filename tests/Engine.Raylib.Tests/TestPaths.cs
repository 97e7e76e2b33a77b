using Engine.Raylib.Fonts;
using Engine.Resources;

namespace Engine.Raylib.Tests;

/// <summary>The repository's assets folder and the shipped fonts, loaded once per test run (read-only).</summary>
internal static class TestPaths
{
    public static readonly string Assets = ResourceStore.FindAssetsDirectory();

    private static readonly Lazy<FontChain> LazyFonts = new(() => FontChain.LoadDefault(Assets));

    public static FontChain Fonts => LazyFonts.Value;
}
