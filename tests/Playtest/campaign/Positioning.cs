namespace Game.Playtest;

/// <summary>Where the hero would like to be: in range and in sight of a zombie, far from the crowd, with room to run.</summary>
public sealed class Positioning
{
    private const float _stepToll = 0.12f;
    private const float _hazardToll = 12;
    private const float _clutterToll = 1.5f;

    /// <summary>What it costs to stand where nothing can be shot. More than any walk across an empty room.</summary>
    private const float _idleCost = 5;

    private const float _crampedCost = 1.6f;
    private const float _crowdCost = 9;

    private readonly float[] _costs;
    private readonly float[] _tolls;
    private readonly float[] _cramp;

    /// <summary>Grows where the hero stands without hitting anything, so that it tries somewhere else.</summary>
    private readonly float[] _boredom;

    public Positioning(FloorPlan floor)
    {
        const float surroundings = 2.9f, cellsInTheOpen = 25;

        this.floor = floor;
        var count = floor.cells.Length;
        (_costs, _tolls, _boredom) = (new float[count], new float[count], new float[count]);
        _cramp = [.. Enumerable.Range(0, count)
            .Select(cell => 1 - floor.WalksFrom(cell).Count(walk => walk < surroundings) / cellsInTheOpen)];
    }

    public FloorPlan floor { get; }

    public void SeekFight(Glance glance, float range)
    {
        SetTolls(glance);
        for (var cell = 0; cell < _costs.Length; cell++)
            _costs[cell] = _cramp[cell] * _crampedCost + _boredom[cell] + _tolls[cell] + (glance.foes.Count > 0 ? _idleCost : 0);

        Span<bool> hasShot = stackalloc bool[_costs.Length];
        foreach (var foe in glance.foes)
        {
            var at = floor.CellAt(foe.position);
            var (walks, views) = (floor.WalksFrom(at), floor.ViewsOf(at));
            for (var cell = 0; cell < _costs.Length; cell++)
            {
                var distance = Vector2.Distance(floor.cells[cell], foe.position);
                if (!hasShot[cell] && views[cell] && distance < range)
                    (hasShot[cell], _costs[cell]) = (true, _costs[cell] - _idleCost);

                // A chaser is as near as it will be in a moment.
                var gap = MathF.Max(distance, walks[cell] - 0.7f) - foe.radius;
                _costs[cell] += _crowdCost * Nearness(gap - foe.chaseSpeed * 0.6f, reach: foe.chaseSpeed > 0 ? 4.5f : 3.5f);
                _tolls[cell] += _crowdCost * Nearness(gap - foe.chaseSpeed * 0.2f, reach: 1.6f);
            }
        }

        floor.Spread(_costs, _tolls);
    }

    public void SeekExit(Glance glance)
    {
        SetTolls(glance);
        for (var cell = 0; cell < _costs.Length; cell++)
            (_costs[cell], _tolls[cell]) = (float.PositiveInfinity, _tolls[cell] + _stepToll + _boredom[cell]);
        _costs[floor.CellAt(floor.exit)] = 0;
        floor.Spread(_costs, _tolls);
    }

    public void TireOf(Vector2 point, float amount) => _boredom[floor.CellAt(point)] += amount;

    public void Refresh() => Array.Clear(_boredom);

    /// <summary>The cost of getting from a point to the best place, and of standing there.</summary>
    public float CostAt(Vector2 point)
    {
        var own = floor.CellAt(point);
        var cost = Through(own);
        foreach (var next in floor.neighbours[own])
            cost = MathF.Min(cost, Through(next));
        return cost;

        // A little dearer than the tolls' mean, so that the way leads through a cell's middle and not past its corner.
        float Through(int cell) =>
            _costs[cell] + Vector2.Distance(point, floor.cells[cell]) * (_tolls[own] + _tolls[cell]) * 0.55f;
    }

    /// <summary>1 at a touch, falling off steeply to 0 at the reach.</summary>
    private static float Nearness(float gap, float reach)
    {
        var share = Maths.Saturate(1 - gap / reach);
        return share * share * share;
    }

    private void SetTolls(Glance glance)
    {
        Array.Fill(_tolls, _stepToll);
        foreach (var hazard in glance.hazards)
            _tolls[floor.CellAt(hazard.position)] += _hazardToll;
        foreach (var prop in glance.clutter)
            _tolls[floor.CellAt(prop)] += _clutterToll;
    }
}
