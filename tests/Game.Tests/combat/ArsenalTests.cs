/*
 * Drives full games built by TestGame, with the real content, to check that weapons, equipment,
 * props and hazards work together. A test boots or enters a room drawn as text, sets up a zombie,
 * crate or hero, then steps frames until a condition holds or a time limit runs out. Several tests
 * end on StepUntil, so that wait is their whole check. Room rows are written far to near: the last
 * row is the one the hero meets first, and grid Y is world Z. No game is shared between tests.
 */
namespace Game.Tests;

/// <summary>The game's own weapons, equipment and props, in a real room with every system running.</summary>
public sealed class ArsenalTests
{
    private const string _twoWalkers = """
        w . . . . . . . . . .
        . . . . . . . . . . .
        . . . . . . . . . . .
        . . . . . . . . . . .
        . . . . . . . . . . .
        . . . . . . . . . . .
        . . . . . . . . . . .
        . . . . . . . . . . .
        . . . . . w . . . . .
        """;

    /// <summary>
    /// Cuts the seven characters of the prefix off, since WithWeapon takes the short name:
    /// "weapon_x" becomes "x". The list comes from the content, so a new weapon is covered without
    /// an edit here, provided its id has the prefix.
    /// </summary>
    public static TheoryData<string> weapons =>
        [.. TestGame.content.All<WeaponAuthoring>().Select(weapon => weapon.id["weapon_".Length..])];

    [Theory]
    [MemberData(nameof(weapons))]
    public void Every_weapon_hits_a_zombie_at_the_edge_of_its_range(string weapon)
    {
        using var game = TestGame.Boot().WithWeapon(weapon).UseRooms("w . . . . . . . . . .").StartLevel().BeginPlay();
        game.frameTime = 1 / 30f;
        game.Step(3);
        var zombie = game.zombies.Single();
        var range = game.world.Get<PlayerWeaponStats>(game.hero).value.attackRadius;
        // The direction has length 1 (0.0784 + 0.9216), so the factor is the true distance: a
        // range of 6 puts the zombie at 5.9, or (1.65, 5.66) from the hero. The cap of 13 limits
        // weapons with a longer range.
        var place = game.heroPosition + new Vector2(0.28f, 0.96f) * MathF.Min(range - 0.1f, 13);
        // Ten seconds of stun outlast the three seconds allowed below, so the zombie cannot walk
        // into easier range.
        game.world.Add(zombie, new ZombieStunned { position = place, timeRemaining = 10 });
        game.ToughenZombies();

        // Any damage ends the wait, but only because toughened health starts at Damage.lethal or
        // more. With less health than that the test would pass without a hit.
        game.StepUntil(() => game.world.Get<Health>(zombie).health < Damage.lethal, maxSeconds: 3);
    }

    // Nothing leads a target, so a shot has to arrive before the zombie has left its path.
    [Theory]
    [MemberData(nameof(weapons))]
    public void Every_weapon_hits_a_moving_zombie_with_its_first_shot_near_and_far(string weapon)
    {
        using var game = TestGame.Boot().WithWeapon(weapon).UseRooms("w..........").StartLevel().BeginPlay();
        game.ClearRoom();
        // A ref is needed to write the spread into the hero's own component; a plain variable
        // would change a copy and leave the gun scattering.
        ref var stats = ref game.world.Get<PlayerWeaponStats>(game.hero).value;
        stats.projectileRandomSpread = 0;
        // The far distance stays 0.2 inside the range and at most 12 away: a radius of 8 gives
        // 7.8, a radius of 15 gives 12. The projectile's lifetime bounds how long a shot can still
        // land.
        var (near, far, flightSeconds) = (1.5f, MathF.Min(stats.attackRadius - 0.2f, 12), stats.projectileLifetime);
        Vector2 wandering = new(0.5f, 0), chasingPast = new(1.6f, 0), charging = new(0, -3);

        (float distance, Vector2 velocity)[] runs =
            [(near, chasingPast), (near, -chasingPast), (near, charging), (far, wandering), (far, -wandering), (far, charging)];
        // ToList plays the six runs once, in order, before the assertion, so a failure lists each
        // missed distance and velocity rather than the first alone.
        var misses = runs.Where(run => !FirstShotHits(run.distance, run.velocity)).ToList();

        Assert.Empty(misses);

        bool FirstShotHits(float distance, Vector2 velocity)
        {
            var zombie = game.SpawnOnFloor("zombie_walker", game.heroPosition.X, game.heroPosition.Y + distance);
            game.ToughenZombies();
            // The next three changes make the zombie a target on a fixed course: its collision
            // with the hero is taken off, and its acceleration is zeroed so that the velocity set
            // last is not steered away.
            game.world.Remove<ZombiePlayerCollision>(zombie);
            game.world.Set(zombie, new GridAcceleration(0));
            game.world.Set(zombie, new GridVelocity(velocity));

            // The gun gets a moment to come round, and then one shot.
            HoldFire(seconds: 0.1f);
            // The timer is held at 0 before and after, so setting it to 1 for a single step lets
            // exactly one shot out. A second shot would hide a first one that missed.
            game.world.Get<PlayerWeapon>(game.hero).fireTimer = 1;
            game.Step();
            HoldFire(flightSeconds);

            // The flag has to be read before the zombie is destroyed, and the zombie has to go
            // before the next run so that the gun has one target.
            var wasHit = game.world.Get<Health>(zombie).damaged;
            game.world.Destroy(zombie);
            return wasHit;
        }

        void HoldFire(float seconds)
        {
            // Zeroing the timer before each step keeps it from building up over more than one
            // frame. Time is the game's own, so the wait is rounded up to whole frames.
            for (var end = game.host.time + seconds; game.host.time < end; game.Step())
                game.world.Get<PlayerWeapon>(game.hero).fireTimer = 0;
        }
    }

