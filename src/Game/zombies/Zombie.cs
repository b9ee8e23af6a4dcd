namespace Game;

/// <summary>Carried by every live zombie, bosses included.</summary>
public struct Zombie : IComponent;

/// <summary>The speed that the level gives the zombie. How fast it really moves is up to its kind's parameters.</summary>
public struct ZombieMaxVelocity : IComponent
{
    public float value;
}

/// <summary>On the root of every zombie template, beside the authoring of one kind. A level scales these numbers.</summary>
public sealed class ZombieAuthoring : Authoring
{
    [InRange(0)] public float baseMaxVelocity;
    [InRange(1)] public ushort baseHealth = 1;
    public ushort baseArmor;

    public override void Convert(Entity entity, Conversion conversion)
    {
        conversion.Add<Zombie>(entity);
        conversion.Add(entity, new ZombieMaxVelocity { value = baseMaxVelocity });
        conversion.Add(entity, new Health { health = baseHealth });
        conversion.world.AddBuffer<Damage>(entity);
        conversion.Add<CoinSpawnOnDeathCoins>(entity);
        if (baseArmor > 0)
            conversion.Add(entity, new ZombieArmor { armor = baseArmor });
    }
}
