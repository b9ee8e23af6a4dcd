namespace Game;

/// <summary>The living hero. Death takes this away and leaves the entity, so that a continue can put it back.</summary>
public struct Player : IComponent
{
    /// <summary>On the grid plane. The hero must be alive.</summary>
    public static Vector2 PositionIn(World world) => world.Get<GridPosition>(world.SingletonEntity<Player>());
}

public struct PlayerMaxVelocity : IComponent
{
    /// <summary>Units a second, before the hero's upgrades.</summary>
    public float maxVelocity;
}

public sealed class PlayerAuthoring : Authoring
{
    [InRange(0)]
    public float maxVelocity;

    public override void Convert(Entity entity, Conversion conversion)
    {
        conversion.Add<Player>(entity);
        conversion.Add(entity, new PlayerMaxVelocity { maxVelocity = maxVelocity });
        conversion.world.AddBuffer<Damage>(entity);
    }
}
