/*
 * Tests a small sphere at the feet of each player against the damage areas and appends a hit to
 * that player's own damage buffer. The test is repeated every frame, so standing still in an area
 * keeps adding hits.
 */
namespace Game;

/// <summary>Hurts the hero who stands in it. Its body must be in <see cref="CollisionCategory.DamageArea"/>.</summary>
public struct DamageArea : IComponent
{
    public ushort damageAmount;
}

[InGroup<PreTransformSystemGroup>, After<ReadGridTransformsSystem>]
public sealed class DamageAreaUpdateSystem : EntitySystem
{
    private const float _footRadius = 0.3f;

    protected override void Update() =>
        Query<GridPosition, Buffer<Damage>>().With<Player>().ForEachParallel(
            (physics, world),
            static (frame, _, ref position, ref hits) =>
            {
                var feet = SpaceConversionUtility.Convert2DTo3D(position);
                // Only the nearest body is asked for, so overlapping areas do not add up.
                if (frame.physics.NearestWithin(feet, _footRadius, CollisionCategory.DamageArea, out var hit)
                    && frame.world.TryGet<DamageArea>(hit.entity, out var area))
                {
                    hits.Add(new() { position = hit.position, amount = area.damageAmount });
                }
            });
}
