namespace Game;

public enum RoomCell : byte
{
    Floor,

    /// <summary>Masonry, like the room's outer walls.</summary>
    Wall,

    /// <summary>Chest high: it stops shots and sight as a wall does.</summary>
    Cover,

    /// <summary>Knee high: it stops only feet.</summary>
    Barrier,

    /// <summary>A hole that nobody walks into.</summary>
    Pit,
}

/// <summary>
/// On the room's entity: what stands on each cell, for whatever draws the room. The outer wall rings the cells, and the
/// doorway opens through the middle of its top.
/// </summary>
public readonly record struct RoomCells(string theme, GridArea dimensions, RoomCell[] cells) : IComponent
{
    /// <summary>Narrow enough that a hero who brushes a jamb is still within the strip that counts as the exit.</summary>
    public const float doorHalfWidth = 1.25f;

    /// <summary>The rows of floor beyond the top of the room, the doorway's own included.</summary>
    public const int passageLength = 3;

    /// <summary>Everything outside the room is wall.</summary>
    public RoomCell this[Int2 space] => dimensions.Contains(space) ? cells[Grid.SpaceToIndex(space, dimensions)] : RoomCell.Wall;
}
