namespace Game;

/// <summary>A shot of either side. It flies once its spawner has added its stats and its list of collisions.</summary>
public struct Projectile : IComponent
{
    /// <summary>What the hero's shots and thrown blades hit.</summary>
    public const CollisionCategory heroTargets = CollisionCategory.Wall | CollisionCategory.Zombie | CollisionCategory.Pushable;

    public float moveSpeed;
    public float knockbackForce;
    public CollisionCategory collidesWith;
}

/// <summary>What a shot deals, and what it has left to spend.</summary>
public struct ProjectileStats : IComponent
{
    public uint damageAmount;
    public ushort remainingPenetration;
    public byte remainingBounces;
}

/// <summary>A body that has been hit since the last bounce, and is not hit again before the next.</summary>
public record struct ProjectileCollision(Entity entity) : IBufferElement;

public sealed class ProjectileSettings : Asset
{
    public AudioClip? projectileBounceAudioClip;
}

/// <summary>A shot or a blade has struck a body.</summary>
public readonly record struct ProjectileImpact(Entity entity, Vector3 position, Vector3 force, uint amount, bool blocked)
{
    /// <summary>Records the hurt and the push, each only for a body that takes it.</summary>
    public void Record(World world, Commands commands)
    {
        if (world.Has<Buffer<Damage>>(entity))
        {
            var knockback = SpaceConversionUtility.Convert3DTo2D(force);
            commands.Append(entity, new Damage { position = position, force = knockback, amount = amount, blocked = blocked });
        }

        if (world.Has<Buffer<ProjectileImpulse>>(entity))
            commands.Append(entity, new ProjectileImpulse { impulse = force, point = position });
    }
}
