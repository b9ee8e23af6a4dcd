namespace Game;

/// <summary>
/// Sets idle zombies on the hero for good: those that are hit, bumped into or left behind, and a few of their neighbours, who
/// wake fewer and nearer ones in turn.
/// </summary>
[InGroup<DamageApplicationSystemGroup>, After<DamageProcessingSystem>, Requires<Player>]
public sealed class ZombieNavigationTargetUpdateSystem : EntitySystem
{
    private const float _targetingDistance = 0.75f;

    /// <summary>How far the hero can get past a zombie, toward the exit, unnoticed.</summary>
    private const float _verticalTolerance = 3;

    private const int _maxAggroIterations = 3;
    private const float _maxAggroDistance = 3;
    private const float _aggroDistanceFalloff = 1;
    private const int _maxAggroedZombiesPerIteration = 3;
    private const float _alertParticleHeight = 2;

    private readonly List<AggroedZombie> _pending = [];
    private Entity _hero;

    protected override void Update()
    {
        _hero = SingletonEntity<Player>();
        Query<NavigationAgentTargetReference, GridPosition, Health>().ForEach(
            (system: this, heroPosition: Player.PositionIn(world)),
            static (frame, row, ref reference, ref position, ref health) =>
            {
                var toHero = frame.heroPosition - position.value;
                var isNear = toHero.LengthSquared() < _targetingDistance * _targetingDistance;
                if (reference.targetEntity.isNone && (health.damaged || isNear || toHero.Y > _verticalTolerance))
                    frame.system.Aggro(new(row, iteration: 0));
            });

        while (_pending.Count > 0)
        {
            var zombie = _pending[0];
            _pending[0] = _pending[^1];
            _pending.RemoveAt(_pending.Count - 1);
            Spread(zombie);
        }
    }

    // The target is set at once, which also keeps a second neighbour from alerting the same zombie.
    private void Aggro(AggroedZombie zombie)
    {
        world.Get<NavigationAgentTargetReference>(zombie.entity).targetEntity = _hero;
        _pending.Add(zombie);
    }

    private void Spread(AggroedZombie zombie)
    {
        var position = SpaceConversionUtility.Convert2DTo3D(world.Get<GridPosition>(zombie.entity).value);
        if (zombie.iteration > 0)
        {
            var alert = new AlertParticle(position with { Y = _alertParticleHeight });
            CommandsAt<EndDamageApplicationEntityCommandBufferSystem>().Create(alert);
        }

        if (zombie.iteration >= _maxAggroIterations)
            return;

        var alertsLeft = zombie.iteration == _maxAggroIterations - 1 ? 1 : _maxAggroedZombiesPerIteration;
        var reach = _maxAggroDistance - zombie.iteration * _aggroDistanceFalloff;
        using var hits = physics.AllWithin(position, reach, CollisionCategory.Zombie);
        foreach (var hit in hits)
        {
            if (!world.TryGet<NavigationAgentTargetReference>(hit.entity, out var reference) || !reference.targetEntity.isNone)
                continue;

            Aggro(new(hit.entity, zombie.iteration + 1));
            if (--alertsLeft == 0)
                break;
        }
    }

    /// <summary>The iteration counts the alerts between this zombie and one that was provoked.</summary>
    private readonly record struct AggroedZombie(Entity entity, int iteration);
}
