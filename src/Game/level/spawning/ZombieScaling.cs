namespace Game;

/// <summary>A kind of zombie as one level makes it.</summary>
public readonly record struct ZombieInfo(Entity entity, float maxVelocity, uint maxHealth, uint maxArmor);

/// <summary>One zombie to create, its cell and, if it roams, its area.</summary>
public readonly record struct SpawnSpace(ZombieInfo zombieInfo, Int2 position, ZombieArea? area = null);

/// <summary>Grows the zombies' numbers to suit a level.</summary>
public sealed class ZombieScaling(Buffer<ZombiePrefabReference> templates, LevelProgression progression, int levelIndex)
{
    private readonly float _healthMultiplier = progression.zombieHealthMultiplier.GetValue(levelIndex);
    private readonly float _secondaryHealthMultiplier = progression.zombieSecondaryHealthMultiplier.GetValue(levelIndex);
    private readonly float _speedMultiplier = progression.zombieSpeedMultiplier.GetValue(levelIndex);

    public ZombieInfo GetZombieInfo(ZombieData zombie) => new(
        templates[zombie.zombieIndex].zombiePrefab,
        maxVelocity: zombie.baseMaxVelocity * _speedMultiplier,
        maxHealth: (uint)MathF.Round(zombie.baseHealth * _healthMultiplier * _secondaryHealthMultiplier),
        maxArmor: (uint)MathF.Round(zombie.baseArmor * _healthMultiplier));
}
