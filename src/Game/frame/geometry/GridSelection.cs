namespace Game;

/// <summary>A rectangle of cells that is dragged out from an anchor. Two are equal when they hold the same cells.</summary>
public record struct GridSelection
{
    /// <summary>Both corners are inside.</summary>
    public Int2 start, end;

    public Int2 anchor;

    public GridSelection(Int2 anchor) => start = end = this.anchor = anchor;

    public GridSelection(GridSelection selection, Int2 offset = default)
    {
        this = selection;
        Shift(offset);
    }

    public readonly int width => end.x - start.x + 1;
    public readonly int height => end.y - start.y + 1;

    /// <summary>Drags the corner opposite the anchor to this cell.</summary>
    public void Update(Int2 space)
    {
        start = new(Math.Min(space.x, anchor.x), Math.Min(space.y, anchor.y));
        end = new(Math.Max(space.x, anchor.x), Math.Max(space.y, anchor.y));
    }

    public void Shift(Int2 amount) => (start, end, anchor) = (start + amount, end + amount, anchor + amount);

    /// <summary>Whether it lies within a grid of that size that starts at (0, 0).</summary>
    public readonly bool CheckValid(int width, int height) => start.x >= 0 && start.y >= 0 && end.x < width && end.y < height;

    public readonly bool Contains(Int2 space) => new GridArea(start, end + new Int2(1, 1)).Contains(space);

    public readonly bool Equals(GridSelection other) => start == other.start && end == other.end;

    public override readonly int GetHashCode() => HashCode.Combine(start, end);
}
