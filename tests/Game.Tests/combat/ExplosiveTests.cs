/*
 * Tests rockets, mines, shockwaves, timed charges, sticky grenades and mortar shells in an Arena
 * with just their systems. A test spawns bodies at measured distances, adds an explosive, steps,
 * and compares health, effects and what remains. Frame times are chosen so that the frame of a
 * burst can be worked out. Grenades and shells both leave the "stuck" entity, which is found by
 * its Lifetime.
 */
namespace Game.Tests;

public sealed class ExplosiveTests() : Arena(_templates, typeof(RocketUpdateSystem), typeof(MineUpdateSystem),
    typeof(ShockwaveUpdateSystem), typeof(StickyGrenadeUpdateSystem), typeof(DelayedExplosionUpdateSystem),
    typeof(MortarUpdateSystem))
{
    private const string _templates = """
        - { id: rocket, components: { Rocket: {} } }
        - { id: mine, components: { Mine: {} } }
        - { id: shockwave, children: { blast: { components: { Shockwave: {} } } } }
        - { id: charge, components: { DelayedExplosion: { delay: 0.12, radius: 2, damage: 2 } } }
        - { id: stuck, components: { Lifetime: {} } }
        - id: grenade
          components:
            StickyGrenade: { stuckPrefab: stuck }
            BodyAuthoring: { motion: Dynamic, shape: Sphere, radius: 0.15, belongsTo: [Debris], collidesWith: [Wall, Surface] }
        - id: shell
          components:
            Mortar: { origin: [0, 8], destination: [4, 0], duration: 2, verticalOffset: 1 }
            MortarSpawnOnDestroy: { entity: stuck }
        """;

    [Theory]
    [InlineData("rocket", 0, 1)]
    [InlineData("mine", 5.4f, 0)]
    [InlineData("shockwave", 5, 0)]
    public void Equipment_kills_the_zombies_around_it_for_a_bonus_and_spares_the_hero(string explosive, float z, float height)
    {
        // The hero is nearer to the blast than the second zombie, so being spared is not a matter
        // of distance. For the mine at 5.4 the distances are 0.9 for the hero, about 0.6 and 1.6
        // for the two that die, and 3.1 for the survivor.
        Entity[] bodies = [Spawn("hero", 0, 4.5f), Spawn("zombie", 0, 6), Spawn("zombie", 1.5f, 6), Spawn("zombie", 3, 6)];
        Spawn(explosive, 0, z, height);
        _game.StepSeconds(1);

        Assert.Equal([3, 0, 0, 10], bodies.Select(HealthOf));
        // A single explosion gives one bonus for each of the two kills.
        Assert.Equal((1, 2), (Count<ParticleExplosion>(), Count<BonusParticle>()));
    }

    [Fact]
    public void A_mine_waits_under_the_hero_and_a_rocket_never_crosses_a_wall()
    {
        Spawn("hero");
        Spawn("wall", 0, 1);
        var (mine, rocket) = (Spawn("mine"), Spawn("rocket", 0, 0.4f, 1));
        _game.Step();

        Assert.True(_world.Exists(mine));
        Assert.False(_world.Exists(rocket));
        // The wall's face is at 0.5, so the rocket at 0.4 has to burst where it is, on the near
        // side, and not after its next move.
        Assert.Equal(new(0, 1, 0.4f), _world.Singleton<ParticleExplosion>().position);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void A_charge_goes_off_on_time_and_hurts_the_hero_only_when_it_is_meant_to(bool hurtPlayer, int heroHealth)
    {
        // With a delay of 0.12, two frames reach 0.10 and nothing happens; the third reaches 0.15
        // and sets the charge off.
        _game.frameTime = 0.05f;
        var (hero, zombie) = (Spawn("hero", 1), Spawn("zombie", -1));
        _world.Get<DelayedExplosion>(Spawn("charge")).hurtPlayer = hurtPlayer;
        _game.Step(2);
        Assert.Equal(10, HealthOf(zombie));

        _game.Step();
        Assert.Equal((heroHealth, 8), (HealthOf(hero), HealthOf(zombie)));
    }

    [Theory]
    [InlineData(-1.25f, 1, -1.5f, 1, -1)] // on the wall, facing into it
    [InlineData(-1.25f, 0.2f, -1.25f, 0, 1)] // the floor is nearer
    [InlineData(3, 1, 3, 0, 1)] // after its fall
    public void A_grenade_sticks_to_the_nearest_surface(float z, float height, float stuckZ, float stuckHeight, float facingZ)
    {
        // The wall's face is at -1.5. From -1.25 it is 0.25 away, so a grenade at height 1 takes
        // the wall and one at 0.2 takes the floor.
        Spawn("wall", 0, -2);
        Spawn("grenade", 0, z, height);
        _game.StepUntil(() => Count<StickyGrenade>() == 0, 1);

        // The grenade is gone by now, so the place and facing are read from the entity it left.
        var stuck = _world.Get<LocalToWorld>(_world.SingletonEntity<Lifetime>());
        AssertNear(new Vector3(0, stuckHeight, stuckZ), stuck.position);
        AssertNear(new Vector3(0, 0, facingZ), stuck.forward);
    }

    [Fact]
    public void Shells_fly_their_arcs_and_burst_on_the_hero_alone()
    {
        _game.frameTime = 1 / 32f;
        // The zombie stands exactly where the shells land and the hero 1 beside it, yet only the
        // hero may be hurt.
        var (hero, zombie) = (Spawn("hero", 5), Spawn("zombie", 4));
        var shell = Spawn("shell");
        Spawn("shell");
        _game.Step(32);
        // After 32 of 64 frames a shell is halfway between (0, 8) and (4, 0), at (2, 4), and 6
        // high.
        AssertNear(new Vector3(2, 6, 4), PositionOf(shell));

        _game.Step(32);
        // Two full seconds have passed without a burst; it comes in the frame after.
        Assert.Equal(3, HealthOf(hero));

        _game.Step();
        Assert.Equal((0, 10), (HealthOf(hero), HealthOf(zombie)));
        var remains = _world.Query<Lifetime>().ToArray();
        Assert.Equal([new(4, 0, 0), new(4, 0, 0)], remains.Select(PositionOf));
        // Both shells flew the same path, so the remains share a place and only their turn can
        // tell them apart.
        Assert.NotEqual(_world.Get<Rotation>(remains[0]), _world.Get<Rotation>(remains[1]));
    }
}
