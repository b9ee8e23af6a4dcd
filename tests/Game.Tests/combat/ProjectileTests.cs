/*
 * Fires shots and boomerangs at zombies, crates and walls and checks what they hit, how they turn
 * and when they vanish. Most shots come from the Shoot helper, which gives a spawned "shot" its
 * heading, speed and stats; boomerangs are spawned as they are. Results are read from health, from
 * velocity and from the spark, blood and sound entities left behind. A hit by a shot costs 3
 * health, so a zombie's 10 becomes 7 and then 4.
 */
namespace Game.Tests;

public sealed class ProjectileTests() : Arena(_templates, typeof(ProjectileUpdateSystem), typeof(BoomerangUpdateSystem))
{
    private const string _templates = """
        - id: shot
          components:
            Projectile: { knockbackForce: 2, collidesWith: [Wall, Zombie, Pushable] }
            ProjectileCollision: []
            GridPositionAuthoring: {}
            GridRotationAuthoring: {}
            GridPositionHeightOffset: {}
        - { id: shielded, parent: zombie, components: { ProjectileBlockerAuthoring: { blockingRange: 0.4 } } }
        - id: boomerang
          components: { Boomerang: { timeRemaining: 0.5, collidedAudioEffectPrefab: sound }, ProjectileCollision: [] }
        """;

    /// <summary>
    /// Penetration counts the zombies a shot can hit, with 0 still allowing one: 2 stops at the
    /// second zombie. With 9 it is the wall at 8 that saves the zombie at 10. At a speed of 3000
    /// the hits must still be taken in order of distance, although they fall into one step.
    /// </summary>
    [Theory]
    [InlineData(10, 0, new[] { 7, 10, 10, 10 })]
    [InlineData(10, 2, new[] { 7, 7, 10, 10 })]
    [InlineData(10, 9, new[] { 7, 7, 7, 10 })]
    [InlineData(3000, 2, new[] { 7, 7, 10, 10 })] // the whole row in one step
    [InlineData(3000, 9, new[] { 7, 7, 7, 10 })]
    public void A_shot_hits_each_zombie_once_while_its_penetration_lasts_and_none_behind_a_wall(
        float speed, ushort penetration, int[] healths)
    {
        // Made furthest first, so that the order of creation does not help.
        var zombies = new[] { 10, 6, 4, 2 }.Select(z => Spawn("zombie", 0, z)).Reverse().ToList();
        Spawn("wall", 0, 8);
        var shot = Shoot(Vector2.UnitY, speed, penetration);
        _game.StepUntil(() => !_world.Exists(shot), 2);

        Assert.Equal(healths, zombies.Select(HealthOf));
    }

    /// <summary>
    /// The straight shot passes the zombie, bounces off the far wall, passes it again and ends at
    /// the near wall, so health falls to 10 - 3 - 3 = 4. Its two wall hits and the slanted shot's
    /// one make three sparks.
    /// </summary>
    [Fact]
    public void A_bounce_mirrors_the_shot_and_lets_it_hit_again_what_it_has_passed()
    {
        var zombie = Spawn("zombie", 0, 2);
        Spawn("wall", 0, 4.5f);
        Spawn("wall", 0, -4.5f);
        Shoot(Vector2.UnitY, penetration: 9, bounces: 1);
        var slanted = Shoot(new(0.6f, -0.8f), bounces: 1, x: -2);
        _game.StepSeconds(0.6f);
        AssertNear(new Vector2(0.6f, 0.8f), _world.Get<GridRotation>(slanted).forward);

        // The slanted shot has shown its mirrored heading and is removed here, so that it can add
        // no further hits or sparks to the counts below.
        _world.Destroy(slanted);
        _game.StepUntil(() => Count<Projectile>() == 0, 2);
        Assert.Equal(4, HealthOf(zombie));
        Assert.Equal(3, Count<ParticleSparks>());
    }

    /// <summary>
    /// The shielded zombie faces +z when spawned. At z = -2 the shot meets its front and gives
    /// sparks; at z = 2 it comes from behind and draws blood.
    /// </summary>
    [Theory]
    [InlineData(-2, 1, 0)]
    [InlineData(2, 0, 1)]
    public void A_shield_blocks_only_the_side_that_it_faces(float z, int sparks, int blood)
    {
        Spawn("shielded", 0, z);
        Shoot(new(0, MathF.Sign(z)));
        _game.StepSeconds(0.5f);

        Assert.Equal((sparks, blood), (Count<ParticleSparks>(), Count<ParticleBloodSplatter>()));
    }

