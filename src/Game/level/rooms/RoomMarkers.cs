namespace Game;

// What a room's objects tell its conversion. A RoomLayout makes these from its picture; a room can also list them by hand.

/// <summary>A fixed zombie. The object must be a direct child of the room.</summary>
public sealed class ZombieSpawnPointAuthoring : Behaviour
{
    public SceneTemplate? zombiePrefab;
    public ZombieAreaAuthoring? zombieArea;

    public Int2 space => Int2.Round(SpaceConversionUtility.Convert3DTo2D(sceneObject.localPosition));
}

/// <summary>A rectangle of the floor, centred on its object.</summary>
public abstract class RoomRectangle : Behaviour
{
    public Vector2 size;

    public Vector2 min => SpaceConversionUtility.Convert3DTo2D(sceneObject.position) - size / 2;
    public Vector2 max => SpaceConversionUtility.Convert3DTo2D(sceneObject.position) + size / 2;

    protected void DrawArea(DebugDrawing drawing, Color color)
    {
        drawing.Rectangle(sceneObject.position, Vector3.UnitX * size.X, Vector3.UnitZ * size.Y, color);
        drawing.Fill(sceneObject.position, size, color with { a = 0.2f });
    }
}

/// <summary>Where a fixed zombie roams.</summary>
public sealed class ZombieAreaAuthoring : RoomRectangle, IDebugDrawable
{
    public void DrawDebug(DebugDrawing drawing) => DrawArea(drawing, DebugDrawing.red);
}

/// <summary>The zombies that are placed inside keep to it while they wander.</summary>
public sealed class RoomSpawnAreaAuthoring : RoomRectangle, IDebugDrawable
{
    public enum Group : byte { Group0, Group1, Group2, Group3, Group4, Group5, Group6, Group7 }

    public Group group;

    public RoomSpawnArea spawnArea => new((byte)group, new(min, max));

    private static readonly Color[] _groupColors =
    [
        DebugDrawing.green, DebugDrawing.blue, DebugDrawing.yellow, DebugDrawing.cyan,
        DebugDrawing.magenta, Color.black, Color.white, DebugDrawing.red,
    ];

    public void DrawDebug(DebugDrawing drawing) => DrawArea(drawing, _groupColors[(int)group]);
}

/// <summary>No zombie is placed on the cells that it overlaps. It turns with its object.</summary>
public sealed class LevelSpawnObstacleAuthoring : RoomRectangle, IDebugDrawable
{
    /// <summary>The object stands upright, so the rectangle runs along its forward axis and not its up axis.</summary>
    public bool yUp = true;

    /// <summary>The direction of the rectangle's second side.</summary>
    public Vector3 along => yUp ? sceneObject.forward : sceneObject.up;

    public void DrawDebug(DebugDrawing drawing) =>
        drawing.Rectangle(sceneObject.position, sceneObject.right * size.X, along * size.Y, Color.white);
}

/// <summary>Zombies find their way round the cells that it overlaps. It turns with its object.</summary>
public sealed class NavigationObstacle : RoomRectangle;
