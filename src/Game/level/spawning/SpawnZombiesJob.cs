/*
 * Records the commands that create one zombie for each spawn space, scaled by the ZombieInfo it
 * carries. Run gives every cell of the room its own random generator and splits the coins evenly;
 * Spawn then draws offset, facing and coin rounding from the cell's generator.
 */
namespace Game;

/// <summary>Creates a room's zombies, each a little off its cell's centre, and shares the room's coins among them.</summary>
public static class SpawnZombiesJob
{
    private const float _jitter = 0.2f;

    public static void Run(Commands commands, Room room, List<SpawnSpace> spawnSpaces, float roomCoins, ref Random32 seeds)
    {
        // One seed is drawn per cell, not per zombie, so the caller's generator advances by the
        // room's size however many zombies there are.
        var randoms = new Random32[room.occupiedSpaces.Length];
        foreach (ref var random in randoms.AsSpan())
            random = new(seeds.NextSeed());

        foreach (var space in spawnSpaces)
        {
            var cell = Grid.SpaceToIndex(space.position, room.dimensions);
            // With 10 coins and 4 zombies each gets 2.5, which Spawn rounds at random to 2 or 3.
            // Passing by ref lets zombies sharing a cell draw different numbers.
            Spawn(commands, room, space, roomCoins / spawnSpaces.Count, ref randoms[cell]);
        }
    }

    private static void Spawn(Commands commands, Room room, SpawnSpace space, float coins, ref Random32 random)
    {
        var (kind, cell, _) = space;
        var zombie = commands.Instantiate(kind.entity);
        var offset = new Vector2(random.NextFloat(-_jitter, _jitter), random.NextFloat(-_jitter, _jitter));
        var angle = random.NextFloat() * MathF.Tau;
        commands.Set(zombie, new GridPosition(cell + offset));
        commands.Set(zombie, new GridRotation(new(MathF.Cos(angle), MathF.Sin(angle))));
        commands.Set(zombie, new Health { health = kind.maxHealth });
        commands.Set(zombie, new ZombieMaxVelocity { value = kind.maxVelocity });
        commands.Set(zombie, new CoinSpawnOnDeathCoins { amount = random.RoundStochastically(coins) });
        if (kind.maxArmor != 0)
            commands.Set(zombie, new ZombieArmor { armor = kind.maxArmor });
        if (space.area is { } area)
            commands.Add(zombie, area);

        // Tests the cell, not the shifted position; where areas overlap, the first one wins.
        var group = Array.FindIndex(room.spawnAreas, each => each.area.Surrounds(cell));
        if (group >= 0)
            commands.Add(zombie, new ZombieGroup(room.spawnAreas[group].id, room.spawnAreas[group].area));
    }
}
