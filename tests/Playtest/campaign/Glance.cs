namespace Game.Playtest;

/// <summary>Something that hurts whoever is within its radius between two moments, counted from the glance that saw it.</summary>
public record struct Threat(Vector2 position, float radius, Vector2 velocity = default)
{
    public float from;
    public float until = float.PositiveInfinity;

    /// <summary>It turns its velocity on the hero until this moment.</summary>
    public float homesUntil = float.NegativeInfinity;

    /// <summary>A touch costs one of the hero's lives, not all of them.</summary>
    public bool onlyWounds;
}

/// <summary>A zombie as the player sees it. One that has not noticed the hero has no speed.</summary>
public readonly record struct Foe(Vector2 position, float chaseSpeed, float radius);

/// <summary>One look at the room: bodies, their motion, and the warnings on the floor.</summary>
public sealed class Glance
{
    private const float _heroRadius = 0.3f;
    private const float _shellRadius = 1;
    private const float _hazardRadius = 0.6f;
    private const float _puddleRadius = 0.85f;
    private const float _longestFlight = 2;
    private const float _wholeRoom = 50;

    /// <summary>What a player expects of a shot that has not been fired yet.</summary>
    private const float _usualShotSpeed = 6;

    private readonly World _world;
    private readonly PhysicsWorld _physics;

    /// <param name="seesAttacks">Without this it takes in bodies and the floor, but no shot, shell or charge.</param>
    public Glance(TestGame game, bool seesAttacks)
    {
        (_world, _physics, time) = (game.world, game.host.physics, game.host.time);
        foreach (var zombie in _world.Query<Zombie>())
            SeeZombie(zombie, game.heroPosition, seesAttacks);
        foreach (var capsule in _world.Query<ZombieSpawnCapsule>())
            threats.Add(new(PlaceOf(capsule), 0.8f) { from = _world.Get<ZombieSpawnCapsule>(capsule).timeRemaining });
        foreach (var area in _world.Query<DamageArea>())
            hazards.Add(new(PlaceOf(area), _world.Has<Puddle>(area) ? _puddleRadius : _hazardRadius) { onlyWounds = true });
        using var props = _physics.AllWithin(Vector3.Zero, _wholeRoom, CollisionCategory.Pushable);
        foreach (var prop in props)
        {
            if (_world.Has<Translation>(prop.entity))
                clutter.Add(PlaceOf(prop.entity));
        }

        if (seesAttacks)
            SeeAttacks();
    }

    public double time { get; }
    public List<Foe> foes { get; } = [];
    public List<Threat> threats { get; } = [];

    /// <summary>What hurts underfoot.</summary>
    public List<Threat> hazards { get; } = [];

    /// <summary>Crates and barrels.</summary>
    public List<Vector2> clutter { get; } = [];

    /// <summary>The health and armor of all zombies together, by which the player knows that shots are landing.</summary>
    public long toughness { get; private set; }

    private void SeeZombie(Entity zombie, Vector2 hero, bool seesAttacks)
    {
        var (position, velocity) = (PlaceOf(zombie), _world.Get<GridVelocity>(zombie).value);
        var radius = _world.Get<ZombiePlayerCollision>(zombie).radius + _heroRadius;
        toughness += _world.Get<Health>(zombie).health + (_world.TryGet(zombie, out ZombieArmor armor) ? armor.armor : 0);

        var isDasher = _world.TryGet(zombie, out ZombieDashState dash);
        var isChasing = !isDasher && _world.TryGet(zombie, out NavigationAgent agent) && agent.cost != NavigationAgent.noPath;
        var stride = _world.Get<GridTargetVelocity>(zombie).value;
        foes.Add(new(position, isChasing ? stride.Length() : 0, radius));

        if (isChasing && Vector2.Dot(stride, (hero - position).NormalizeOr(default)) > stride.Length() * 0.7f)
            threats.Add(new(position, radius, stride) { homesUntil = float.PositiveInfinity });
        else if (!isDasher || seesAttacks)
            threats.Add(new(position, radius, velocity));

        if (isDasher && seesAttacks && dash.subState == ZombieDashSubState.Targeting)
        {
            var charge = Vector2.UnitY * _world.Get<ZombieDashStateData>(zombie).dashingStateData.maxDashingVelocity;
            threats.Add(new(position, radius, charge) { from = dash.timeRemaining, homesUntil = dash.timeRemaining });
        }
    }

    private void SeeAttacks()
    {
        foreach (var entity in _world.Query<ProjectileStats>())
        {
            var shot = _world.Get<Projectile>(entity);
            if ((shot.collidesWith & CollisionCategory.Hero) == 0)
                continue;

            var velocity = _world.Get<GridRotation>(entity).forward * shot.moveSpeed;
            SeeShot(PlaceOf(entity), velocity, from: 0, bounces: _world.Get<ProjectileStats>(entity).remainingBounces > 0);
        }

        foreach (var shooter in _world.Query<ZombieProjectileState>())
        {
            if (_world.Get<ZombieProjectileState>(shooter) is { subState: ZombieProjectileSubState.TargetingLocked } aim)
                SeeShot(PlaceOf(shooter), aim.direction * _usualShotSpeed, aim.timeRemaining, bounces: false);
        }

        foreach (var entity in _world.Query<Mortar>())
        {
            var shell = _world.Get<Mortar>(entity);
            var landing = shell.duration - shell.time;
            threats.Add(new(shell.destination, _shellRadius + _heroRadius) { from = landing - 0.3f, until = landing + 0.3f });
        }

        foreach (var ball in _world.Query<ZombiePlayerCollision>().Without<Zombie>())
        {
            var velocity = SpaceConversionUtility.Convert3DTo2D(_world.Get<PhysicsVelocity>(ball).linear);
            SeeFlight(new(PlaceOf(ball), _world.Get<ZombiePlayerCollision>(ball).radius + _heroRadius, velocity), bounces: true);
        }
    }

    private void SeeShot(Vector2 position, Vector2 velocity, float from, bool bounces) =>
        SeeFlight(new(position, _heroRadius, velocity) { from = from, onlyWounds = true }, bounces);

    /// <summary>Follows a flight to the first wall, and from there once more if it bounces.</summary>
    private void SeeFlight(Threat flight, bool bounces)
    {
        var start = SpaceConversionUtility.Convert2DTo3D(flight.position, 0.9f);
        var path = SpaceConversionUtility.Convert2DTo3D(flight.velocity * _longestFlight);
        if (path == default || !_physics.RayCast(start, start + path, CollisionCategory.Wall, out var wall))
        {
            threats.Add(flight);
            return;
        }

        var impact = flight.from + wall.distance / flight.velocity.Length();
        threats.Add(flight with { until = impact });
        if (!bounces)
            return;

        threats.Add(flight with
        {
            position = SpaceConversionUtility.Convert3DTo2D(wall.position),
            velocity = Vector2.Reflect(flight.velocity, SpaceConversionUtility.Convert3DTo2D(wall.normal)),
            from = impact,
        });
    }

    private Vector2 PlaceOf(Entity entity) => SpaceConversionUtility.Convert3DTo2D(_world.Get<Translation>(entity).value);
}
