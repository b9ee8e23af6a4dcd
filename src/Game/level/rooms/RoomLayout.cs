/*
 * Reads the picture into tiles, checks them and builds child objects from them. Expand, which
 * OnBuilt calls, first fills in the RoomAuthoring beside it, and then adds the shell, the
 * obstacles, the props and the spawn markers. Bodies are made by AddSolid, and AddAt places both
 * them and the markers. Expand also keeps the cells that Convert puts on the entity, so it has to
 * run before Convert. The markers have their effect later, when RoomAuthoring searches the room
 * for them.
 */
namespace Game;

/// <summary>
/// Expands a picture into a room: its floor, walls, door, obstacles, props and markers. It goes beside a
/// <see cref="RoomAuthoring"/>. Nothing here is visible but the props: the look is made from the <see cref="RoomCells"/>.
/// </summary>
public sealed class RoomLayout : Authoring
{
    private const string _lightingPrefix = "level_lighting_";

    // Every solid reaches well below the floor and above anything that flies or bounces, however low it looks.
    private const float _depth = 2;
    private const float _height = 6;
    private const float _outerThickness = 3;
    private const float _doorOpenDuration = 0.8f;

    /// <summary>Keeps a marker's edges off the borders between cells, where rounding would take in a neighbour.</summary>
    private const float _markerInset = 0.1f;

    /// <summary>
    /// Both flags matter: Wall also brings a projectile blocker in AddSolid, and Surface is what a
    /// grenade can stick to.
    /// </summary>
    private const CollisionCategory _stopsShots = CollisionCategory.Wall | CollisionCategory.Surface;

    public required RoomLegend legend;
    public required TextBlock picture;

    /// <summary>Names the look, and the lighting too unless the room has its own.</summary>
    public required string theme;

    /// <summary>
    /// Set by Expand and read by Convert.
    /// </summary>
    private RoomCells _cells;

    public override void Convert(Entity entity, Conversion conversion) => conversion.Add(entity, _cells);

    /// <summary>Adds the room's objects. A room from YAML has this done for it.</summary>
    public void Expand(ContentLibrary content)
    {
        var tiles = new RoomPicture(picture, legend);
        RoomRules.Check(tiles);
        // RoomCells finds a cell through Grid.SpaceToIndex, so the spaces must come in that same
        // order.
        _cells = new(theme, tiles.dimensions, [.. tiles.spaces.Select(space => tiles[space].cell)]);

        var room = sceneObject.Find<RoomAuthoring>()
            ?? throw source.Error($"a {nameof(RoomLayout)} needs a {nameof(RoomAuthoring)}");
        room.dimensions = tiles.dimensions;
        // The theme's lighting is looked up only when the room names none, so a room with its own
        // needs no asset for its theme.
        room.levelLightingAuthoring ??= content.Find<LevelLightingAuthoring>(_lightingPrefix + theme);

        AddShell(Outline(tiles.dimensions));
        AddObstacles(tiles);
        AddProps(tiles);
        AddSpawnMarkers(tiles);
    }

    protected override void OnBuilt(ContentLibrary content) => Expand(content);

    /// <summary>
    /// Cells are centred on whole coordinates, so their outline starts half a cell before the first
    /// centre. Ten cells from x = 0 span -0.5 to 9.5.
    /// </summary>
    private static Rect Outline(GridArea cells) => new(cells.min.x - 0.5f, cells.min.y - 0.5f, cells.width, cells.height);

    /// <summary>
    /// The doorway is centred on x = 0, whatever the outline, so the picture's cells must lie
    /// evenly around 0 for the door to be in the middle of the wall.
    /// </summary>
    private void AddShell(Rect inside)
    {
        const float jamb = RoomCells.doorHalfWidth;
        var (left, right, top) = (inside.min.X, inside.max.X, inside.max.Y);
        var passageEnd = top + RoomCells.passageLength;
        var thickness = new Vector2(_outerThickness);
        // The outer bounds include the passage behind the doorway, so the floor and the side walls
        // run on past the top of the room.
        var outside = Rect.FromCorners(inside.min - thickness, new Vector2(right, passageEnd) + thickness);

        AddSolid("floor", outside, CollisionCategory.Surface, top: 0);
        AddSolid("left wall", Rect.FromCorners(outside.min, new(left, outside.max.Y)), _stopsShots);
        AddSolid("right wall", Rect.FromCorners(new(right, outside.y), outside.max), _stopsShots);
        AddSolid("bottom wall", Rect.FromCorners(outside.min, new(outside.max.X, inside.y)), _stopsShots);
        // The two top walls reach from the top of the room to the outer edge, so they also form
        // the sides of the passage.
        AddSolid("top left wall", Rect.FromCorners(new(outside.x, top), new(-jamb, outside.max.Y)), _stopsShots);
        AddSolid("top right wall", Rect.FromCorners(new(jamb, top), outside.max), _stopsShots);
        AddSolid("passage end", Rect.FromCorners(new(outside.x, passageEnd), outside.max), _stopsShots);
        // Each leaf covers half of the doorway and slides by its own width. The left one goes from
        // between -1.25 and 0 to between -2.5 and -1.25, which is inside the wall.
        AddDoorLeaf("left door", new(-jamb, top, jamb, 1), slide: -jamb);
        AddDoorLeaf("right door", new(0, top, jamb, 1), slide: jamb);
    }