    [Theory]
    [InlineData("rook")]
    [InlineData("tess")]
    [InlineData("volt")]
    [InlineData("blaze")]
    [InlineData("kiri")]
    [InlineData("doc")]
    public void Every_heros_equipment_stops_a_zombie_that_walks_straight_at_the_hero(string hero)
    {
        using var game = TestGame.Boot().WithHero(hero).UseRooms(_twoWalkers).StartLevel().BeginPlay().ToughenZombies();
        game.frameTime = 1 / 30f;
        var zombie = game.zombies.MinBy(Distance);
        // Without this, knockback from gunfire could hold the zombie off and the equipment would
        // have nothing to stop.
        game.world.Set(zombie, new DamageForceMultiplier { value = 0 });
        // Volt's equipment is used only once the zombie is within 2, the others' at 4.5.
        game.StepUntil(() => Distance(zombie) < (hero == "volt" ? 2 : 4.5f));
        game.UseEquipment();

        // Stopped means destroyed or stunned; either is accepted, as the heroes' equipment
        // differs.
        game.StepUntil(() => !game.world.Exists(zombie) || game.world.Has<ZombieStunned>(zombie), maxSeconds: 6);

        float Distance(Entity entity) => Vector2.Distance(game.world.Get<GridPosition>(entity), game.heroPosition);
    }

