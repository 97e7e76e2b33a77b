namespace Engine.Raylib.Rendering;

/// <summary>
/// What drawing one frame took: texture and clip changes (each starts a new draw call on the GPU side), the quads
/// and glyphs sent, and the pixels they cover (each quad's box in window pixels, clipped), the measure of
/// rasterising work. Commands hidden under a later opaque full-canvas quad are skipped and counted apart.
/// </summary>
public readonly record struct DrawStats(int DrawCalls, int Quads, int Glyphs, long Pixels, int Skipped);
