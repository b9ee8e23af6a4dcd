namespace Game;

/// <summary>A shot of either side. It flies once its spawner has added <see cref="ProjectileStats"/> and the collisions.</summary>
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