    private void AddDoorLeaf(string name, Rect shut, float slide)
    {
        // A grenade that stuck to a leaf would hang in the open doorway, so the leaves are no surface.
        var leaf = AddSolid(name, shut, CollisionCategory.Wall);
        // The open pose is relative to the parent, as localPosition is, and is measured from the
        // shut one.
        var open = leaf.localPosition + Vector3.UnitX * slide;
        leaf.Author(new LevelRoomDoor { openPosition = open, openDuration = _doorOpenDuration });
    }

    private void AddObstacles(RoomPicture tiles)
    {
        foreach (var cells in tiles.Merge(tile => tile.cell is RoomCell.Wall or RoomCell.Cover))
            AddObstacle("wall", cells, _stopsShots);
        // Barriers and pits belong to neither Wall nor Surface, so they get no projectile blocker.
        // They still get a navigation obstacle, which closes their cells to zombies.
        foreach (var cells in tiles.Merge(tile => tile.cell is RoomCell.Barrier or RoomCell.Pit))
            AddObstacle("barrier", cells, CollisionCategory.Barrier);

        void AddObstacle(string name, GridArea cells, CollisionCategory categories) =>
            AddSolid(name, Outline(cells), categories).Add(new NavigationObstacle { size = MarkerSize(cells) });
    }

    private void AddProps(RoomPicture tiles)
    {
        foreach (var space in tiles.spaces)
        {
            // The cell is added to the position that the prop already has, so an offset authored
            // in the prop is kept.
            if (tiles[space].prop is { } prop)
                sceneObject.AddChild(prop.Create()).localPosition += SpaceConversionUtility.Convert2DTo3D(space);
        }
    }

    private void AddSpawnMarkers(RoomPicture tiles)
    {
        // A cell with a prop is closed to spawning even where the legend doesn't ask for it, so
        // that no zombie is placed inside the prop.
        foreach (var cells in tiles.Merge(tile => tile.spawnFree || tile.prop is not null))
            AddAt("spawn obstacle", cells.center).Add(new LevelSpawnObstacleAuthoring { size = MarkerSize(cells) });

        foreach (var group in Enum.GetValues<RoomSpawnAreaAuthoring.Group>())
        {
            // A group that the picture doesn't use has no bounds and gets no marker.
            if (tiles.Bounds(tile => tile.group == group) is { } cells)
                AddAt("group", cells.center).Add(new RoomSpawnAreaAuthoring { size = cells.size, group = group });
        }

        // One area is made for the whole room, before the zombies, because every roaming zombie
        // refers to it. If no tile marks an area it is null, and those zombies have none.
        var area = tiles.Bounds(tile => tile.marksArea) is { } roamed
            ? AddAt("zombie area", roamed.center).Add(new ZombieAreaAuthoring { size = roamed.size })
            : null;
        foreach (var space in tiles.spaces.Where(space => tiles[space].zombie is not null))
        {
            var point = AddAt("zombie", space).Add<ZombieSpawnPointAuthoring>();
            point.zombiePrefab = tiles[space].zombie;
            point.zombieArea = tiles[space].roams ? area : null;
        }
    }

    /// <summary>
    /// The inset is taken from both sides, so one cell gives 0.8 by 0.8, and three cells in a row
    /// give 2.8 by 0.8.
    /// </summary>
    private static Vector2 MarkerSize(GridArea cells) => cells.size - new Vector2(_markerInset * 2);

    /// <summary>
    /// The box reaches from _depth below the floor up to top. With the default of 6 it is 8 high
    /// and centred at 2, so it spans -2 to 6; the floor, with a top of 0, spans -2 to 0.
    /// </summary>
    private SceneObject AddSolid(string name, Rect footprint, CollisionCategory categories, float top = _height)
    {
        var solid = AddAt(name, footprint.center);
        solid.Add(new BodyAuthoring
        {
            size = new(footprint.width, top + _depth, footprint.height),
            center = Vector3.UnitY * (top - _depth) / 2,
            belongsTo = categories,
        });
        // This takes in the outer walls, wall and cover obstacles and the door leaves, but not the
        // floor or the barriers.
        if (categories.HasFlag(CollisionCategory.Wall))
            solid.Add<ProjectileBlockerAuthoring>();
        return solid;
    }

    /// <summary>
    /// The position is relative to the room's root, and the grid's two axes become the floor plane.
    /// </summary>
    private SceneObject AddAt(string name, Vector2 position) =>
        sceneObject.AddChild(new SceneObject(name) { localPosition = SpaceConversionUtility.Convert2DTo3D(position) });
}
