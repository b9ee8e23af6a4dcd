/*
 * Moves shots along the grid and settles what they hit. Each frame a shot's position is advanced,
 * then a ray from the old point to the new one gives the bodies on the way. A blocker ends the
 * step in Rebound, which spends a bounce or destroys the shot; other bodies go through
 * TryPenetrate, which spends penetration. The shot's collision buffer carries the bodies already
 * hit from frame to frame. Destruction and effects go to a command buffer, while impacts are
 * played back at the end of Update.
 */
namespace Game;

/// <summary>Flies every shot by one ray a frame: through what it can pierce, and off or into what blocks it.</summary>
[InGroup<PreTransformSystemGroup>, After<ReadGridTransformsSystem>, Requires<CurrentRoom>]
public sealed class ProjectileUpdateSystem : EntitySystem
{
    private const float _maxTravelDistance = 100;

    private Commands _commands = null!;
    private Entity _bounceAudioEffectPrefab;

    // Flights run in parallel and may hit the same body, so their impacts wait here until all have flown.
    private Commands _impacts = null!;

    protected override void OnCreate()
    {
        _commands = CommandsAt<EndPreTransformEntityCommandBufferSystem>();
        _impacts = new(world);
    }

    protected override void Update()
    {
        // Without the singleton the prefab from an earlier frame stays in use.
        if (TryGetSingleton<AmbientAudioEffects>(out var sounds))
            _bounceAudioEffectPrefab = sounds.projectileHitAudioEffect;

        Query<Projectile, ProjectileStats, GridPosition, GridRotation>()
            .With<GridPositionHeightOffset>().With<Buffer<ProjectileCollision>>()
            .ForEachParallel(this, static (system, row, ref shot, ref stats, ref position, ref facing) =>
                system.Fly(row, shot, ref stats, ref position, ref facing));
        _impacts.PlayBack();
    }

    private void Fly(Row row, in Projectile shot, ref ProjectileStats stats, ref GridPosition position, ref GridRotation facing)
    {
        var passed = row.Get<Buffer<ProjectileCollision>>();
        var height = row.Get<GridPositionHeightOffset>().value;
        // Taken before the position moves on, as the ray needs both ends of the step.
        var from = SpaceConversionUtility.Convert2DTo3D(position, height);
        position.value += facing.forward * MathF.Min(shot.moveSpeed * deltaTime, _maxTravelDistance);

        using var hits = physics.RayCastAll(from, SpaceConversionUtility.Convert2DTo3D(position, height), shot.collidesWith);
        foreach (var hit in hits)
        {
            if (passed.span.Contains(new ProjectileCollision(hit.entity)))
                continue;

            var blocked = ProjectileUtility.ShouldBlockProjectile(world, hit.entity, hit.normal);
            var force = SpaceConversionUtility.Convert2DTo3D(facing.forward * shot.knockbackForce);
            // Recorded before penetration is checked, so a body that stops the shot is hurt as
            // well. The force follows the heading from before any rebound.
            new ProjectileImpact(hit.entity, hit.position, force, stats.damageAmount, blocked).Record(world, _impacts);
            if (blocked)
            {
                // The shot is put back to the point of contact, and what was left of this frame's
                // step is dropped.
                position = SpaceConversionUtility.Convert3DTo2D(hit.position);
                Rebound(row, hit, passed, ref stats, ref facing);
                return;
            }

            if (!TryPenetrate(hit.entity, ref stats))
            {
                _commands.Destroy(row);
                return;
            }

            passed.Add(new(hit.entity));
        }
    }

    private void Rebound(
        Entity projectile, in PhysicsHit hit, Buffer<ProjectileCollision> passed, ref ProjectileStats stats,
        ref GridRotation facing)
    {
        // Cleared so that bodies hit before the bounce can be hit again after it. The blocker
        // itself is then added back, because the next ray starts on its surface and could strike
        // it at once.
        passed.Clear();
        if (stats.remainingBounces > 0)
        {
            stats.remainingBounces--;
            // A heading of (0.6, 0, 0.8) against a normal of (0, 0, -1) becomes (0.6, 0, -0.8).
            var reflected = Vector3.Reflect(SpaceConversionUtility.Convert2DTo3D(facing.forward), hit.normal);
            facing.forward = SpaceConversionUtility.Convert3DTo2D(reflected);
            passed.Add(new(hit.entity));
        }
        else
        {
            _commands.Destroy(projectile);
        }

        _commands.Create(new ParticleSparks { position = hit.position, direction = hit.normal });
        _commands.Instantiate(_bounceAudioEffectPrefab);
    }

    private bool TryPenetrate(Entity body, ref ProjectileStats stats)
    {
        if (!world.TryGet<ProjectilePenetrationSurface>(body, out var surface))
            return true;
        // The cost must be strictly less than what remains, which also keeps the unsigned
        // subtraction from wrapping. With 3 left and bodies that cost 1, the shot passes two (3,
        // 2, 1) and ends at the third. Bodies without this component cost nothing.
        if (surface.penetrationCost >= stats.remainingPenetration)
            return false;

        stats.remainingPenetration -= surface.penetrationCost;
        return true;
    }
}
