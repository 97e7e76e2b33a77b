namespace Engine.Capture;

/// <summary>
/// The row filter <see cref="Png.Encode"/> writes. <see cref="Adaptive"/> picks, per row, the filter whose output has
/// the smallest sum of absolute byte values (the usual heuristic); the others force one filter on every row.
/// </summary>
public enum PngFilter
{
    None = 0,
    Sub = 1,
    Up = 2,
    Average = 3,
    Paeth = 4,
    Adaptive = 5,
}
