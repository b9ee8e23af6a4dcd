namespace Game;

/// <param name="distance">How far along the cast the cell is first touched.</param>
public readonly record struct GridCastHit(Int2 space, float distance);

/// <summary>
/// Sweeps a circle, by its bounding square, over the cells, one row or column at a time so that the caller can stop early.
/// Inside, the axes are mirrored so that it always moves toward +x and +y.
/// </summary>
public struct GridCast
{
    private const float _minimumCastRadius = 0.01f;
    private const float _castRadiusPadding = 0.01f;

    private Int2 _endSpace;

    /// <summary>The cell of the leading corner.</summary>
    private Int2 _currentSpace;

    private Int2 _coordinateMultiplier;
    private Vector2 _currentPoint;
    private Vector2 _distanceMultiplier;
    private Vector2 _distance;

    /// <summary>As a fraction of the whole cast.</summary>
    private float _currentDistance;

    private float _castDistance;
    private float _radius;
    private bool _started;

    private readonly bool _hasColumnsLeft => _currentSpace.x < _endSpace.x;
    private readonly bool _hasRowsLeft => _currentSpace.y < _endSpace.y;

    public static GridCast StartCast(Vector2 origin, Vector2 direction, float distance, float radius)
    {
        var mirror = new Int2(direction.X < 0 ? -1 : 1, direction.Y < 0 ? -1 : 1);
        var (start, travel) = (origin * mirror, Vector2.Abs(direction) * distance);
        radius = float.MaxNumber(radius, _minimumCastRadius);
        return new()
        {
            _endSpace = Int2.Round(start + travel + new Vector2(radius)),
            _currentSpace = Int2.Round(start + new Vector2(radius)),
            _coordinateMultiplier = mirror,
            _currentPoint = start,
            _distanceMultiplier = Vector2.One / travel,
            _distance = travel,
            _castDistance = distance,
            _radius = radius,
        };
    }

    /// <summary>Adds a hit for each cell from <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public static void GetHits(Int2 min, Int2 max, Int2 multiplier, float distance, List<GridCastHit> hits)
    {
        for (var y = min.y; y < max.y; y++)
        {
            for (var x = min.x; x < max.x; x++)
                hits.Add(new(new(x * multiplier.x, y * multiplier.y), distance));
        }
    }

    /// <summary>From a coordinate to the upper edge of a cell.</summary>
    public static float GetDistance(float coord, int space) => space + 0.5f - coord;

    /// <summary>An axis without motion never reaches its edge, even from a distance of 0.</summary>
    public static float MultiplyDistance(float distance, float distanceMultiplier) =>
        float.IsPositiveInfinity(distanceMultiplier) ? float.PositiveInfinity : distance * distanceMultiplier;

    /// <summary>Replaces <paramref name="hits"/> with the cells that are touched next, at first those at the origin.</summary>
    /// <returns>Whether these were the last.</returns>
    public bool Step(List<GridCastHit> hits)
    {
        hits.Clear();
        if (!_started)
            AddHits(Int2.Round(_currentPoint - new Vector2(_radius)), _currentSpace, hits);
        else if (_hasColumnsLeft || _hasRowsLeft)
            Advance(hits);

        _started = true;
        return !_hasColumnsLeft && !_hasRowsLeft;
    }

    private void Advance(List<GridCastHit> hits)
    {
        var toColumn = MultiplyDistance(GetDistance(_currentPoint.X + _radius, _currentSpace.x), _distanceMultiplier.X);
        var toRow = MultiplyDistance(GetDistance(_currentPoint.Y + _radius, _currentSpace.y), _distanceMultiplier.Y);

        // An axis that has arrived stays put, so that rounding can never carry the walk past its last cell.
        var entersColumn = _hasColumnsLeft && (!_hasRowsLeft || toColumn < toRow);
        var step = Maths.Saturate(_currentDistance + (entersColumn ? toColumn : toRow)) - _currentDistance;
        _currentDistance += step;
        _currentPoint += step * _distance;
        if (entersColumn)
            _currentPoint.X = _currentSpace.x++ + 0.5f - _radius;
        else
            _currentPoint.Y = _currentSpace.y++ + 0.5f - _radius;

        var back = Int2.Round(_currentPoint - new Vector2(_radius));
        var front = Int2.Round(_currentPoint + new Vector2(_radius + _castRadiusPadding));
        if (entersColumn)
            AddHits(new(_currentSpace.x, back.y), new(_currentSpace.x, Math.Min(front.y, _currentSpace.y)), hits);
        else
            AddHits(new(back.x, _currentSpace.y), new(Math.Min(front.x, _currentSpace.x), _currentSpace.y), hits);
    }

    private readonly void AddHits(Int2 first, Int2 last, List<GridCastHit> hits) =>
        GetHits(first, last + new Int2(1, 1), _coordinateMultiplier, _currentDistance * _castDistance, hits);
}
