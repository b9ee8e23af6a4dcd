namespace Game;

/// <summary>The shells of the scatter, which land within the two ranges of the boss, and those of the ring.</summary>
public readonly record struct ZombieMortarBossFireModeStateData(
    byte randomMortarCount, float randomMortarMinRange, float randomMortarMaxRange, byte radialMortarCount);

public readonly record struct ZombieMortarBossSharedStateData(
    ZombieStationaryStateData stationaryStateData,
    ZombieRangedAttackStateData rangedAttackStateData,
    ZombieMortarBossFireModeStateData fireModeStateData) : ISharedComponent;

public interface IZombieMortarBossStateData
{
    ZombieStationaryStateData stationaryStateData { get; }
    ZombieRangedAttackStateData rangedAttackStateData { get; }
    ZombieFireMortarsStateData fireMortarsStateData { get; }
    ZombieMortarBossFireModeStateData fireModeStateData { get; }
}

public readonly struct ZombieMortarBossStateData(
    in ZombieMortarBossSharedStateData shared, in ZombieMortarInstanceStateData instance) : IZombieMortarBossStateData
{
    public ZombieStationaryStateData stationaryStateData { get; } = shared.stationaryStateData;
    public ZombieRangedAttackStateData rangedAttackStateData { get; } = shared.rangedAttackStateData;
    public ZombieFireMortarsStateData fireMortarsStateData { get; } = instance.fireMortarsStateData;
    public ZombieMortarBossFireModeStateData fireModeStateData { get; } = shared.fireModeStateData;
}

/// <summary>The boss that stands still and throws, at random, one shell at the hero, a ring of them or a scatter.</summary>
public sealed class ZombieMortarBossAuthoring : ZombieThrowerAuthoring
{
    public ZombieMortarBossFireModeStateData fireModeStateData;

    public override void Convert(Entity entity, Conversion conversion)
    {
        base.Convert(entity, conversion);
        conversion.Add(
            entity, new ZombieMortarBossSharedStateData(stationaryStateData, rangedAttackStateData, fireModeStateData));
    }
}

[Requires<Player>, Requires<CurrentRoom>]
public sealed class ZombieMortarBossUpdateSystem : ZombieUpdateSystem<ZombieMortarState, ZombieMortarBossSharedStateData>
{
    protected override void UpdateZombie(
        ZombieFrame frame, Row row, ref ZombieMortarState state, in ZombieMortarBossSharedStateData data) =>
        ZombieStateUtility.UpdateMortarBoss(
            frame, row.Get<GridPosition>(), ref state,
            new ZombieMortarBossStateData(data, row.Get<ZombieMortarInstanceStateData>()),
            ZombieStateUtility.GetShellLandingArea(Singleton<CurrentRoom>().dimensions));
}

public static partial class ZombieStateUtility
{
    private const int _shellPatternCount = 3;

    /// <summary>
    /// How far from the walls a boss's shell lands when it aims at nobody, in units, so that its blast falls on the floor.
    /// </summary>
    private const float _shellWallClearance = 1.5f;

    /// <summary>
    /// Where the boss's shells that aim at nobody may land in a room of these cells: the floor, less the clearance where it
    /// fits.
    /// </summary>
    public static Rect GetShellLandingArea(GridArea cells)
    {
        var floor = new Rect(cells.min.x - 0.5f, cells.min.y - 0.5f, cells.width, cells.height);
        var clearance = Vector2.Min(new(_shellWallClearance), floor.size / 2);
        return Rect.FromCorners(floor.min + clearance, floor.max - clearance);
    }

    public static void UpdateMortarBoss<TData>(
        ZombieFrame frame, Vector2 position, ref ZombieMortarState state, in TData data, Rect landing)
        where TData : struct, IZombieMortarBossStateData
    {
        if (WindUpThrow(frame, ref state, data.rangedAttackStateData))
        {
            // Unlike a plain mortar, the boss throws at where the hero is now. A shell aimed at the hero lands on it, even in
            // a corner, where the walls' clearance would take its blast out of reach.
            var (shell, modes) = (data.fireMortarsStateData, data.fireModeStateData);
            switch (frame.random.NextInt(_shellPatternCount))
            {
                case 0:
                    FireMortar(frame.commands, shell, position, frame.playerPosition);
                    break;
                case 1:
                    FireRadialMortars(frame.commands, shell, position, frame.playerPosition, modes.radialMortarCount, landing);
                    break;
                default:
                    FireRandomMortars(
                        frame, shell, position, modes.randomMortarCount, modes.randomMortarMinRange, modes.randomMortarMaxRange,
                        landing);
                    break;
            }
        }

        RestAfterThrow(frame, ref state, data.stationaryStateData, data.rangedAttackStateData);
    }

    /// <summary>
    /// A ring around the thrower whose first shell lands on the target, wherever that stands. The others aim at nobody,
    /// and are pulled back into the area.
    /// </summary>
    public static void FireRadialMortars(
        Commands commands, in ZombieFireMortarsStateData shell, Vector2 position, Vector2 target, byte count,
        Rect landing)
    {
        if (count > 0)
            FireMortar(commands, shell, position, target);
        for (var i = 1; i < count; i++)
        {
            var spot = position + RotateDirection(target - position, MathF.Tau / count * i);
            FireMortar(commands, shell, position, Clamp(spot, landing));
        }
    }

    public static void FireRandomMortars(
        ZombieFrame frame, in ZombieFireMortarsStateData shell, Vector2 position, byte count, float minRange, float maxRange,
        Rect landing)
    {
        for (var i = 0; i < count; i++)
        {
            var offset = frame.NextDirection() * frame.random.NextFloat(minRange, maxRange);
            FireMortar(frame.commands, shell, position, Clamp(position + offset, landing));
        }
    }

    private static Vector2 Clamp(Vector2 spot, Rect area) => Vector2.Clamp(spot, area.min, area.max);
}
