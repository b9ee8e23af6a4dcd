namespace Game;

/// <summary>Rows counted from the bottom of the room, both ends included.</summary>
public readonly record struct SpawnBand(byte minSpawnDistance, byte maxSpawnDistance)
{
    public bool Contains(int row) => row >= minSpawnDistance && row <= maxSpawnDistance;
}

/// <summary>A kind of zombie with its share of the room.</summary>
public readonly record struct WeightedZombie(ZombieInfo zombieInfo, SpawnBand band, float weight);

/// <summary>Fills a room's open cells: one powerup carrier, each weighted kind's share, and fillers up to the total.</summary>
public sealed class PopulateSpawnSpacesJob
{
    public required Room room;
    public Random32 random;
    public float zombieFillPercentage;
    public WeightedZombie[] zombieSpawnInfo = [];
    public ZombieInfo[] fillerZombieInfo = [];
    public SpawnBand fillerBand;
    public ZombieInfo[] powerupZombieInfo = [];
    public SpawnBand powerupBand;
    public bool spawnPowerupZombies;

    private readonly List<SpawnSpace> _spawnSpaces = [];
    private readonly List<Int2> _availableSpaces = [];

    public List<SpawnSpace> Run()
    {
        for (var i = 0; i < room.occupiedSpaces.Length; i++)
        {
            if (room.occupiedSpaces[i] == RoomSpaceValue.Open)
                _availableSpaces.Add(Grid.IndexToSpace(i, room.dimensions));
        }

        // The carrier comes on top of the total.
        var openCells = _availableSpaces.Count;
        if (spawnPowerupZombies)
            PlaceAnyOf(powerupZombieInfo, 1, powerupBand);

        var total = Math.Min(random.RoundStochastically(zombieFillPercentage * openCells), openCells);
        var placed = 0;
        foreach (var (zombie, band, weight) in zombieSpawnInfo)
        {
            var share = random.RoundStochastically(weight * total);
            placed += Place(weight > 0 ? Math.Max(share, 1) : 0, band, () => zombie);
        }

        PlaceAnyOf(fillerZombieInfo, total - placed, fillerBand);
        return _spawnSpaces;
    }

    private void PlaceAnyOf(ZombieInfo[] kinds, int wanted, SpawnBand band)
    {
        if (kinds.Length > 0)
            Place(wanted, band, () => kinds[random.NextInt(kinds.Length)]);
    }

    /// <summary>Places as many of the wanted number as the band has room for, and says how many that was.</summary>
    private int Place(int wanted, SpawnBand band, Func<ZombieInfo> pickKind)
    {
        var candidates = _availableSpaces.FindAll(cell => band.Contains(cell.y - room.dimensions.min.y));
        var count = Math.Clamp(wanted, 0, candidates.Count);
        for (var i = 0; i < count; i++)
        {
            var index = random.NextInt(candidates.Count);
            _spawnSpaces.Add(new(pickKind(), candidates[index]));
            _availableSpaces.Remove(candidates[index]);
            candidates[index] = candidates[^1];
            candidates.RemoveAt(candidates.Count - 1);
        }

        return count;
    }
}
