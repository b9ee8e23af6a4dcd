namespace Game;

public static class NavigationUtils
{
    public static bool CanGoDirection(GridDirection availableDirections, GridDirection targetDirection) =>
        (availableDirections & targetDirection) == targetDirection;
}

/// <summary>For each cell of a room, the neighbour that is one step nearer to a target. Diagonal steps cost the same.</summary>
public sealed class FlowField
{
    /// <summary>In the order of the bits of <see cref="GridDirection"/>. Straight steps come first, and so win ties.</summary>
    private static readonly Int2[] _offsets =
        [new(0, 1), new(0, -1), new(-1, 0), new(1, 0), new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];

    private static readonly Vector2[] _directions = Array.ConvertAll(_offsets, offset => Vector2.Normalize(offset));

    private readonly Queue<int> _pending = new();
    private NavigationSpace[] _spaces = [];
    private byte[] _costs = [];
    private GridArea _dimensions;
    private Vector2 _target;
    private int _targetIndex;

    /// <summary>What an agent is told when it has no target, or it or its target is outside the room.</summary>
    public static NavigationAgent lost => new() { cost = NavigationAgent.noPath };

    public void Build(GridArea dimensions, ReadOnlySpan<RoomSpaceValue> cells, Vector2 target)
    {
        _dimensions = dimensions;
        _target = target;
        _targetIndex = Grid.SpaceToIndex(Int2.Round(target), dimensions);
        if (_targetIndex < 0)
            return;

        if (_spaces.Length != cells.Length)
            (_spaces, _costs) = (new NavigationSpace[cells.Length], new byte[cells.Length]);
        for (var index = 0; index < cells.Length; index++)
            _spaces[index].openDirections = CreateOpenGridDirections(Grid.IndexToSpace(index, dimensions), cells);
        AssignCosts();
        for (var index = 0; index < cells.Length; index++)
            CalculateNavigationSpace(index);
    }

    /// <summary>Blends the four cells around a position, so that agents round corners and keep off walls.</summary>
    public NavigationAgent Steer(Vector2 position)
    {
        var cell = Int2.Round(position);
        var index = Grid.SpaceToIndex(cell, _dimensions);
        if (index < 0 || _targetIndex < 0)
            return lost;

        var fromCenter = position - cell;
        var (x, y) = (fromCenter.X < 0 ? -1 : 1, fromCenter.Y < 0 ? -1 : 1);
        var weight = Vector2.Abs(fromCenter);
        var space = _spaces[index];
        var ownRow = Vector2.Lerp(DirectionOf(index, position), GetDirection(index, new(x, 0), position), weight.X);
        var nextRow = Vector2.Lerp(GetDirection(index, new(0, y), position), GetDirection(index, new(x, y), position), weight.X);
        return new()
        {
            openDirections = space.openDirections,
            navigationDirection = Vector2.Lerp(ownRow, nextRow, weight.Y).NormalizeOr(Vector2.Zero),
            cost = space.cost,
            onTarget = index == _targetIndex,
        };
    }

    private GridDirection CreateOpenGridDirections(Int2 cell, ReadOnlySpan<RoomSpaceValue> cells)
    {
        GridDirection open = 0;
        for (var direction = 0; direction < _offsets.Length; direction++)
        {
            var neighbour = Grid.SpaceToIndex(cell + _offsets[direction], _dimensions);
            if (neighbour >= 0 && cells[neighbour] != RoomSpaceValue.Blocked)
                open |= (GridDirection)(1 << direction);
        }

        return open;
    }

    private void AssignCosts()
    {
        Array.Fill(_costs, NavigationAgent.noPath);
        AddPendingSpace(_targetIndex, cost: 0);
        while (_pending.TryDequeue(out var index))
        {
            for (var direction = 0; direction < _offsets.Length; direction++)
            {
                if (TryStep(index, direction, out var neighbour))
                    AddPendingSpace(neighbour, _costs[index] + 1);
            }
        }
    }

    private void AddPendingSpace(int index, int cost)
    {
        if (cost >= _costs[index])
            return;

        _costs[index] = (byte)cost;
        _pending.Enqueue(index);
    }

    private void CalculateNavigationSpace(int index)
    {
        ref var space = ref _spaces[index];
        (space.direction, space.cost) = (0, _costs[index]);
        for (byte direction = 0; direction < _offsets.Length; direction++)
        {
            if (TryStep(index, direction, out var neighbour) && _costs[neighbour] < space.cost)
                (space.direction, space.cost) = (direction, _costs[neighbour]);
        }
    }

    /// <summary>What a neighbour adds to the blend: its own direction, or a push away from it when it is closed.</summary>
    private Vector2 GetDirection(int index, Int2 offset, Vector2 position)
    {
        var direction = _offsets.AsSpan().IndexOf(offset);
        return TryStep(index, direction, out var neighbour) ? DirectionOf(neighbour, position) : -_directions[direction];
    }

    // The target's cell points at the target itself. Any fixed direction would leave a corner of it that no agent enters.
    private Vector2 DirectionOf(int index, Vector2 position) =>
        index == _targetIndex ? (_target - position).NormalizeOr(Vector2.Zero) : _directions[_spaces[index].direction];

    private bool TryStep(int index, int direction, out int neighbour)
    {
        neighbour = index + _offsets[direction].x + _offsets[direction].y * _dimensions.width;
        return NavigationUtils.CanGoDirection(_spaces[index].openDirections, (GridDirection)(1 << direction));
    }

    /// <summary>The cost is that of the cell that the direction steps into.</summary>
    private record struct NavigationSpace(byte direction, byte cost, GridDirection openDirections);
}
