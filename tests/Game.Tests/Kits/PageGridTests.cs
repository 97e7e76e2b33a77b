using System.Numerics;
using Game.Kits.List;

namespace Game.Tests.KitRules; // not Game.Tests.Kits, which would hide the game's Kits from the other tests

/// <summary>The paged list's grid, on its own: the page and place of each cell, and the pages for a number of stages.</summary>
public class PageGridTests
{
    // The grid's arithmetic with its default gaps: the page and place of stage index i's cell, and the pages for n
    // stages (never an empty page after the last cell, one page for none).
    [Theory]
    [InlineData(0, 0, -325f, 310f)]
    [InlineData(5, 0, 325f, 310f)]
    [InlineData(6, 0, -325f, 180f)]
    [InlineData(28, 0, 195f, -210f)]
    [InlineData(29, 0, 325f, -210f)]
    [InlineData(30, 1, -325f, 310f)]
    [InlineData(59, 1, 325f, -210f)]
    [InlineData(60, 2, -325f, 310f)]
    public void The_grid_places_cells_row_by_row_and_page_by_page(int index, int page, float x, float y)
    {
        var grid = new PageGrid(6, 5, 20, 20);
        Assert.Equal(page, grid.PageOf(index));
        Assert.Equal(new Vector2(x, y), grid.CellPosition(index));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 1)]
    [InlineData(31, 2)]
    [InlineData(60, 2)]
    [InlineData(61, 3)]
    public void The_grid_builds_a_page_per_thirty_stages_begun(int stages, int pages) =>
        Assert.Equal(pages, new PageGrid(6, 5, 20, 20).PageCount(stages));
}
