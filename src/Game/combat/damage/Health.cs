namespace Game;

public struct Health : IComponent
{
    /// <summary>0 means that the entity died in this frame.</summary>
    public uint health;

    /// <summary>Some hit has reached the entity, whether it hurt or not.</summary>
    public bool damaged;

    /// <summary>Set at death: one of the last frame's hits carried the bonus.</summary>
    public bool deathBonus;

    public readonly bool isDead => health == 0;
}

/// <summary>Makes a body that can be hurt.</summary>
public sealed class HealthAuthoring : Authoring
{
    [InRange(1)]
    public byte maxHealth = 1;

    public override void Convert(Entity entity, Conversion conversion)
    {
        conversion.Add(entity, new Health { health = maxHealth });
        conversion.world.AddBuffer<Damage>(entity);
    }
}
