/*
 * Gives zombie tests a small, ready world to step through. The constructor hands the kinds and the
 * systems to the arena, then describes a level of one room and spawns the hero, so a test can
 * start by spawning zombies. The same room serves the level data, the current room's bounds and
 * the walls that tests build. Helpers then move the hero, provoke a zombie, read its grid state or
 * time a condition.
 */
namespace Game.Tests;

/// <summary>An open room of 21 by 21 cells with a hero at its middle, and a zombie of each kind with round numbers.</summary>
public abstract class ZombiePen : Arena
{
    /// <summary>
    /// Tests take their expected results from these numbers: undead starts with 20 health, and egg
    /// hatches a walker after 1 second with 7 coins. Where a minimum and a maximum duration are
    /// equal, a pick between them cannot vary, so the state can be timed. An entry holds only what
    /// it adds to its parent or overrides, as hasty_shooter does with the lock duration.
    /// </summary>
    private const string _kinds = """
        - { id: marker, type: Material, shader: unlit }
        - { id: fx_explosion_radius, parent: marker }
        - { id: fx_explosion_radius_dangerous, parent: marker }
        - { id: fx_zombie_aim_line, parent: marker }
        - { id: shot, components: { Projectile: {} } }
        - { id: shell, components: { Mortar: {} } }
        - id: egg
          components:
            ZombieSpawnCapsule: { zombiePrefab: walker, zombieBaseHealth: 10, timeRemaining: 1 }
            ZombieSpawnCapsuleCoins: { value: 7 }
            PhysicsVelocity: {}
            PhysicsGravityFactor: { value: 0 }
        - id: undead
          parent: zombie
          components:
            ZombieAuthoring: { baseHealth: 20 }
            GridAcceleration: { value: 100 }
            NavigationAgent: { cost: 255 }
            NavigationAgentTargetReference: {}
        - id: walker
          parent: undead
          components:
            ZombieBasicAuthoring:
              followStateData: { maxFollowVelocity: 2, maxFollowRotationalVelocity: 10 }
              wanderingStateData:
                { minMoveDuration: 3, maxMoveDuration: 3, minStandDuration: 1, maxStandDuration: 1, minStunDuration: 0.5,
                  maxStunDuration: 0.5, maxWanderingVelocity: 1 }
        - id: dasher
          parent: undead
          components:
            ZombieDashAuthoring:
              dashingStateData: { attackRadius: 1.5, maxDashingVelocity: 8 }
              targetingStateData: { targetingEngageRadius: 5, targetingDuration: 1, maxTargetingRotationalVelocity: 10 }
              wanderingStateData: { minStunDuration: 2, maxStunDuration: 2 }
        - id: shooter
          parent: undead
          components:
            ZombieProjectileAuthoring:
              targetingStateData: { targetingEngageRadius: 6, targetingDisengageRadius: 8, maxTargetingRotationalVelocity: 0.1 }
              rangedAttackStateData: { targetingDuration: 1, targetingLockDuration: 0.5, firingCooldown: 2 }
              fireProjectilesStateData: { verticalOffset: 1, directionalOffset: 0.5 }
              projectilePrefab: shot
              projectileBursts:
                - { time: 0, projectileCount: 3, projectileSpread: 90, projectileVelocity: 5 }
                - { time: 0, projectileCount: 1, projectileVelocity: 5 }
        - id: hasty_shooter
          parent: shooter
          components: { ZombieProjectileAuthoring: { rangedAttackStateData: { targetingLockDuration: 0 } } }
        - id: mortar
          parent: undead
          components:
            ZombieMortarAuthoring:
              stationaryStateData: { minIdleDuration: 1, maxIdleDuration: 1 }
              rangedAttackStateData: { targetingDuration: 1, targetingLockDuration: 1, firingCooldown: 1 }
              fireMortarsStateData: { mortarSpeed: 2 }
              projectilePrefab: shell
        - id: mortar_boss
          parent: undead
          components:
            ZombieMortarBossAuthoring:
              rangedAttackStateData: { firingCooldown: 0.1 }
              fireModeStateData: { radialMortarCount: 4, randomMortarCount: 6, randomMortarMinRange: 2, randomMortarMaxRange: 3 }
              fireMortarsStateData: { mortarSpeed: 2 }
              projectilePrefab: shell
        - id: projectile_boss
          parent: undead
          components:
            ZombieArea: { min: [-3, -3], max: [3, 5] }
            ZombieProjectileBossAuthoring:
              areaStateData: { minMoveDuration: 3, maxMoveDuration: 3, maxMoveVelocity: 4, maxAttackVelocity: 1 }
              targetingStateData: { targetingEngageRadius: 3, targetingDisengageRadius: 4 }
              rangedAttackStateData: { targetingDuration: 0.1, targetingLockDuration: 0.1 }
              spinFiringStateData: { maxRotationVelocity: 100, rotationPerBurst: 1.5708 }
              projectilePrefab0: shot
              projectilePrefab1: shot
              projectilePrefabSpin: shot
              projectileBursts0: [{ projectileCount: 1, projectileVelocity: 10 }]
              projectileBursts1: [{ projectileCount: 1, projectileVelocity: 11 }]
              projectileBurstsSpin:
                - { projectileCount: 1, projectileVelocity: 12 }
                - { time: 0.1, projectileCount: 1, projectileVelocity: 13 }
        - id: spider_boss
          parent: undead
          components:
            ZombieArea: { min: [-3, -3], max: [3, 5] }
            ZombieSpiderBossAuthoring:
              firingStateData: { firingWindupDuration: 1, firingCooldownDuration: 2 }
              projectilePrefab: egg
              projectileBursts: [{ projectileCount: 1, projectileVelocity: 3 }]
        """;

