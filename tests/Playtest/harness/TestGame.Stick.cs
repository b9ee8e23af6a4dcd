namespace Game.Playtest;

// A finger on the real stick. Its events arrive with the next step.
public sealed partial class TestGame
{
    private const int _stickFinger = 7;

    /// <summary>Full deflection, in fractions of the screen.</summary>
    private static readonly Vector2 _stickReach = new Vector2(0.36f * 420) / Screen.nativeSize;

    private static readonly Vector2 _stickCenter = new(0.5f, 0.15f);

    /// <summary>Puts the finger down if it is not, and holds the stick at a deflection of at most 1.</summary>
    public void Steer(Vector2 deflection)
    {
        // A finger that was left down through the end of a level has lost the stick, and must take it anew.
        if (world.TryGetSingleton<UI.PlayerController>(out var stick) && stick is { isRunning: true, isHeld: false } &&
            host.input.fingers.Any(touch => touch.finger == _stickFinger))
            LiftFinger();

        // The input drops the beginning of a finger that is already down.
        host.input.FeedTouch(_stickFinger, TouchPhase.Began, _stickCenter);
        var offset = deflection / MathF.Max(1, deflection.Length()) * _stickReach;
        host.input.FeedTouch(_stickFinger, TouchPhase.Moved, _stickCenter + offset);
    }

    /// <summary>Points the stick, for this frame, along the shortest way round the room's obstacles.</summary>
    public void SteerToward(Vector2 goal)
    {
        var ways = WaysTo(Int2.Round(goal), world.Singleton<RoomCells>());
        var waypoint = ways.TryGetValue(Int2.Round(heroPosition), out var cell) ? cell : goal;
        Steer((waypoint - heroPosition).NormalizeOr(Vector2.Zero));
    }

    /// <summary>Points the stick, for this frame, along the way to the door and through it.</summary>
    public void SteerToDoor()
    {
        var (doorstep, cell) = (new Int2(0, world.Singleton<CurrentRoom>().dimensions.max.y - 1), Int2.Round(heroPosition));
        SteerToward(cell == doorstep || cell.y > doorstep.y ? doorstep + new Int2(0, RoomCells.passageLength) : doorstep);
    }

    /// <summary>Lets go of the stick, which uses the equipment if it is charged.</summary>
    public void LiftFinger() => host.input.FeedTouch(_stickFinger, TouchPhase.Ended, _stickCenter);

    /// <summary>Fills the equipment's charge and lifts the finger.</summary>
    public void UseEquipment()
    {
        StepUntil(world.Exists<PlayerEquipmentCharge>);
        ref var charge = ref world.Singleton<PlayerEquipmentCharge>();
        charge.killedZombies = charge.requiredZombies;
        LiftFinger();
        Step();
    }

    /// <summary>For each floor cell but the goal, the neighbour that is a step nearer to it.</summary>
    private static Dictionary<Int2, Int2> WaysTo(Int2 goal, RoomCells cells)
    {
        var nextCell = new Dictionary<Int2, Int2>();
        var pending = new Queue<Int2>([goal]);
        while (pending.TryDequeue(out var cell))
        {
            foreach (var step in (Int2[])[new(0, -1), new(1, 0), new(-1, 0), new(0, 1)])
            {
                if (cells[cell + step] == RoomCell.Floor && cell + step != goal && nextCell.TryAdd(cell + step, cell))
                    pending.Enqueue(cell + step);
            }
        }

        return nextCell;
    }
}
