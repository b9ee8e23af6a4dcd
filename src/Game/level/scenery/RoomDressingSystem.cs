/*
 * Finds rooms that have cells but no RoomDressed mark, and dresses each once: RoomScenery builds
 * the meshes, RoomLightMap bakes their shadows and lamps into a texture, and Show hangs the
 * results on the room as child entities. The scenery and the texture are shared by all rooms, so
 * dressing a room overwrites what the last one used. Each update also tints the door lights by the
 * level's status.
 */
namespace Game;

/// <summary>The room has been given its looks.</summary>
public struct RoomDressed : IComponent;

/// <summary>The lamp over the exit.</summary>
public struct RoomDoorLight : IComponent;

/// <summary>Gives a new room, which is only bodies and markers, the floor, walls, door and surroundings of its theme.</summary>
[InGroup<TransformSystemGroup>]
public sealed class RoomDressingSystem : EntitySystem
{
    private const float _haloSize = 1.9f;

    private static readonly Color _doorShut = Color.Hex(0xFF3850), _doorOpen = Color.Hex(0x60FF70);

    private readonly RoomScenery _scenery = new();
    private readonly Texture _lightMap = new("room light", RoomLightMap.width, RoomLightMap.height, () => [], TextureFormat.Data);

    protected override void Update()
    {
        foreach (var room in Query<RoomCells>().Without<RoomDressed>())
            Dress(room, world.Get<RoomCells>(room));

        var open = Any<CurrentLevelStatusRoomComplete>() || Any<CurrentLevelStatusExitingRoom>()
            || Any<CurrentLevelStatusCleared>();
        // The colour is passed in as an argument because a static lambda cannot capture it.
        Query<MaterialPropertyTintColor>().With<RoomDoorLight>()
            .ForEach(open ? _doorOpen : _doorShut, static (color, _, ref tint) => tint.color = color);
    }

    /// <summary>Scales and shifts the grid plane so that the rectangle covers a texture.</summary>
    private static Vector4 MapOnto(Rect area) =>
        new(1 / area.width, 1 / area.height, -area.x / area.width, -area.y / area.height);

    private void Dress(Entity room, RoomCells cells)
    {
        world.Add<RoomDressed>(room);
        var theme = host.content.Get<RoomTheme>($"theme_{cells.theme}");
        // Must come before the rest: the light map, the offsets and the lamps below are read from
        // what Build leaves in _scenery.
        _scenery.Build(cells, theme, host.random.NextSeed() + 1);

        _lightMap.Replace(new RoomLightMap(_scenery).Bake);
        host.shaderGlobals.SetTexture("_RoomLightMap", _lightMap);
        host.shaderGlobals.SetVector("_RoomLightMapOffset", MapOnto(_scenery.extent));

        // The blood map takes in the outer walls.
        var area = cells.dimensions;
        // The max corner is exclusive, hence the uneven margins. Cells from (-4, 0) to (5, 14)
        // give (-6, -2) to (6, 15), one unit beyond the middle of the outer walls on each side.
        var stained = Rect.FromCorners(area.min - new Int2(2, 2), area.max + new Int2(1, 1));
        var splatMap = new MaterialPropertySplatMapOffset { value = MapOnto(stained) };
        // Walls and floor share one offset, so that stains meet where they join.
        world.Add(Show(room, _scenery.walls, theme.walls), splatMap);
        world.Add(Show(room, _scenery.floor, theme.floor), splatMap);
        Show(room, _scenery.furniture, theme.furniture);
        Show(room, _scenery.surroundings, theme.walls);
        Show(room, _scenery.ground, theme.ground);
        // The row just past the last cells, where RoomScenery puts the door frame.
        HangDoor(room, theme, area.max.y);
        foreach (var lamp in _scenery.lamps)
        {
            var halo = Show(room, host.content.Load<Mesh>("quad"), theme.halo, lamp.position, new(_haloSize));
            // The lamp's number picks the shader colour here and the channel in RoomLightMap, so
            // the two must stay in step.
            var color = host.shaderGlobals.GetColor($"_SpotLightColor{lamp.color}").gamma;
            world.Add(halo, new MaterialPropertyTintColor { color = color });
        }
    }

    private void HangDoor(Entity room, RoomTheme theme, int row)
    {
        // The leaf is a child of the door's own entity, not of the room, and is widened by the
        // same factor as the door frame.
        foreach (var leaf in Query<LevelRoomDoor>())
            Show(leaf, theme.Pick(PieceRole.DoorLeaf, 0).mesh, theme.furniture, scale: new(RoomCells.doorHalfWidth, 1, 1));

        var light = Show(room, theme.Pick(PieceRole.DoorLight, 0).mesh, theme.furniture, new(0, 0, row));
        world.Add<RoomDoorLight>(light);
        // Update's query needs both components; it fills in the colour.
        world.Add<MaterialPropertyTintColor>(light);
    }

    /// <summary>
    /// A missing scale has to be null and become one, since the default vector is zero and would
    /// shrink the mesh to nothing.
    /// </summary>
    private Entity Show(Entity parent, Mesh mesh, Material material, Vector3 position = default, Vector3? scale = null)
    {
        var entity = world.Create(new Translation(position));
        world.Add(entity, new Rotation(Quaternion.Identity));
        world.Add(entity, new Scale(scale ?? Vector3.One));
        world.Add<LocalToWorld>(entity);
        world.Add(entity, new RenderMesh(mesh, material));
        world.SetParent(entity, parent);
        return entity;
    }
}
