namespace Game;

/// <summary>One element for each cell of an area. The default value is an empty cell, and so is every cell outside.</summary>
public abstract class Grid<T>
{
    public GridArea dimensions { get; init; }

    /// <summary>In the order of <see cref="Grid"/>.</summary>
    public T?[] items { get; init; } = [];

    public int spaces => items.Length;

    /// <summary>A write outside the area is dropped.</summary>
    public T? this[Int2 space]
    {
        get => this[Grid.SpaceToIndex(space, dimensions)];
        set => this[Grid.SpaceToIndex(space, dimensions)] = value;
    }

    /// <inheritdoc cref="this[Int2]"/>
    public T? this[int index]
    {
        get => index >= 0 && index < spaces ? items[index] : default;
        set
        {
            if (index >= 0 && index < spaces)
                items[index] = value;
        }
    }

    public static bool FilterOccupied(Grid<T> grid, Int2 space) => !EqualityComparer<T>.Default.Equals(grid[space], default);

    /// <summary>Occupied, with an empty cell among its eight neighbours.</summary>
    public static bool FilterEdge(Grid<T> grid, Int2 space)
    {
        if (!FilterOccupied(grid, space))
            return false;

        var around = new GridArea(space - new Int2(1, 1), space + new Int2(2, 2));
        for (var index = 0; index < around.width * around.height; index++)
        {
            if (!FilterOccupied(grid, Grid.IndexToSpace(index, around)))
                return true;
        }

        return false;
    }

    /// <summary>Floods the occupied or the empty cells from a start, depth first: left, right, down, up.</summary>
    public List<Int2> GetConnectedSpaces(Int2 start, bool occupied)
    {
        var connected = new List<Int2>();
        var visited = new HashSet<Int2>();
        var pending = new Stack<Int2>([start]);
        while (pending.TryPop(out var space))
        {
            if (!dimensions.Contains(space) || FilterOccupied(this, space) != occupied || !visited.Add(space))
                continue;

            connected.Add(space);
            pending.Push(space with { y = space.y + 1 });
            pending.Push(space with { y = space.y - 1 });
            pending.Push(space with { x = space.x + 1 });
            pending.Push(space with { x = space.x - 1 });
        }

        return connected;
    }

    /// <summary>Covers exactly the cells that pass: columns are cut into runs, and equal runs side by side joined.</summary>
    public List<GridArea> GetMergedGridAreas(Func<Grid<T>, Int2, bool> filterFunction)
    {
        var areas = new List<GridArea>();
        for (var x = dimensions.min.x; x < dimensions.max.x; x++)
        {
            foreach (var run in GetRuns(x, filterFunction))
            {
                var left = areas.FindIndex(area => area.max == run.max with { x = run.min.x } && area.min.y == run.min.y);
                if (left < 0)
                    areas.Add(run);
                else
                    areas[left] = areas[left] with { max = run.max };
            }
        }

        return areas;
    }

    /// <returns>The selection at its new place, or as it was when the block would leave the grid.</returns>
    public GridSelection ShiftSelection(GridSelection selection, Int2 amount, bool duplicate)
    {
        var moved = new GridSelection(selection, amount);
        if (!Fits(moved))
            return selection;

        ShiftSelection(selection, moved, duplicate);
        return moved;
    }

    /// <summary>Moves or copies a block, if both places fit. Selections take the area to start at (0, 0).</summary>
    public void ShiftSelection(GridSelection selection, GridSelection newSelection, bool duplicate)
    {
        if (!Fits(selection) || !Fits(newSelection))
            return;

        // The whole block is lifted before any of it is put down, since the two places may overlap.
        var block = new GridArea(default, new(selection.width, selection.height));
        var lifted = new T?[block.width * block.height];
        for (var index = 0; index < lifted.Length; index++)
        {
            var space = selection.start + Grid.IndexToSpace(index, block);
            lifted[index] = this[space];
            if (!duplicate)
                this[space] = DeleteElement(lifted[index]);
        }

        for (var index = 0; index < lifted.Length; index++)
            this[newSelection.start + Grid.IndexToSpace(index, block)] = lifted[index];
    }

    /// <summary>What a cell keeps when its element is moved out.</summary>
    protected abstract T? DeleteElement(T? element);

    private bool Fits(GridSelection selection) => selection.CheckValid(dimensions.width, dimensions.height);

    private IEnumerable<GridArea> GetRuns(int x, Func<Grid<T>, Int2, bool> filterFunction)
    {
        for (var y = dimensions.min.y; y < dimensions.max.y; y++)
        {
            var bottom = y;
            while (y < dimensions.max.y && filterFunction(this, new(x, y)))
                y++;
            if (y > bottom)
                yield return new(new(x, bottom), new(x + 1, y));
        }
    }
}
