/*
 * Collects what the objects under a room's root say about it. Convert builds the Room record and
 * numbers the fixed zombies through the campaign's ZombieKinds, while GetOccupiedSpaces works out
 * which cells are closed. Cells are written in layers, a later one over an earlier one, and each
 * write goes through SetOccupiedSpace, which checks the bounds. The dimensions must be set before
 * any of this, since they give the array its size and its indexing.
 */
namespace Game;

/// <summary>On a room's root, which stands at the origin: gathers the room's markers into a <see cref="Room"/>.</summary>
public sealed class RoomAuthoring : Behaviour, IDebugDrawable
{
    public GridArea dimensions;
    public LevelLighting lighting;

    /// <summary>Replaces <see cref="lighting"/> when it is set.</summary>
    public LevelLightingAuthoring? levelLightingAuthoring;

    /// <summary>
    /// Markers are looked up at the moment of the call, so those that a RoomLayout adds must
    /// already be there.
    /// </summary>
    public Room Convert(ushort roomIndex, ZombieKinds zombies) => new(
        roomIndex,
        dimensions,
        levelLightingAuthoring?.levelLighting ?? lighting,
        GetOccupiedSpaces(),
        [.. sceneObject.FindAll<RoomSpawnAreaAuthoring>().Select(area => area.spawnArea)],
        [.. ConvertSpawnPoints(zombies)]);

    public RoomSpaceValue[] GetOccupiedSpaces() => GetOccupiedSpaces(sceneObject.FindAll<ZombieSpawnPointAuthoring>());

    /// <summary>One value for each cell. A navigation obstacle overrules whatever only closed a cell to spawning.</summary>
    public RoomSpaceValue[] GetOccupiedSpaces(IEnumerable<ZombieSpawnPointAuthoring> zombieSpawnPoints)
    {
        // A negative width or height counts as 0 and gives an empty array instead of a failed
        // allocation.
        var spaces = new RoomSpaceValue[Math.Max(dimensions.width, 0) * Math.Max(dimensions.height, 0)];
        foreach (var obstacle in sceneObject.FindAll<LevelSpawnObstacleAuthoring>())
        {
            var place = obstacle.sceneObject;
            SetOccupiedSpaces(spaces, place.position, obstacle.along, place.right, obstacle.size, RoomSpaceValue.SpawnBlocked);
        }

        // A fixed zombie closes its own cell, so that no other is placed on it.
        foreach (var point in zombieSpawnPoints)
            SetOccupiedSpace(spaces, point.space, RoomSpaceValue.SpawnBlocked);

        // This layer has to stay last. A write simply replaces the value, so a SpawnBlocked that
        // came later would turn an obstacle's cell back into one that zombies walk on.
        foreach (var obstacle in sceneObject.FindAll<NavigationObstacle>())
        {
            var place = obstacle.sceneObject;
            SetOccupiedSpaces(spaces, place.position, place.forward, place.right, obstacle.size, RoomSpaceValue.Blocked);
        }

        return spaces;
    }

    public void DrawDebug(DebugDrawing drawing) => drawing.Rectangle(
        SpaceConversionUtility.Convert2DTo3D(dimensions.center),
        Vector3.UnitX * dimensions.width,
        Vector3.UnitZ * dimensions.height,
        DebugDrawing.blue);

    /// <summary>Marks every cell of the room that a turned rectangle overlaps.</summary>
    public void SetOccupiedSpaces(
        RoomSpaceValue[] spaces, Vector3 position, Vector3 up, Vector3 right, Vector2 size, RoomSpaceValue value)
    {
        var (topLeft, topRight, bottomLeft, bottomRight) = Rectangle2D.GetRectangleCorners(new(
            SpaceConversionUtility.Convert3DTo2D(position),
            size,
            SpaceConversionUtility.Convert3DTo2D(up),
            SpaceConversionUtility.Convert3DTo2D(right)));
        // The rectangle is split into two triangles along the diagonal from topRight to
        // bottomLeft. A cell on that line may come up in both, which is harmless because it gets
        // the same value twice.
        var covered = Triangle2D.GetOverlappingGridSpaces(topLeft, topRight, bottomLeft)
            .Concat(Triangle2D.GetOverlappingGridSpaces(topRight, bottomRight, bottomLeft));
        foreach (var space in covered)
            SetOccupiedSpace(spaces, space, value);
    }

    private void SetOccupiedSpace(RoomSpaceValue[] spaces, Int2 space, RoomSpaceValue value)
    {
        // An obstacle may reach past the edge of the room. Its outer cells are skipped, as they
        // have no place in the array.
        if (dimensions.Contains(space))
            spaces[Grid.SpaceToIndex(space, dimensions)] = value;
    }

    private IEnumerable<RoomZombieSpawnPoint> ConvertSpawnPoints(ZombieKinds zombies)
    {
        foreach (var point in sceneObject.FindAll<ZombieSpawnPointAuthoring>())
        {
            // Without an area this stays at its default, so readers must look at hasZombieArea
            // before they use it.
            var area = point.zombieArea is { } roamed ? new ZombieArea(roamed.min, roamed.max) : default;
            // A point without a prefab yields no zombie, yet its cell is still closed in
            // GetOccupiedSpaces.
            if (point.zombiePrefab is { } template)
                yield return new(zombies.Add(template), point.space, point.zombieArea is not null, area);
        }
    }
}
