using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Which children of a culling element drawing and hit testing look at for a band of its height (children out of
/// stack order are all looked at: see <see cref="LongListTests"/>, a row moved by code).
/// </summary>
public class ChildBandTests
{
    // Ten rows of 100 stacked top-down from y 0: row i spans -100 (i + 1) .. -100 i.
    private static Rect[] Stack() => Enumerable.Range(0, 10).Select(i => new Rect(0, -100 * (i + 1), 400, 100)).ToArray();

    [Theory]
    [InlineData("inside rows 1 and 2", -250f, -150f, 1, 3)]
    [InlineData("touching row 1's bottom edge", -200f, -200f, 1, 3)]
    [InlineData("above every row", 50f, 500f, 0, 0)]
    [InlineData("below every row", -2000f, -1500f, 10, 10)]
    [InlineData("over the whole stack", -5000f, 5000f, 0, 10)]
    public void A_stacked_column_gives_only_the_rows_that_reach_the_band(string what, float yMin, float yMax, int start, int end)
    {
        var bounds = Stack();
        Assert.True((start, end) == ChildBoundsCache.Band(bounds, stacked: true, yMin, yMax), what);
        // Every child left out is wholly outside the band.
        for (var i = 0; i < bounds.Length; i++)
        {
            var meets = bounds[i].YMin <= yMax && bounds[i].YMax >= yMin;
            Assert.True(!meets || (i >= start && i < end), $"{what}: row {i}");
        }
    }
}
