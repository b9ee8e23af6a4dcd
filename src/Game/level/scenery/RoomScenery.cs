namespace Game;

/// <summary>Everything in and round a room that never moves, merged into a few meshes that serve room after room.</summary>
public sealed class RoomScenery
{
    /// <summary>How far the surroundings reach from the room's cells, which is further than the camera ever sees.</summary>
    public const int sideMargin = 8, nearMargin = 9, farMargin = 16;

    private const int _cellsPerTexture = 4;
    private const int _pillarSpacing = 4;
    private const int _scenerySpacing = 3;
    private const float _floorMarkChance = 0.055f;
    private const float _clutterChance = 0.3f;
    private const float _clutterOffset = 0.22f;
    private const float _maxCoverTurn = 0.1f;
    private const int _backLampColumn = 3;
    private const float _goldenRatio = 0.618034f;
    private const float _quarterTurn = MathF.PI / 2;

    /// <summary>How far from the room the nearest scenery stands: beside it, below it and beyond its door.</summary>
    private const float _sideGap = 2.5f, _nearGap = 4.2f, _farGap = 3.2f;

    /// <summary>Scenery keeps this far from the middle of the passage.</summary>
    private const float _passageClearance = 3;

    /// <summary>The floor under a wall lies too low to take blood: the wall's faces have its part of the blood map.</summary>
    private const float _belowBlood = -0.06f;

    private static readonly Int2[] _sides = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    private readonly List<Lamp> _lamps = [];
    private readonly float[] _rolls = new float[Enum.GetValues<PieceRole>().Length];
    private RoomCells _cells;
    private RoomTheme _theme = null!;
    private Random32 _random;

    public Mesh floor { get; } = new("room floor");
    public Mesh walls { get; } = new("room walls");
    public Mesh furniture { get; } = new("room furniture");
    public Mesh ground { get; } = new("ground outside");
    public Mesh surroundings { get; } = new("surroundings");
    public IReadOnlyList<Lamp> lamps => _lamps;

    /// <summary>The room's cells with its surroundings, on the grid plane.</summary>
    public Rect extent { get; private set; }

    private GridArea _room => _cells.dimensions;

    /// <summary>The same seed dresses a room the same way.</summary>
    public void Build(RoomCells cells, RoomTheme theme, uint seed)
    {
        (_cells, _theme, _random) = (cells, theme, new(seed));
        extent = Rect.FromCorners(_room.min - new Int2(sideMargin + 1, nearMargin), _room.max + new Int2(sideMargin, farMargin));
        _lamps.Clear();
        Array.Fill(_rolls, _random.NextFloat());
        foreach (var mesh in (ReadOnlySpan<Mesh>)[floor, walls, furniture, ground, surroundings])
            mesh.Clear();

        for (var y = _room.min.y; y < _room.max.y; y++)
        {
            for (var x = _room.min.x; x < _room.max.x; x++)
                BuildCell(new(x, y));
        }

        BuildSideWalls();
        BuildEndWalls();
        BuildPassage();
        BuildGround();
        BuildSurroundings();
    }

    private static void Lay(Mesh mesh, Vector2 min, Vector2 max, float height = 0)
    {
        // Offset by half a cell, so that the texture's tiles fall on the grid.
        Vertex Corner(float x, float z) => new(new(x, height, z), new Vector2(x + 0.5f, -z - 0.5f) / _cellsPerTexture);

        mesh.Append([Corner(min.X, max.Y), Corner(max.X, max.Y), Corner(max.X, min.Y), Corner(min.X, min.Y)], [0, 1, 2, 0, 2, 3]);
    }

    private void BuildCell(Int2 cell)
    {
        var kind = _cells[cell];
        if (kind != RoomCell.Pit)
            Lay(floor, cell - new Vector2(0.5f), cell + new Vector2(0.5f), kind == RoomCell.Wall ? _belowBlood : 0);

        switch (kind)
        {
            case RoomCell.Wall:
                Place(walls, PieceRole.Block, cell);
                break;
            case RoomCell.Cover:
                Place(furniture, PieceRole.Cover, cell, _random.NextFloat(-_maxCoverTurn, _maxCoverTurn));
                break;
            case RoomCell.Barrier:
                var lengthwise = Continues(cell, new(0, 1)) && !Continues(cell, new(1, 0));
                Place(furniture, PieceRole.Barrier, cell, lengthwise ? _quarterTurn : 0);
                break;
            case RoomCell.Pit:
                BuildPit(cell);
                break;
            default:
                Decorate(cell);
                break;
        }
    }

    private void BuildPit(Int2 cell)
    {
        Place(surroundings, PieceRole.PitBottom, cell);
        for (var side = 0; side < _sides.Length; side++)
        {
            if (_cells[cell + _sides[side]] != RoomCell.Pit)
                Place(surroundings, PieceRole.PitEdge, cell, side * _quarterTurn);
        }
    }