    [Fact]
    public void No_hit_is_lost_however_many_land_on_one_body_in_a_frame()
    {
        var (zombie, crate) = (Spawn("zombie", 0, 2), Spawn("crate", 0, -2));
        // The health is raised so that 3000 hits of 3 take 9000 and leave 1000; a single lost hit
        // would show as 1003. The crate's one push is fired before all of these and must survive
        // them.
        _world.Get<Health>(zombie).health = 10_000;
        Shoot(-Vector2.UnitY, 200);
        for (var i = 0; i < 3000; i++)
            Shoot(Vector2.UnitY, 200);
        _game.Step();

        Assert.Equal(1000, HealthOf(zombie));
        Assert.Equal(-1, _world.Get<PhysicsVelocity>(crate).linear.Z, 0.05f);
    }

    /// <summary>
    /// The heading +x is turned by the offset of a quarter turn to -z, which becomes the middle
    /// shot. Its neighbours lie a quarter turn to either side, along +x and -x. Each starts 2 units
    /// from (0, 1, 0) along its own heading, and the three share one sound.
    /// </summary>
    [Fact]
    public void A_fan_is_turned_by_its_offset_and_starts_out_along_each_shot()
    {
        var fan = new SpawnedProjectile[3];
        var commands = new Commands(_world);
        var (shot, sound) = (_game.host.conversion.GetTemplate("shot"), _game.host.conversion.GetTemplate("sound"));
        ProjectileUtility.SpawnProjectiles(
            shot, sound, commands, fan, Vector3.UnitY, Vector3.UnitX, 2, MathF.PI / 2, MathF.PI / 2);
        // The shots and the sound are only recorded until this call, so the queries below would
        // find nothing without it.
        commands.PlayBack();

        Vector3[] expected = [new(2, 1, 0), new(0, 1, -2), new(-2, 1, 0)];
        Assert.Equal(expected, _world.Query<Projectile>().ToArray().Select(PositionOf), (a, b) => Vector3.Distance(a, b) < 0.01f);
        Assert.Equal(1, Count<AudioEffect>());
    }

    /// <summary>
    /// The two zombies mirror each other, so only the direction of the curve decides which one
    /// dies. The hero's full health of 3 shows that the catch does no harm.
    /// </summary>
    [Theory]
    [InlineData(1 / 240f)]
    [InlineData(1 / 20f)]
    public void A_boomerang_curves_left_kills_what_it_passes_and_is_caught(float frameTime)
    {
        _game.frameTime = frameTime;
        var (hero, left, right) = (Spawn("hero"), Spawn("zombie", -1.3f, 2.4f), Spawn("zombie", 1.3f, 2.4f));
        var boomerang = Spawn("boomerang", 0, 0.6f, 1);
        _game.StepUntil(() => !_world.Exists(boomerang), 2);

        Assert.Equal([3, 0, 10], new[] { hero, left, right }.Select(HealthOf));
    }

    [Fact]
    public void A_wall_sends_a_boomerang_straight_home_with_one_sound()
    {
        Spawn("hero");
        Spawn("wall", 0, 2.5f);
        var beyond = Spawn("zombie", -2, 3.5f);
        var boomerang = Spawn("boomerang", 0, 0.6f, 1);
        // The boomerang has to be back within 0.4 s, sooner than the 0.5 s set in its template,
        // and the zombie on its usual curve behind the wall stays unhurt.
        _game.StepUntil(() => !_world.Exists(boomerang), 0.4f);

        Assert.Equal((1, 10), (Count<AudioEffect>(), HealthOf(beyond)));
    }

    [Theory]
    [InlineData(-1, true)] // the shield faces the boomerang
    [InlineData(1, false)]
    public void A_shield_turns_a_boomerang_home_only_when_it_is_struck_from_the_front(float facingZ, bool turnsHome)
    {
        Spawn("hero");
        var zombie = Spawn("shielded", 0, 2);
        _world.Set(zombie, new GridRotation(new Vector2(0, facingZ)));
        var boomerang = Spawn("boomerang", 0, 0.6f, 1);
        // The zombie dies in both cases, so the shield does not save it. Only the collided flag
        // tells whether the boomerang was turned back.
        _game.StepUntil(() => HealthOf(zombie) == 0, 0.5f);

        Assert.Equal(turnsHome, _world.Get<Boomerang>(boomerang).collided);
    }

    /// <summary>
    /// The template has no ProjectileStats, so they are added here, while heading and speed
    /// overwrite components that the shot already has.
    /// </summary>
    private Entity Shoot(Vector2 direction, float speed = 10, ushort penetration = 0, byte bounces = 0, float x = 0)
    {
        var shot = Spawn("shot", x, 0, 1);
        _world.Set(shot, new GridRotation(direction));
        _world.Get<Projectile>(shot).moveSpeed = speed;
        var stats = new ProjectileStats { damageAmount = 3, remainingPenetration = penetration, remainingBounces = bounces };
        _world.Add(shot, stats);
        return shot;
    }
}
