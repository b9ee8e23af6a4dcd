/*
 * Carries a zombie's death over into new zombies by way of thrown capsules. When a zombie with
 * ZombieSpawnCapsuleSpawnOnDeath dies, the first system throws a fan of capsules and writes a
 * share of its coins on each. The second system counts every capsule down and, at zero, replaces
 * it with a zombie that has level-scaled health, those coins and a place on open floor. Both work
 * through command buffers, so capsules and zombies come into being at playback, not inside the
 * queries.
 */
namespace Game;

/// <summary>An egg that hatches when its time is up. A room is not cleared while one is left.</summary>
public struct ZombieSpawnCapsule : IComponent
{
    public Entity zombiePrefab;

    /// <summary>Before the level scales it.</summary>
    public uint zombieBaseHealth;

    /// <summary>
    /// Seconds, counted down each update; a capsule that starts at 0 hatches on its first one.
    /// </summary>
    public float timeRemaining;
}

/// <summary>The coins that a capsule hands on to its hatchling.</summary>
public record struct ZombieSpawnCapsuleCoins(ushort value) : IComponent;

/// <summary>The zombie bursts into a fan of capsules when it dies, and shares its coins among them.</summary>
public struct ZombieSpawnCapsuleSpawnOnDeath : IComponent
{
    public Entity spawnCapsule;
    public byte count;

    /// <summary>Degrees between neighbouring capsules.</summary>
    public float angle;
}

/// <summary>
/// Placed after DamageProcessingSystem so that it reads health as that system leaves it, and a
/// death shows in the same frame.
/// </summary>
[InGroup<DamageApplicationSystemGroup>, After<DamageProcessingSystem>, Requires<PickupPrefabCollection>]
public sealed class ZombieSpawnCapsuleSpawnOnDeathSystem : EntitySystem
{
    private const float _launchHeight = 1;
    /// <summary>
    /// Up along Y and forward along Z. ThrowCapsules only yaws it, so capsules of a fan differ in
    /// heading, not in speed or climb.
    /// </summary>
    private static readonly Vector3 _launchVelocity = new(0, 1.6f, 4);

    protected override void Update() =>
        Query<ZombieSpawnCapsuleSpawnOnDeath, CoinSpawnOnDeathCoins, Health, GridPosition, GridVelocity>().ForEachParallel(
            CommandsAt<EndDamageApplicationEntityCommandBufferSystem>(),
            static (commands, _, ref split, ref coins, ref health, ref position, ref velocity) =>
            {
                // A zombie that stood still has no heading, so its fan opens toward +Y. Nothing
                // here records the throw: a single fan per death relies on the dead zombie having
                // left the query by the next update.
                if (health.isDead)
                    ThrowCapsules(commands, split, coins.amount, position.value, velocity.value.NormalizeOr(Vector2.UnitY));
            });

    private static void ThrowCapsules(
        Commands commands, ZombieSpawnCapsuleSpawnOnDeath split, int coins, Vector2 position, Vector2 heading)
    {
        for (var i = 0; i < split.count; i++)
        {
            // Atan2 takes X first because yaw 0 is +Y on the grid, which is Z in space. The fan is
            // centred on the heading: with 30 degrees between capsules, 3 of them go to -30, 0 and
            // 30, and 4 go to -45, -15, 15 and 45.
            var angle = MathF.Atan2(heading.X, heading.Y) + split.angle * Maths.degreesToRadians * (i - (split.count - 1) / 2f);
            // The last capsule takes the remainder, so no coin is lost: 10 coins over 3 capsules
            // make 3, 3 and 4.
            var share = coins / split.count + (i == split.count - 1 ? coins % split.count : 0);
            var capsule = commands.Instantiate(split.spawnCapsule);
            commands.Set(capsule, new Translation(SpaceConversionUtility.Convert2DTo3D(position, _launchHeight)));
            commands.Set(capsule, new PhysicsVelocity { linear = Maths.Yaw(angle).Rotate(_launchVelocity) });
            commands.Set(capsule, new ZombieSpawnCapsuleCoins((ushort)share));
        }
    }
}

/// <summary>Swaps each capsule whose time is up for a zombie that is already after the hero.</summary>
[InGroup<PreTransformSystemGroup>]
[Requires<ZombieSpawnCapsule>, Requires<LevelProgression>, Requires<CurrentLevel>, Requires<CurrentLevelProgress>]
public sealed class ZombieSpawnCapsuleUpdateSystem : EntitySystem
{
    protected override void Update() =>
        Query<ZombieSpawnCapsule, ZombieSpawnCapsuleCoins, Translation>().ForEach(
            this,
            static (system, row, ref capsule, ref coins, ref translation) =>
            {
                capsule.timeRemaining -= system.deltaTime;
                if (capsule.timeRemaining <= 0)
                    system.Hatch(row, capsule, coins.value, SpaceConversionUtility.Convert3DTo2D(translation.value));
            });

    private void Hatch(Entity entity, ZombieSpawnCapsule capsule, int coins, Vector2 position)
    {
        var progression = Singleton<LevelProgression>();
        var level = Singleton<CurrentLevel>();
        var room = progression.blob.GetRoom(level, Singleton<CurrentLevelProgress>());
        var health = progression.zombieSecondaryHealthMultiplier.GetValue(level.levelIndex)
            * (progression.zombieHealthMultiplier.GetValue(level.levelIndex) * capsule.zombieBaseHealth);

        var commands = CommandsAt<EndPreTransformEntityCommandBufferSystem>();
        var zombie = commands.Instantiate(capsule.zombiePrefab);
        commands.Set(zombie, new GridPosition(NearestFooting(room, position)));
        // Rounded and then held to at least 1, so that a small product such as 0.4 can't hatch a
        // dead zombie, and to at most one lethal hit.
        commands.Set(zombie, new Health { health = (uint)Math.Clamp(MathF.Round(health), 1, Damage.lethal), damaged = true });
        commands.Set(zombie, new CoinSpawnOnDeathCoins { amount = coins });
        // Queued in the same buffer as the zombie, so the capsule goes in the playback that brings
        // its hatchling.
        commands.Destroy(entity);
    }

    // A hatchling inside a wall or beyond one could never be shot, and would keep the door shut.
    private static Vector2 NearestFooting(Room room, Vector2 position)
    {
        var cells = room.occupiedSpaces;
        // The range test comes first because it guards the array access. A good position is
        // returned unrounded: (2.3, 4.4) is tested as cell (2, 4) but kept as it is.
        if (Grid.SpaceToIndex(Int2.Round(position), room.dimensions) is >= 0 and var own && cells[own] != RoomSpaceValue.Blocked)
            return position;

        // Infinitely far off, so the first open cell beats it; on a tie the lower index stays. The
        // room needs at least one open cell, or this value itself is returned.
        var nearest = new Vector2(float.PositiveInfinity);
        for (var index = 0; index < cells.Length; index++)
        {
            Vector2 cell = Grid.IndexToSpace(index, room.dimensions);
            if (cells[index] != RoomSpaceValue.Blocked && Vector2.Distance(cell, position) < Vector2.Distance(nearest, position))
                nearest = cell;
        }

        return nearest;
    }
}
