/*
 * Tests the operations of a two-dimensional container: merging cells into areas, flood fill,
 * access outside the border, moving a block and selecting. Merging and flooding run on random
 * grids from CsCheck and are compared with plain, slow versions of the same rule. The rest use
 * small grids written as rows of text. Letters is the character grid behind them, in which '\0' is
 * an empty cell.
 */
using CsCheck;

namespace Game.Tests;

public class GridContainerTests
{
    /// <summary>
    /// Corners may be negative, so code that takes the grid to start at (0, 0) fails here. Naming
    /// 'x' twice makes about two thirds of the cells occupied.
    /// </summary>
    private static readonly Gen<Letters> _grids =
        from corner in Gen.Select(Gen.Int[-4, 4], Gen.Int[-4, 4], (x, y) => new Int2(x, y))
        from size in Gen.Select(Gen.Int[1, 9], Gen.Int[1, 9], (x, y) => new Int2(x, y))
        from items in Gen.Char["\0xx"].Array[size.x * size.y]
        select new Letters { dimensions = new(corner, corner + size), items = items };

    [Fact]
    public void Merged_areas_cover_each_chosen_cell_once_and_leave_no_equal_neighbours() => _grids.Sample(grid =>
    {
        var areas = grid.GetMergedGridAreas(Letters.FilterOccupied);

        var covered = areas.SelectMany(CellsOf).OrderBy(space => Grid.SpaceToIndex(space, grid.dimensions));
        // A cell covered twice would appear twice in the sorted list and a missed one not at all,
        // so one comparison finds both.
        Assert.Equal(CellsOf(grid.dimensions).Where(space => grid[space] == 'x'), covered);
        Assert.Equal(areas.OrderBy(area => (area.min.x, area.min.y)), areas);
        // Two areas that touch in X and span the same rows could have been one.
        Assert.DoesNotContain(areas, a => areas.Exists(b => (a.max.x, a.min.y, a.max.y) == (b.min.x, b.min.y, b.max.y)));
    });

    [Fact]
    public void A_flood_visits_cells_as_a_recursive_one_would() => Gen.Select(_grids, Gen.Bool).Sample((grid, occupied) =>
    {
        var expected = new List<Int2>();
        var start = Int2.Round(grid.dimensions.center);
        Flood(start);
        // The order counts as well as the set: left, right, lower Y, higher Y, going deep first. A
        // start outside the grid or of the other kind gives an empty list.
        Assert.Equal(expected, grid.GetConnectedSpaces(start, occupied));

        void Flood(Int2 space)
        {
            // The comparison reads as (cell is 'x') != occupied, so the flag picks which kind of
            // cell is flooded. The list of results doubles as the record of visited cells, without
            // which the recursion would not end.
            if (!grid.dimensions.Contains(space) || grid[space] == 'x' != occupied || expected.Contains(space))
                return;
            expected.Add(space);
            foreach (var step in new Int2[] { new(-1, 0), new(1, 0), new(0, -1), new(0, 1) })
                Flood(space + step);
        }
    });

    [Fact]
    public void Outside_is_empty_whatever_is_written_there_so_the_border_is_an_edge()
    {
        var grid = Letters.Of("xxxx", "xxxx", "xxx\0");
        // The grid is 4 by 3, so these are the cell right of the first row and the indices just
        // before and just after the items.
        grid[new Int2(4, 0)] = grid[-1] = grid[12] = 'o';

        Assert.DoesNotContain('o', grid.items);
        // Cell (3, 2) is empty and so is no edge itself. Cell (2, 1) touches it only diagonally
        // and still counts as an edge, which leaves (1, 1) as the one inner cell.
        Assert.Equal([new(1, 1), new(3, 2)], CellsOf(grid.dimensions).Where(space => !Letters.FilterEdge(grid, space)));
    }

    /// <summary>
    /// The block is the left two columns of both rows. Moved by 1 it overlaps its old place and
    /// leaves '_' behind; moved by 3 it would need column 4, so nothing changes.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, "_abd_efh", true)] // onto itself
    [InlineData(2, 0, true, "ababefef", true)]
    [InlineData(3, 0, false, "abcdefgh", false)]
    [InlineData(0, 1, false, "abcdefgh", false)]
    [InlineData(-1, 0, false, "abcdefgh", false)]
    public void A_block_moves_whole_or_not_at_all(int x, int y, bool duplicate, string expected, bool moves)
    {
        var grid = Letters.Of("abcd", "efgh");
        var block = new GridSelection(new Int2(1, 0));
        block.Update(new(0, 1));

        var result = grid.ShiftSelection(block, new Int2(x, y), duplicate);

        Assert.Equal(expected, new string(grid.items));
        // A move shifts start and anchor alike, and a refused one returns the selection as it was.
        Assert.Equal(moves ? (new(x, y), new(x + 1, y)) : (default(Int2), new Int2(1, 0)), (result.start, result.anchor));
    }

    [Fact]
    public void Selections_dragged_from_opposite_corners_are_the_same()
    {
        GridSelection one = new(new Int2(2, 2)), other = new(new Int2(0, 5));
        one.Update(new(9, 9));
        // Only the last update counts. The selection now spans 0 to 2 and 2 to 5, ends included,
        // hence 3 by 4.
        one.Update(other.anchor);
        other.Update(one.anchor);

        Assert.Equal((3, 4, true, false), (one.width, one.height, one.Contains(new(2, 5)), one.Contains(new(3, 5))));
        // The anchors differ, so a set of one shows that equality and hash code depend on the
        // covered area alone.
        Assert.Single(new HashSet<GridSelection> { one, other });
    }

    private static IEnumerable<Int2> CellsOf(GridArea area) =>
        Enumerable.Range(0, area.width * area.height).Select(index => Grid.IndexToSpace(index, area));

    private sealed class Letters : Grid<char>
    {
        /// <summary>
        /// The first string is the row at y = 0, and its length sets the width, so the other rows
        /// must be just as long.
        /// </summary>
        public static Letters Of(params string[] rows) =>
            new() { dimensions = new(default, new(rows[0].Length, rows.Length)), items = [.. string.Concat(rows)] };

        /// <summary>
        /// A mark other than '\0' makes a cell vacated by a move distinguishable from one that was
        /// empty before.
        /// </summary>
        protected override char DeleteElement(char element) => '_';
    }
}
