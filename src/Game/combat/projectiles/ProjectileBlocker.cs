namespace Game;

/// <summary>Stops shots or turns them back: a wall, or a shield.</summary>
public struct ProjectileBlocker : IComponent
{
    /// <summary>On a body that has a facing, the least cosine between it and the surface that is hit.</summary>
    public float blockingRange;
}

public sealed class ProjectileBlockerAuthoring : Authoring
{
    /// <summary>1 blocks all round, 0.5 the front half, 0 only dead ahead.</summary>
    [InRange(0, 1)]
    public float blockingRange = 1;

    public override void Convert(Entity entity, Conversion conversion) =>
        conversion.Add(entity, new ProjectileBlocker { blockingRange = (1 - blockingRange) * 2 - 1 });
}

/// <summary>A body that shots pass through only while they have penetration to spend.</summary>
public struct ProjectilePenetrationSurface : IComponent
{
    public byte penetrationCost;
}
