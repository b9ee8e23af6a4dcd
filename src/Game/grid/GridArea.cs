namespace Game;

/// <summary>A rectangle of cells that includes <paramref name="min"/> and stops short of <paramref name="max"/>.</summary>
public record struct GridArea(Int2 min, Int2 max)
{
    public int width
    {
        readonly get => max.x - min.x;
        set => max = max with { x = min.x + value };
    }

    public int height
    {
        readonly get => max.y - min.y;
        set => max = max with { y = min.y + value };
    }

    public Int2 size
    {
        readonly get => max - min;
        set => max = min + value;
    }

    /// <summary>The centre of the middle cell; between two cells where the size is even.</summary>
    public readonly Vector2 center => new(min.x + (width - 1) / 2f, min.y + (height - 1) / 2f);

    public readonly bool Contains(Int2 position) =>
        position.x >= min.x && position.x < max.x && position.y >= min.y && position.y < max.y;
}

/// <summary>The eight neighbours of a cell. Up is +y on the grid plane.</summary>
[Flags]
public enum GridDirection : byte
{
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,
    UpLeft = 16,
    UpRight = 32,
    DownLeft = 64,
    DownRight = 128,
}
