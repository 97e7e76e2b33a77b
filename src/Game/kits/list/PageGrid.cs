using System.Numerics;

namespace Game.Kits.List;

/// <summary>
/// The grid of a paged stage list: <see cref="Lines"/> cells per row, <see cref="Columns"/> rows per page, cells
/// <see cref="CellSize"/> plus the extra gaps apart and centred on the page, pages <see cref="PageWidth"/> apart
/// side by side. Stages fill a page row by row and then go on to the next page.
/// </summary>
public readonly record struct PageGrid(int Lines, int Columns, float OffsetX, float OffsetY)
{
    /// <summary>Width of one page: the content moves by this much per page.</summary>
    public const float PageWidth = 750f;

    /// <summary>Side of one cell, before the gaps.</summary>
    public const float CellSize = 110f;

    /// <summary>How far above the page's middle the grid's centre sits.</summary>
    public const float RaiseY = 50f;

    /// <summary>Cells on one page.</summary>
    public int PerPage => Math.Max(0, Lines) * Math.Max(0, Columns);

    /// <summary>
    /// Pages for <paramref name="stages"/> stages: as many as the cells need and never an empty one after the last
    /// cell (an exact multiple of the page size fills its last page), at least one so the list always has a page.
    /// </summary>
    public int PageCount(int stages) => PerPage == 0 || stages <= 0 ? 1 : (stages + PerPage - 1) / PerPage;

    /// <summary>The page holding the cell of stage index <paramref name="index"/> (0 when the grid has no cells).</summary>
    public int PageOf(int index) => PerPage == 0 ? 0 : index / PerPage;

    /// <summary>
    /// The local position of stage index <paramref name="index"/>'s cell on its page: column e and row g (from 0)
    /// of the page, at (a·e - x0, y0 - c·g) with a and c the cell spacing and the grid centred (x0 = a·(L - 1)/2,
    /// y0 = c·(C - 1)/2 + 50).
    /// </summary>
    public Vector2 CellPosition(int index)
    {
        var a = OffsetX + CellSize;
        var c = OffsetY + CellSize;
        var lines = Math.Max(1, Lines);
        var onPage = PerPage == 0 ? index : index % PerPage;
        var e = onPage % lines;
        var g = onPage / lines;
        var x0 = a * (Lines - 1) / 2f;
        var y0 = c * (Columns - 1) / 2f + RaiseY;
        return new Vector2(a * e - x0, y0 - c * g);
    }

    /// <summary>The content's local x that shows page <paramref name="page"/>.</summary>
    public static float ContentX(int page) => -PageWidth * page;
}
