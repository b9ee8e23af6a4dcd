namespace Game;

/// <summary>What the characters of a room's picture stand for.</summary>
public sealed class RoomLegend : Asset
{
    public Dictionary<char, RoomTile> tiles = [];
}

public sealed class RoomTile
{
    public RoomCell cell;

    /// <summary>What stands on the cell: a crate, a barrel, a hazard.</summary>
    public SceneTemplate? prop;

    /// <summary>The cell hurts the hero, so no way through the room may depend on it.</summary>
    public bool hazard;

    /// <summary>A fixed zombie. A room that has one gets no others.</summary>
    public SceneTemplate? zombie;

    /// <summary>The zombie keeps to the room's area, which must be marked.</summary>
    public bool roams;

    /// <summary>The room's area is the smallest rectangle that holds every cell so marked. Two corners are enough.</summary>
    public bool marksArea;

    /// <summary>The group's rectangle is the smallest that holds every cell so marked. Two corners are enough.</summary>
    public RoomSpawnAreaAuthoring.Group? group;

    /// <summary>No zombie is placed on the cell.</summary>
    public bool spawnFree;
}
