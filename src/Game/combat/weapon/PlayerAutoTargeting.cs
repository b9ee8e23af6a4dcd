/*
 * Chooses each hero's target and decides whether the weapon may fire. Zombie positions are first
 * gathered into a list on one thread, then the parallel hero query only reads that list. The
 * resulting firing flag is narrowed by the muzzle system and used by the weapon system, so this
 * one must run before both.
 */
namespace Game;

/// <summary>The zombie that the hero aims at.</summary>
public struct PlayerAutoTargeting : IComponent
{
    public Vector2 targetPosition;
    public bool hasTarget;
}

/// <summary>Picks the nearest zombie that no wall hides.</summary>
[InGroup<PreTransformSystemGroup>, Before<PlayerWeaponMuzzleUpdateSystem>]
public sealed class PlayerAutoTargetingUpdateSystem : EntitySystem
{
    /// <summary>The hero turns toward a zombie this far before it comes within range.</summary>
    private const float _trackingMargin = 4;

    private readonly List<Vector2> _zombies = [];

    protected override void Update()
    {
        // Out of play, targeting and firing keep their last values.
        if (!CurrentLevelStatus.IsInPlay(world))
            return;

        _zombies.Clear();
        Query<GridPosition>().With<Zombie>().Without<Invincible>()
            .ForEach(_zombies, static (zombies, _, ref position) => zombies.Add(position));

        Query<PlayerWeapon, PlayerAutoTargeting, GridPosition, PlayerWeaponStats>().ForEachParallel(
            this,
            static (system, _, ref weapon, ref targeting, ref position, ref stats) =>
            {
                var range = stats.value.attackRadius;
                targeting = system.NearestVisible(position, range + _trackingMargin);
                var distanceSq = Vector2.DistanceSquared(position, targeting.targetPosition);
                // With a range of 10, a zombie at 12 is tracked but not fired at. The flag is
                // needed because a missing target leaves the position at zero, which may lie
                // within range.
                weapon.firing = targeting.hasTarget && distanceSq < range * range;
            });
    }

    private PlayerAutoTargeting NearestVisible(Vector2 hero, float reach)
    {
        var eye = SpaceConversionUtility.Convert2DTo3D(hero, PlayerWeapon.sightHeight);
        var best = new PlayerAutoTargeting();
        var bestDistanceSq = reach * reach;
        foreach (var zombie in _zombies)
        {
            var distanceSq = Vector2.DistanceSquared(hero, zombie);
            var head = SpaceConversionUtility.Convert2DTo3D(zombie, PlayerWeapon.sightHeight);
            // The distance is compared first, so rays are cast only for zombies nearer than the
            // best so far.
            if (distanceSq < bestDistanceSq && !physics.RayCast(eye, head, CollisionCategory.Wall))
            {
                best = new() { targetPosition = zombie, hasTarget = true };
                bestDistanceSq = distanceSq;
            }
        }

        return best;
    }
}
