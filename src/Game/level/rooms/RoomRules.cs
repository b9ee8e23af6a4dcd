/*
 * Checks a room's picture and throws a content error at the first broken rule. Check tests the
 * size first, because the later steps read fixed cells that only a large enough room has. It then
 * floods the safe floor from the entrance with Reach and holds each cell against that set. A
 * second flood, by squares of two by two cells, looks for a wide way to the door.
 */
namespace Game;

/// <summary>What play takes for granted of a room. A picture that breaks a rule stops the start.</summary>
public static class RoomRules
{
    // The mortar boss's ring lands within x = ±4, and the camera shows little beyond x = ±6.
    private const int _minWidth = 9;
    private const int _maxWidth = 13;
    private const int _minLength = 14;

    /// <summary>The hero has this many cells, at least, between the entrance and anything that hurts.</summary>
    private const int _safeDistance = 3;

    private static readonly Int2 _entrance = new(0, 0);
    private static readonly Int2[] _steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
    /// <summary>
    /// Offsets from a square's lower left cell, which stands for the whole square in the second
    /// flood.
    /// </summary>
    private static readonly Int2[] _square = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    public static void Check(RoomPicture picture)
    {
        var (width, length) = picture.dimensions.size;
        // Only an odd width lies evenly about x = 0: 9 gives -4 to 4, while 10 would give -5 to 4.
        if (width is < _minWidth or > _maxWidth || width % 2 == 0)
            throw picture.source.Error($"the room is {width} wide; expected an odd width from {_minWidth} to {_maxWidth}");
        if (length < _minLength)
            throw picture.source.Error($"the room is {length} long; expected at least {_minLength}");

        foreach (var space in (ReadOnlySpan<Int2>)[_entrance, new(-1, length - 1), new(0, length - 1), new(1, length - 1)])
        {
            if (picture[space] is not { cell: RoomCell.Floor, prop: null })
                throw picture.Error(space, $"is {(space == _entrance ? "the entrance" : "before the door")}: keep it bare");
        }

        var area = picture.Bounds(tile => tile.marksArea);
        var reachable = Reach(space => IsSafeFloor(picture, space));
        foreach (var space in picture.spaces)
        {
            var tile = picture[space];
            if (tile.zombie is not null && tile.cell != RoomCell.Floor)
                throw picture.Error(space, "places a zombie inside an obstacle, where it would stick and might not be shot");
            // Measured in a straight line: (2, 2) is about 2.83 away and fails, (3, 0) is exactly
            // 3 and passes.
            if ((tile.hazard || tile.zombie is not null) && Vector2.Distance(space, _entrance) < _safeDistance)
                throw picture.Error(space, $"can hurt the hero, and is less than {_safeDistance} cells from the entrance");
            // Without a marked area the left side is null, which is not true either, so the zombie
            // is refused.
            if (tile.roams && area?.Contains(space) != true)
                throw picture.Error(space, "is a zombie that roams, and must stand in a marked area");
            if (IsSafeFloor(picture, space) && !reachable.Contains(space))
                throw picture.Error(space, "cannot be reached from the entrance unhurt");
            if (IsDiagonalGap(picture, space, 1) || IsDiagonalGap(picture, space, -1))
                throw picture.Error(space, "meets another obstacle only at a corner, a gap that zombies would try in vain");
            if (tile.hazard && !_steps.Any(step => SeesAny(picture, space, step, reachable)))
                throw picture.Error(space, "can hold a zombie, and cannot be shot at from safe floor");
        }

        // A crate that is shoved into a bend one cell wide stays there for good.
        var wideWays = Reach(corner => _square.All(offset => IsSafeFloor(picture, corner + offset)));
        // The square reaches one cell up and right of its corner, so these two corners cover the
        // top two rows in columns -1 to 0 or 0 to 1, before the door.
        if (!wideWays.Any(corner => corner.y == length - 2 && corner.x is (-1 or 0)))
            throw picture.source.Error("the room needs a way to the door that is two cells wide all along");
    }

    private static bool IsSafeFloor(RoomPicture picture, Int2 space) =>
        picture.dimensions.Contains(space) && picture[space] is { cell: RoomCell.Floor, hazard: false };

    /// <summary>
    /// Walks from the cell to the picture's edge. Walls and cover end the view, even on the first
    /// cell; pits and barriers do not.
    /// </summary>
    private static bool SeesAny(RoomPicture picture, Int2 from, Int2 step, HashSet<Int2> spaces)
    {
        for (var space = from; picture.dimensions.Contains(space); space += step)
        {
            if (picture[space].cell is RoomCell.Wall or RoomCell.Cover)
                return false;
            if (spaces.Contains(space))
                return true;
        }

        return false;
    }

    private static bool IsDiagonalGap(RoomPicture picture, Int2 space, int side)
    {
        // Looking only at the row above is enough, since each pair is found from its lower cell.
        // Obstacles at (0, 5) and (1, 6) with floor at (1, 5) and (0, 6) make a gap.
        var across = space + new Int2(side, 1);
        return picture.dimensions.Contains(across) && !IsFloor(space) && !IsFloor(across)
            && IsFloor(new(across.x, space.y)) && IsFloor(new(space.x, across.y));

        bool IsFloor(Int2 cell) => picture[cell].cell == RoomCell.Floor;
    }

    private static HashSet<Int2> Reach(Func<Int2, bool> isOpen)
    {
        // The entrance is in the set without a test. The flood ends because isOpen refuses cells
        // outside the picture and Add lets a cell into the queue only once.
        var reached = new HashSet<Int2> { _entrance };
        var pending = new Queue<Int2>(reached);
        while (pending.TryDequeue(out var space))
        {
            foreach (var next in _steps.Select(step => space + step))
            {
                if (isOpen(next) && reached.Add(next))
                    pending.Enqueue(next);
            }
        }

        return reached;
    }
}