    /// <summary>
    /// These head the list that goes to the base, so a derived class names only the systems it is
    /// about.
    /// </summary>
    private static readonly Type[] _movement =
    [
        typeof(MoveGridVelocityToTargetSystem), typeof(WriteGridVelocityToSimulationSystem),
        typeof(ReadGridVelocityFromSimulationSystem), typeof(NavigationAgentUpdateSystem),
    ];

    /// <summary>
    /// The upper corner is exclusive: 11 - (-10) = 21 cells a side, numbered -10 to 10, with 0 in
    /// the middle. The array needs one value per cell. xUnit makes a new instance for each test
    /// case, so a wall built in one case is gone in the next.
    /// </summary>
    private readonly Room _room = new(0, new(new(-10, -10), new(11, 11)), default!, new RoomSpaceValue[21 * 21], [], []);

    protected ZombiePen(params Type[] systems) : base(_kinds, [.. _movement, .. systems])
    {
        // The 1.25 shows in the health of hatched zombies: a base of 10 becomes 12.5 before
        // rounding.
        _world.Create(new LevelProgression
        {
            blob = new([new(0, 0, 1, [new([], [_room], false)], [])], [], [], []),
            zombieHealthMultiplier = new() { startingValue = 1.25f, maxValue = 100 },
            zombieSecondaryHealthMultiplier = new() { startingValue = 1, maxValue = 1 },
        });
        _world.Add<CurrentLevelProgress>(_world.Create(new CurrentLevel()));
        // The singleton has to exist by now, as its entity is looked up and only its value is
        // replaced.
        _world.Set(_world.SingletonEntity<CurrentRoom>(), new CurrentRoom(_room.dimensions));
        _hero = Spawn("hero");
        _world.Add<NavigationTarget>(_hero);
    }

    protected Entity _hero { get; }

    /// <summary>A wall from x = -3 to 3, for navigation as well as for physics.</summary>
    protected Entity BuildWall(int z)
    {
        // Both bounds are inclusive, so seven cells are blocked. They keep paths out of the wall,
        // while the spawned entity stops bodies, so navigation and physics agree only if both are
        // done. The row must lie in -10 to 10, where the room has cells.
        for (var x = -3; x <= 3; x++)
            _room.occupiedSpaces[Grid.SpaceToIndex(new(x, z), _room.dimensions)] = RoomSpaceValue.Blocked;
        return Spawn("wall", 0, z);
    }

    protected void MoveHero(float x, float z)
    {
        // Both positions are written, so that a system finds the new place whichever of the two it
        // reads.
        _world.Set(_hero, new Translation(new(x, 0, z)));
        _world.Set(_hero, new GridPosition(new(x, z)));
    }

    /// <summary>
    /// Sets the target by hand, so a test needs no hit or brush first. Get returns a reference, so
    /// the assignment changes the stored component.
    /// </summary>
    protected void Provoke(Entity zombie) => _world.Get<NavigationAgentTargetReference>(zombie).targetEntity = _hero;

    protected Vector2 PlaceOf(Entity entity) => _world.Get<GridPosition>(entity).value;

    protected Vector2 TargetVelocityOf(Entity entity) => _world.Get<GridTargetVelocity>(entity).value;

    /// <summary>Steps until the condition holds, which must take that long, give or take a few frames.</summary>
    protected void AssertTakes(float seconds, Func<bool> condition)
    {
        // Game time is measured, so the speed of the machine does not matter.
        var start = _game.host.time;
        _game.StepUntil(condition);
        // At 60 frames a second the tolerance is 4.5 / 60 = 0.075 seconds either way, so a
        // condition met too early fails as well.
        Assert.Equal(seconds, _game.host.time - start, 4.5 * _game.frameTime);
    }
}