    [Fact]
    public void A_shot_barrel_sets_off_its_neighbour_which_kills_a_zombie_and_throws_a_crate()
    {
        using var game = TestGame.InRooms("""
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . w . . . . .
            . . . . . . . . . . .
            . . . C . B . . . . .
            . . . . . . . . . . .
            . . . . . B . . . . .
            """).ToughenZombies();
        // The near barrel, the far barrel and the zombie share the middle column, while the crate
        // stands two columns to the left. The zombie is toughened, so its death within five
        // seconds points to the blast and not to the gun.
        var zombie = game.zombies.Single();
        // The crate is found by its impulse buffer, which works only while a single entity in the
        // room has one.
        var crate = game.world.SingletonEntity<Buffer<ProjectileImpulse>>();
        game.world.Add(zombie, new ZombieStunned { position = new(0, 7), timeRemaining = 10 });
        game.StepUntil(() => !game.world.Exists(zombie), maxSeconds: 5);
        game.StepSeconds(1);

        // The hero being the sole entity with health shows that nothing else that had health is
        // left standing.
        Assert.Equal(game.hero, game.world.SingletonEntity<Health>());
        // Negative X is the side away from the barrels, so the range demands a push outwards and
        // also limits how far it goes.
        Assert.InRange(game.world.Get<Translation>(crate).value.X, -5.1f, -2.7f);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_drag_that_reaches_the_corner_of_the_screen_goes_on_steering(float x, float y)
    {
        using var game = TestGame.Boot().UseRooms(_twoWalkers).StartLevel();
        // Touches are in screen fractions: the drag runs from the middle to a corner, (0.5, 0.5)
        // to (1, 1), and must still give a stick of full length 1.
        game.host.input.FeedTouch(0, TouchPhase.Began, new(0.5f));
        game.host.input.FeedTouch(0, TouchPhase.Moved, new(x, y));
        game.Step();

        Assert.Equal(1, game.world.Get<PlayerInput>(game.hero).input.Length(), 0.001f);
    }

    [Fact]
    public void A_dead_hero_stops_firing()
    {
        using var game = TestGame.InRooms(_twoWalkers).ToughenZombies();
        // Waiting for a projectile first proves that the hero was firing, so the later silence
        // means something.
        game.StepUntil(game.world.Any<Projectile>);
        game.world.Remove<PlayerInvinciblePermanent>(game.hero);
        game.Kill(game.hero);
        // Shots already in the air get a second to disappear before counting begins.
        game.StepSeconds(1);

        var shots = 0;
        // Counting in each frame catches a projectile that lives for one frame only, which a look
        // at the end would miss.
        game.stepped += () => shots += game.world.Query<Projectile>().count;
        game.StepSeconds(1);
        Assert.Equal(0, shots);
    }

    [Fact]
    public void The_hero_shoves_a_crate_ahead_and_it_stays_upright()
    {
        using var game = TestGame.InRooms($"w..........\n{BareRows(8)}.....C.....").ToughenZombies();
        var crate = game.world.SingletonEntity<Buffer<ProjectileImpulse>>();
        // The zombie must survive the hero's gunfire so that the room stays in play during the
        // push.
        game.world.Add<Invincible>(game.zombies.Single());
        game.Steer(Vector2.UnitY);
        game.StepUntil(() => game.world.Get<Translation>(crate).value.Z > 6, maxSeconds: 2.5f);

        // The Y part of the turned up-vector is the cosine of the tilt, so 0.99 allows about 8
        // degrees.
        Assert.True(game.world.Get<Rotation>(crate).value.Rotate(Vector3.UnitY).Y > 0.99f);
    }

    [Theory]
    [InlineData("F")]
    [InlineData("^")]
    [InlineData("~")]
    public void A_hazard_hurts_the_hero_from_the_edge_of_its_cell(string hazard)
    {
        using var game = TestGame.InRooms($"w..........\n{BareRows(8)}.....{hazard}.....").ToughenZombies();
        game.Step(2);
        game.world.Remove<PlayerInvinciblePermanent>(game.hero);
        // Half a stick's push makes the hero walk slowly, so less ground is covered between the
        // hazard's touch and the position read below.
        game.Steer(Vector2.UnitY / 2);
        game.StepUntil(() => game.world.Get<Health>(game.hero).health < 3, maxSeconds: 3);

        Assert.InRange(game.heroPosition.Y, 3.4f, 3.7f);
    }

    [Fact]
    public void What_nothing_in_the_game_feeds_stays_out_of_a_level()
    {
        using var game = TestGame.InRooms(_twoWalkers);
        game.StepSeconds(1);
        var host = game.host;

        // FindSystem gives null for a system that was not made, hence the nullable array.
        EntitySystem?[] asleep =
        [
            host.FindSystem<PlayerEquipmentProjectileCreationSystem>(),
            host.FindSystem<PlayerEquipmentProjectileVelocityCreationSystem>(),
            host.FindSystem<ZombieMortarTargetRenderSystem>(),
            host.FindSystem<ZombieProjectileBossAimLineRenderSystem>(),
            host.FindSystem<ZombieSpawnAnimationUpdateSystem>(),
        ];
        Assert.All(asleep, Assert.Null);

        // These two are made, but what they wait for, a catalogue item and a powerup timer, never is.
        Assert.False(host.FindSystem<PlayerEquipmentPlacedCreationSystem>()!.isReady);
        // The null-forgiving mark means a system that was not made fails here with an exception
        // instead of passing as not ready.
        Assert.False(host.FindSystem<PowerupSpawnSystem>()!.isReady);
    }

    /// <summary>
    /// Each row ends in its own newline, so the caller's next row can follow directly.
    /// </summary>
    private static string BareRows(int count) => string.Concat(Enumerable.Repeat("...........\n", count));
}
