/*
 * Flies thrown blades that return to the hero. Each frame the system stores the hero's position
 * once, then handles the blades in parallel: it steers first, then sweeps a sphere along the new
 * heading, so the step and its hits use this frame's rotation. The component's timer and collided
 * flag choose between curving out, easing home and heading straight home. Hits are recorded as
 * impacts, and a buffer on each blade remembers the bodies it has passed.
 */
namespace Game;

/// <summary>A thrown blade that curves out to its left, comes home, and kills every zombie that it passes.</summary>
public struct Boomerang : IComponent
{
    /// <summary>Seconds of the outward flight that are left.</summary>
    public float timeRemaining;

    /// <summary>It has struck a blocker, and heads straight home.</summary>
    public bool collided;

    public Entity collidedAudioEffectPrefab;
}

[InGroup<PreTransformSystemGroup>, Requires<Player>]
public sealed class BoomerangUpdateSystem : EntitySystem
{
    private const float _moveSpeed = 10;
    private const float _rotationSpeed = -3.5f;
    private const float _homingRate = 14;
    private const float _impactForce = 3;
    private const float _catchDistance = 0.5f;

    private static readonly Geometry _blade = Geometry.Sphere(0.2f);

    private Commands _commands = null!;
    private Vector3 _returnPosition;

    protected override void OnCreate() => _commands = CommandsAt<EndPreTransformEntityCommandBufferSystem>();

    protected override void Update()
    {
        // Set before the parallel query starts and only read inside it, so the rows can share this
        // field.
        _returnPosition = world.Get<Translation>(SingletonEntity<Player>()).value;
        Query<Boomerang, Translation, Rotation, Buffer<ProjectileCollision>>().ForEachParallel(
            this,
            static (system, row, ref boomerang, ref translation, ref rotation, ref passed) =>
            {
                boomerang.timeRemaining -= system.deltaTime;
                rotation.value = system.Steer(boomerang, translation.value, rotation.value);
                translation.value = system.Sweep(ref boomerang, translation.value, rotation.value.Rotate(Vector3.UnitZ), passed);
                // Tested on the way out too: a blade whose step ends within 0.5 of the hero is
                // destroyed whatever its timer says. Height counts in this distance.
                if (Vector3.DistanceSquared(translation.value, system._returnPosition) < _catchDistance * _catchDistance)
                    system._commands.Destroy(row);
            });
    }

    private Quaternion Steer(in Boomerang boomerang, Vector3 position, Quaternion rotation)
    {
        var home = Maths.LookRotation(_returnPosition - position);
        if (boomerang.collided)
            return home;
        // Outward, the heading turns at a fixed 3.5 radians a second, which at speed 10 traces an
        // arc of radius 10 / 3.5, about 2.9. Once the time is spent, each frame closes a share of
        // the angle to home: 14 / 60, about 0.23, at 60 frames a second.
        return boomerang.timeRemaining < 0
            ? Quaternion.Slerp(rotation, home, _homingRate * deltaTime)
            : Maths.Yaw(_rotationSpeed * deltaTime) * rotation;
    }

    /// <summary>Strikes what lies along this frame's step, and gives the point where the step ends.</summary>
    private Vector3 Sweep(ref Boomerang boomerang, Vector3 from, Vector3 forward, Buffer<ProjectileCollision> passed)
    {
        var to = from + forward * (_moveSpeed * deltaTime);
        using var hits = physics.CastAll(_blade, from, to, Projectile.heroTargets);
        foreach (var hit in hits)
        {
            var blocked = ProjectileUtility.ShouldBlockProjectile(world, hit.entity, hit.normal);
            if (!blocked)
            {
                // Bodies that do not block are struck once and then skipped, or a blade
                // overlapping one for several frames would hurt it in each.
                if (passed.span.Contains(new ProjectileCollision(hit.entity)))
                    continue;
                passed.Add(new(hit.entity));
            }

            new ProjectileImpact(hit.entity, hit.position, forward * _impactForce, Damage.lethal, blocked)
                .Record(world, _commands);
            // Only the first blocker stops the step and plays the sound. Later ones still take an
            // impact, but the blade goes on through them toward the hero.
            if (blocked && !boomerang.collided)
            {
                // Forgetting the passed bodies lets the blade strike them again on its way home.
                passed.Clear();
                boomerang.collided = true;
                _commands.Instantiate(boomerang.collidedAudioEffectPrefab);
                return from + forward * hit.distance;
            }
        }

        return to;
    }
}
