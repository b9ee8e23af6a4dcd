/*
 * Plays short scenes with bear traps, fire pits and puddles in an Arena that is given templates
 * and the hazard systems. A test spawns entities by template id, at x and then z, advances the
 * game with Step and reads the outcome from the world. An unhurt zombie has 10 health and an
 * unhurt hero 3.
 */
namespace Game.Tests;

public sealed class HazardTests() : Arena(_templates, typeof(BearTrapUpdateSystem), typeof(FirePitUpdateSystem),
    typeof(DamageAreaUpdateSystem), typeof(PuddleUpdateSystem))
{
    private const string _templates = """
        - { id: closed, components: { Lifetime: {} } }
        - { id: trap, components: { BearTrap: { closedPrefab: closed } } }
        - { id: pit, components: { FirePit: {} } }
        - id: puddle
          components:
            Puddle: { time: 3 }
            DamageArea: { damageAmount: 2 }
            BodyAuthoring: { belongsTo: [DamageArea], isTrigger: true }
        """;

    /// <summary>
    /// The spent trap leaves a "closed" entity, found by its Lifetime. The second trap stays armed
    /// because both zombies under it are already stunned.
    /// </summary>
    [Fact]
    public void A_trap_pins_every_free_zombie_on_it_and_is_not_wasted_on_one_that_is_held()
    {
        Entity[] zombies = [Spawn("zombie", 2.5f), Spawn("zombie", 1.5f)];
        Spawn("trap", 2);
        _game.Step();
        var second = Spawn("trap", 2);
        _game.Step();

        Assert.All(zombies, zombie => AssertNear(new Vector3(2, 0, 0), PositionOf(zombie)));
        Assert.Equal([2, 2], All<ZombieStunned>().Select(stun => stun.timeRemaining));
        Assert.Equal(second, _world.SingletonEntity<BearTrap>());
        Assert.Equal(new(2, 0, 0), PositionOf(_world.SingletonEntity<Lifetime>()));
    }

    [Fact]
    public void A_fire_pit_kills_zombies_in_its_flame_and_shoves_crates_out_whatever_pushed_them()
    {
        Entity[] bodies = [Spawn("zombie"), Spawn("zombie", 0, 0.6f), Spawn("zombie", 0, -0.8f), Spawn("hero")];
        var crate = Spawn("crate", 0.7f);
        // This impulse points into the pit, so the small positive x velocity below shows that the
        // pit overrides it.
        _world.GetBuffer<ProjectileImpulse>(crate).Add(new() { impulse = new(-50, 0, 0) });
        Spawn("pit");
        _game.Step();

        Assert.Equal([0, 0, 10, 3], bodies.Select(HealthOf));
        Assert.InRange(_world.Get<PhysicsVelocity>(crate).linear.X, 0.01f, 0.5f);
    }

    /// <summary>
    /// One hit of 2 leaves the hero 1 of 3 health; a second, from the other puddle or a later
    /// frame, would leave less.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 1)]
    [InlineData(0.85f, 3)]
    public void Overlapping_areas_hurt_the_hero_at_their_edge_once(float x, int healthLeft)
    {
        var hero = Spawn("hero", x);
        Spawn("puddle");
        Spawn("puddle");
        _game.Step(5);

        Assert.Equal(healthLeft, HealthOf(hero));
    }

    [Fact]
    public void A_puddle_sinks_away_when_the_room_is_cleared()
    {
        _game.frameTime = 0.05f;
        var puddle = Spawn("puddle", 1, 2);
        _game.Step(10);
        Assert.Equal(new(1, 0, 2), PositionOf(puddle));

        // The puddle lies still until this status exists, is 0.1 down after 0.15 s and gone by 0.3
        // s.
        _world.Add<CurrentLevelStatusRoomComplete>(_status);
        _game.Step(3);
        AssertNear(new Vector3(1, -0.1f, 2), PositionOf(puddle));

        _game.Step(3);
        Assert.False(_world.Exists(puddle));
    }
}
