/*
 * Sets up the world that combat tests share: the constructor boots a game without scenes from the
 * common templates and systems plus those of the derived class, then adds the room, the playing
 * status, a selected hero and the floor. Derived tests place figures with Spawn, cause events with
 * Hit, step the game and read the outcome through HealthOf, PositionOf, Count and All. The game
 * belongs to this class and ends with Dispose.
 */
namespace Game.Tests;

/// <summary>
/// An empty floor with the combat systems and real physics, and nothing that consumes requests, so that they can be counted.
/// Each test class's own templates are added to a hero, a zombie that stands still, a wall and a crate.
/// </summary>
public abstract class Arena : IDisposable
{
    /// <summary>
    /// The blank line at the end matters: it leaves a line break after the last template, so that
    /// the text of a derived class starts on a line of its own. The floor is 2 high with its centre
    /// at -1, which puts its surface at height 0.
    /// </summary>
    private const string _commonTemplates = """
        - { id: sound, components: { AudioEffect: {} } }
        - id: floor
          components: { BodyAuthoring: { size: [60, 2, 60], center: [0, -1, 0], belongsTo: [Surface] } }
        - id: wall
          components: { BodyAuthoring: { size: [6, 6, 1], belongsTo: [Wall] }, ProjectileBlockerAuthoring: {} }
        - id: figure
          components:
            GridPositionAuthoring: {}
            GridVelocity: {}
            GridTargetVelocity: {}
            BodyAuthoring:
              { motion: Walker, shape: Capsule, radius: 0.4, height: 2.4, center: [0, 0.75, 0], collidesWith: [Wall] }
        - id: hero
          parent: figure
          components:
            PlayerAuthoring: { maxVelocity: 4 }
            HealthAuthoring: { maxHealth: 3 }
            PlayerInput: {}
            PlayerWeapon: { muzzlePosition: [0, 1, 0], muzzleDirection: [0, 0, 1] }
            PlayerAutoTargeting: {}
            BodyAuthoring: { belongsTo: [Hero, HeroContact] }
        - id: zombie
          parent: figure
          components:
            Zombie: {}
            HealthAuthoring: { maxHealth: 10 }
            GridRotationAuthoring: {}
            DamageForceMultiplier: { value: 0.5 }
            DamageAudioEffects: { hitEffectPrefab: sound }
            ProjectilePenetrationSurface: { penetrationCost: 1 }
            BodyAuthoring: { belongsTo: [Zombie] }
        - id: crate
          components:
            ProjectileImpulse: []
            BodyAuthoring: { motion: Dynamic, size: [1, 2, 1], center: [0, 1, 0], mass: 2, belongsTo: [Pushable] }

        """;

    /// <summary>
    /// Present in every arena; a derived class names only the further systems that it tests.
    /// </summary>
    private static readonly Type[] _systems =
    [
        typeof(ReadGridTransformsSystem), typeof(WriteGridTransformsSystem),
        typeof(EndPreTransformEntityCommandBufferSystem), typeof(EndDamageApplicationEntityCommandBufferSystem),
        typeof(DamageProcessingSystem), typeof(PlayerDamageUpdateSystem), typeof(ProjectileImpulseUpdateSystem),
    ];

    protected Arena(string templates, params Type[] systems)
    {
        var content = TestGame.ContentFrom(_commonTemplates + templates);
        // Has to come before the lines below, since _world reads from _game.
        _game = new(setup => setup with { content = content, types = [.. _systems, .. systems], scenes = [] });
        _world.Create(new CurrentRoom());
        // Kept so that a derived test can reach the entity that carries the level's status.
        _status = _world.Create(new CurrentLevelStatusPlaying());
        SelectHero(new());
        Spawn("floor");
    }

    protected TestGame _game { get; }
    protected World _world => _game.world;
    protected Entity _status { get; }

    public void Dispose()
    {
        _game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Compares as vectors in space with both z at 0, so the two overloads share one check and one
    /// message.
    /// </summary>
    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        AssertNear(new Vector3(expected, 0), new Vector3(actual, 0), tolerance);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, not {actual}.");

    /// <summary>
    /// The order of the arguments differs from that of the vector: height comes last because most
    /// figures stand on the floor at 0.
    /// </summary>
    protected Entity Spawn(string template, float x = 0, float z = 0, float height = 0) =>
        _game.Spawn(template, new(x, height, z));

    protected void SelectHero(Character character, byte level = 0)
    {
        // Removes the earlier catalogue, including the constructor's default, so that only one
        // selected character exists at a time.
        _world.Destroy(_world.Query<CharacterCollection>());
        var catalogue = _world.Create(new CharacterCollection { blob = new([character]) });
        _world.Add<SelectedCharacter>(catalogue);
        // The catalogue holds a single character, and this one entry is its level.
        _world.AddBuffer<CharacterUpgradeProgress>(catalogue).Add(new() { level = level });
    }

    /// <summary>
    /// Only queues the damage in the victim's buffer; health changes once the damage systems run in
    /// a later step. The victim needs a Damage buffer already.
    /// </summary>
    protected void Hit(Entity victim, uint amount, Vector2 force = default, bool bonus = false) =>
        _world.GetBuffer<Damage>(victim).Add(new() { amount = amount, force = force, bonus = bonus });

    /// <summary>0 for one that is gone.</summary>
    protected int HealthOf(Entity entity) => _world.TryGet<Health>(entity, out var health) ? (int)health.health : 0;

    protected Vector3 PositionOf(Entity entity) => _world.Get<Translation>(entity).value;

    protected int Count<T>() where T : IComponent => _world.Query<T>().count;

    protected T[] All<T>() where T : IComponent => [.. _world.Query<T>().ToArray().Select(entity => _world.Get<T>(entity))];
}