    private void Decorate(Int2 cell)
    {
        if (_random.NextFloat() < _floorMarkChance && cell.y < _room.max.y - 1)
            Place(floor, PieceRole.FloorMark, cell, _random.NextInt(2) * MathF.PI);

        // Clutter has no body, so it keeps to the foot of the side walls, where nobody walks through it.
        var outward = cell.x == _room.min.x ? -1 : cell.x == _room.max.x - 1 ? 1 : 0;
        if (outward != 0 && HasPillar(cell.y + _pillarSpacing / 2) && _random.NextFloat() < _clutterChance)
            Place(furniture, PieceRole.Clutter, cell + new Vector2(outward * _clutterOffset, 0), _random.NextFloat(0, MathF.Tau));
    }

    private void BuildSideWalls()
    {
        foreach (var (x, yaw) in (ReadOnlySpan<(int, float)>)[(_room.min.x - 1, -_quarterTurn), (_room.max.x, _quarterTurn)])
        {
            for (var y = _room.min.y - 1; y < _room.max.y; y++)
                Place(walls, y < _room.min.y || HasPillar(y) ? PieceRole.Pillar : PieceRole.Wall, new(x, y), yaw);
            Place(walls, PieceRole.Corner, new(x, _room.max.y));
        }
    }

    private void BuildEndWalls()
    {
        for (var x = _room.min.x; x < _room.max.x; x++)
        {
            Place(walls, PieceRole.NearWall, new(x, _room.min.y - 1));
            if (Math.Abs(x) > RoomCells.doorHalfWidth)
                Place(walls, Math.Abs(x) == _backLampColumn ? PieceRole.BackLamp : PieceRole.BackWall, new(x, _room.max.y));
        }

        Place(walls, PieceRole.DoorFrame, new(0, _room.max.y), width: RoomCells.doorHalfWidth);
    }

    // It runs on out of sight, toward the next room.
    private void BuildPassage()
    {
        const float halfWidth = RoomCells.doorHalfWidth + 0.5f;
        Lay(floor, new(-halfWidth, _room.max.y - 0.5f), new(halfWidth, extent.max.Y));
        for (var y = _room.max.y + 1; y < extent.max.Y; y++)
        {
            var role = HasPillar(y - 1) ? PieceRole.Pillar : PieceRole.Wall;
            Place(surroundings, role, new(-halfWidth, y), -_quarterTurn);
            Place(surroundings, role, new(halfWidth, y), _quarterTurn);
        }
    }

    // A frame round the room, since pits go down through where it would lie.
    private void BuildGround()
    {
        const float height = -0.02f;
        var (min, max) = (_room.min - new Vector2(0.5f), _room.max - new Vector2(0.5f));
        Lay(ground, extent.min, new(extent.max.X, min.Y), height);
        Lay(ground, new(extent.min.X, max.Y), extent.max, height);
        Lay(ground, new(extent.min.X, min.Y), new(min.X, max.Y), height);
        Lay(ground, new(max.X, min.Y), new(extent.max.X, max.Y), height);
    }

    private void BuildSurroundings()
    {
        var beside = _room.width / 2f + _sideGap;
        for (var y = _room.min.y - 1f; y < _room.max.y + 2; y += _scenerySpacing)
            PlaceScenery(beside, y);

        for (var x = beside; x > 0; x -= _scenerySpacing)
        {
            PlaceScenery(x, _room.min.y - _nearGap);
            for (var y = _room.max.y + _farGap; y < extent.max.Y - _scenerySpacing && x > _passageClearance; y += _scenerySpacing)
                PlaceScenery(x - 0.6f, y);
        }
    }

    private void PlaceScenery(float distanceFromMiddle, float y)
    {
        foreach (var x in (ReadOnlySpan<float>)[-distanceFromMiddle, distanceFromMiddle])
            Place(surroundings, PieceRole.Scenery, new(x + Jitter(), y + Jitter()));

        float Jitter() => _random.NextFloat(-0.25f, 0.25f);
    }

    private bool HasPillar(int y) => (_room.max.y - y) % _pillarSpacing == 0 && y > _room.min.y;

    private bool Continues(Int2 cell, Int2 axis) => _cells[cell + axis] == _cells[cell] || _cells[cell - axis] == _cells[cell];

    private void Place(Mesh mesh, PieceRole role, Vector2 position, float yaw = 0, float width = 1)
    {
        // Steps of the golden ratio go through the variants evenly, without long runs of one.
        var piece = _theme.Pick(role, _rolls[(int)role] = (_rolls[(int)role] + _goldenRatio) % 1);
        var transform = Maths.Compose(SpaceConversionUtility.Convert2DTo3D(position), Maths.Yaw(yaw), new(width, 1, 1));
        mesh.Append(piece.mesh, transform);
        foreach (var lamp in piece.lamps)
            _lamps.Add(lamp with { position = Vector3.Transform(lamp.position, transform) });
    }
}
