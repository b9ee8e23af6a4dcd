namespace Game.Playtest;

/// <summary>What a player takes in of a room: where one can walk, how far it is, and what can be seen from where.</summary>
public sealed class FloorPlan
{
    private const float _heroRadius = 0.3f;

    /// <summary>A line must clear a corner by this much, since the gun is held to one side.</summary>
    private const float _sightMargin = 0.15f;

    private static readonly Int2[] _steps =
        [new(0, 1), new(1, 0), new(0, -1), new(-1, 0), new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)];

    private readonly RoomCells _room;
    private readonly bool _isDoorOpen;
    private readonly Dictionary<Int2, int> _indices = [];
    private readonly float[]?[] _walks;
    private readonly bool[]?[] _views;

    public FloorPlan(RoomCells room, bool isDoorOpen)
    {
        (_room, _isDoorOpen) = (room, isDoorOpen);
        var area = room.dimensions with { max = room.dimensions.max + new Int2(0, RoomCells.passageLength) };
        var spaces = Enumerable.Range(0, area.width * area.height).Select(index => Grid.IndexToSpace(index, area));
        foreach (var space in spaces.Where(IsFloor))
            _indices.Add(space, _indices.Count);

        cells = [.. _indices.Keys.Select(space => (Vector2)space)];
        neighbours = [.. _indices.Keys.Select(space =>
            _steps.Where(step => CanStep(space, step)).Select(step => _indices[space + step]).ToArray())];
        (_walks, _views) = (new float[cells.Length][], new bool[cells.Length][]);
    }

    /// <summary>The middles of the floor cells. A cell is known by its place here.</summary>
    public Vector2[] cells { get; }

    public int[][] neighbours { get; }

    public Vector2 exit => new(0, _room.dimensions.max.y + 1);

    /// <summary>The floor cell at a point, or else the nearest.</summary>
    public int CellAt(Vector2 point) => _indices.TryGetValue(Int2.Round(point), out var index)
        ? index
        : cells.Index().MinBy(cell => Vector2.DistanceSquared(cell.Item, point)).Index;

    /// <summary>How far every cell is from this one, on foot.</summary>
    public float[] WalksFrom(int cell)
    {
        if (_walks[cell] is { } known)
            return known;

        var walks = Array.ConvertAll(cells, _ => float.PositiveInfinity);
        walks[cell] = 0;
        Spread(walks, Array.ConvertAll(cells, _ => 1f));
        return _walks[cell] = walks;
    }

    /// <summary>Which cells have a clear shot at this one.</summary>
    public bool[] ViewsOf(int cell) => _views[cell] ??= Array.ConvertAll(cells, other => IsClearShot(other, cells[cell]));

    /// <summary>Lowers each cell's cost to that of walking to a cheaper one, at each cell's toll for a unit of the way.</summary>
    public void Spread(float[] costs, float[] tolls)
    {
        var pending = new PriorityQueue<int, float>(costs.Index());
        while (pending.TryDequeue(out var cell, out var cost))
        {
            if (cost > costs[cell])
                continue;

            foreach (var next in neighbours[cell])
            {
                var through = cost + Vector2.Distance(cells[cell], cells[next]) * (tolls[cell] + tolls[next]) / 2;
                if (through < costs[next])
                    pending.Enqueue(next, costs[next] = through);
            }
        }
    }

    /// <summary>Where a short move of the hero ends, sliding along whatever it meets.</summary>
    public Vector2 Slide(Vector2 from, Vector2 move)
    {
        // Slimmer than the body, so that a hero who leans on a wall is not taken to be inside it.
        const float radius = _heroRadius - 0.05f;

        foreach (var part in (ReadOnlySpan<Vector2>)[move, move with { Y = 0 }, move with { X = 0 }])
        {
            if (!Touches(from + part, radius, blocksOnlyFeet: true))
                return from + part;
        }

        return from;
    }

    private bool IsClearShot(Vector2 from, Vector2 to)
    {
        var samples = (int)(Vector2.Distance(from, to) * 3);
        for (var i = 1; i < samples; i++)
        {
            if (Touches(Vector2.Lerp(from, to, (float)i / samples), _sightMargin, blocksOnlyFeet: false))
                return false;
        }

        return true;
    }

    private bool Touches(Vector2 point, float radius, bool blocksOnlyFeet)
    {
        var (min, max) = Grid.GetGridArea(point, radius);
        return Blocks(min) || Blocks(max) || Blocks(new(min.x, max.y)) || Blocks(new(max.x, min.y));

        bool Blocks(Int2 space) => blocksOnlyFeet ? !IsFloor(space) : _room[space] is RoomCell.Wall or RoomCell.Cover;
    }

    private bool CanStep(Int2 from, Int2 step) =>
        IsFloor(from + step) && IsFloor(from + step with { x = 0 }) && IsFloor(from + step with { y = 0 });

    private bool IsFloor(Int2 space) => _room[space] == RoomCell.Floor
        || _isDoorOpen && Math.Abs(space.x) <= 1 && space.y - _room.dimensions.max.y is >= 0 and < RoomCells.passageLength;
}
