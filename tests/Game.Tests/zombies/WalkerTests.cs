/*
 * Checks how walkers, dashers and shooters move, charge, aim, fire and recover, in a pen that runs
 * their update systems. Tests place zombies and walls by coordinates, set a state or provoke the
 * zombie, and step the game until a sub-state changes or a given time has passed. Timings follow
 * from the pens' paces and distances, so many expected numbers can be worked out by hand. One
 * theory calls the turning function directly.
 */
namespace Game.Tests;

public sealed class WalkerTests() : ZombiePen(
    typeof(ZombieBasicUpdateSystem), typeof(ZombieDashUpdateSystem), typeof(ZombieProjectileUpdateSystem),
    typeof(ZombieStunnedUpdateSystem))
{
    /// <summary>
    /// Half a radian from straight up toward the right gives (sin 0.5, cos 0.5) = (0.479, 0.878). A
    /// limit of 9 radians exceeds the quarter turn needed, so the facing stops on the target. A
    /// target straight behind, or of zero length, leaves the facing as it was.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.5f, 0.479f, 0.878f)] // the short way round, at its own pace
    [InlineData(-1, 0, 9, -1, 0)] // no further than the target
    [InlineData(0, 1.0000001f, 9, 0, 1)] // rounding past a cosine of 1 starts no twitch
    [InlineData(0, -1, 9, 0, 1)]
    [InlineData(0, 0, 9, 0, 1)]
    public void A_zombie_turns_at_a_bounded_rate(float targetX, float targetY, float radians, float x, float y)
    {
        var facing = new GridRotation(Vector2.UnitY);
        ZombieStateUtility.RotateZombie(ref facing, new(targetX, targetY), radians, deltaTime: 1);
        AssertNear(new Vector2(x, y), facing.forward, 0.001f);
    }

    [Fact]
    public void A_wanderer_reels_from_a_wall_then_walks_off_as_if_reflected_and_rests()
    {
        BuildWall(5);
        var walker = Spawn("walker", -1, 3.3f);
        // Unit length and slanted, so that a reflection can be told from turning straight back.
        _world.Get<ZombieBasicState>(walker).wanderingDirection = new(0.6f, 0.8f);

        AssertTakes(1, () => _world.Get<ZombieBasicState>(walker).subState == ZombieBasicSubState.WanderingStunned);
        AssertTakes(0.5f, () => TargetVelocityOf(walker) != Vector2.Zero);
        // The wall runs across the room, so y changes sign and x is kept: (0.6, 0.8) becomes (0.6,
        // -0.8).
        AssertNear(new Vector2(0.6f, -0.8f), TargetVelocityOf(walker));
        AssertTakes(3, () => TargetVelocityOf(walker) == Vector2.Zero);
        AssertTakes(1, () => TargetVelocityOf(walker) != Vector2.Zero);
    }

    [Fact]
    public void Its_group_area_cuts_a_walk_short()
    {
        var walker = Spawn("walker", 5, 5);
        _world.Add(walker, new ZombieGroup(1, new(new(4, 4), new(6, 6))));
        _world.Get<ZombieBasicState>(walker).wanderingDirection = Vector2.UnitX;

        // At the wandering pace of 1, this time would carry it from 5 to 6.5. The area ends at 6,
        // so it must stop there.
        _game.StepSeconds(1.5f);

        AssertNear(new Vector2(6, 5), PlaceOf(walker), 0.05f);
    }

    [Theory]
    [InlineData(1 / 20f)]
    [InlineData(1 / 240f)]
    public void A_provoked_walker_finds_its_way_round_a_wall(float frameTime)
    {
        _game.frameTime = frameTime;
        BuildWall(3);
        var walker = Spawn("walker", 0.3f, 6);
        Provoke(walker);

        // The hero is at the origin and the wall lies between the two, so coming this near means
        // having gone round it.
        _game.StepUntil(() => PlaceOf(walker).Length() < 0.7f, maxSeconds: 8);

        Assert.Equal(ZombieBasicSubState.Following, _world.Get<ZombieBasicState>(walker).subState);
    }

    /// <summary>
    /// Half a cell reaches 0.5 from its centre, so 0.45 puts the hero almost in the corner, where
    /// steering for the cell's centre would leave the walker more than 0.3 away.
    /// </summary>
    [Theory]
    [InlineData(-0.45f, -0.45f)]
    [InlineData(0.45f, -0.45f)]
    [InlineData(0.45f, 0.45f)]
    public void No_corner_of_its_cell_hides_the_hero(float x, float z)
    {
        MoveHero(x, z);
        var walker = Spawn("walker", 0, 3);
        Provoke(walker);

        _game.StepSeconds(3);

        AssertNear(new Vector2(x, z), PlaceOf(walker), 0.3f);
    }

    [Fact]
    public void The_slow_powerup_halves_the_pace_and_nothing_is_decided_outside_play()
    {
        var walker = Spawn("walker", 0, 8);
        Provoke(walker);
        var powerup = _world.Create(new ActivePowerupSlowZombies());
        _game.Step(2);
        Assert.Equal(1, TargetVelocityOf(walker).Length(), 0.001f);

        _world.Destroy(powerup);
        // The powerup goes in the same breath as the playing status. The pace then stays at 1
        // instead of returning to 2, which shows that no new velocity is set outside play.
        _world.Remove<CurrentLevelStatusPlaying>(_status);
        _game.Step();
        Assert.Equal(1, TargetVelocityOf(walker).Length(), 0.001f);

        _world.Add<CurrentLevelStatusPlaying>(_status);
        _game.Step();
        // Back in play, the next step restores the full pace of 2.
        Assert.Equal(2, TargetVelocityOf(walker).Length(), 0.001f);
    }

    [Fact]
    public void A_dasher_warns_charges_past_a_hero_who_steps_aside_and_is_stunned_by_the_wall()
    {
        BuildWall(-5);
        var dasher = Spawn("dasher", 0, 4);

        AssertTakes(1, () => DashStateOf(dasher) == ZombieDashSubState.Dashing);
        AssertNear(new Vector2(0, -8), _world.Get<GridVelocity>(dasher).value);

        // Once the charge has begun the hero steps aside, and the dasher must hold its line into
        // the wall.
        MoveHero(9, 0);
        // At 8 units a second it covers 8.1 units, from 4 to -4.1, which is 0.9 short of the
        // wall's line at -5.
        AssertTakes(8.1f / 8, () => DashStateOf(dasher) == ZombieDashSubState.WanderingStunned);
        AssertNear(new Vector2(0, 8), _world.Get<GridVelocity>(dasher).value);
        AssertTakes(2, () => DashStateOf(dasher) != ZombieDashSubState.WanderingStunned);
    }

    /// <summary>
    /// The dasher reels near (0, -4.1), so the three places lie about 3.7, 9.9 and 1.2 away from
    /// it. Each leads to a different state after the same stun of 2 seconds.
    /// </summary>
    [Theory]
    [InlineData(2, -1, false, ZombieDashSubState.Targeting)] // within its engage radius
    [InlineData(9, 0, true, ZombieDashSubState.Following)]
    [InlineData(1, -3.5f, true, ZombieDashSubState.Dashing)] // within its attack radius
    public void A_dasher_reels_from_a_wall_for_its_whole_stun_wherever_the_hero_is_and_then_goes_on(
        float x, float z, bool isProvoked, ZombieDashSubState after)
    {
        BuildWall(-5);
        var dasher = Spawn("dasher", 0, 4);
        if (isProvoked)
            Provoke(dasher);
        _game.StepUntil(() => DashStateOf(dasher) == ZombieDashSubState.Dashing, maxSeconds: 2);
        // Moved during the charge, so the hero is already in its new place when the stun begins.
        MoveHero(x, z);

        _game.StepUntil(() => DashStateOf(dasher) == ZombieDashSubState.WanderingStunned, maxSeconds: 2);
        AssertTakes(2, () => DashStateOf(dasher) != ZombieDashSubState.WanderingStunned);

        Assert.Equal(after, DashStateOf(dasher));
    }

    [Fact]
    public void A_dasher_needs_a_clear_run_never_follows_and_gives_no_warning_at_close_quarters()
    {
        BuildWall(2);
        var dasher = Spawn("dasher", 0, 4);
        Provoke(dasher);
        _game.StepSeconds(2);
        Assert.Equal(ZombieDashSubState.Following, DashStateOf(dasher));
        // Its state is Following, yet with the wall in the way it has not left its place in 2
        // seconds.
        AssertNear(new Vector2(0, 4), PlaceOf(dasher));

        // The hero stands on the very same spot, so the direction between them has no length. The
        // dash must still start in one step and at the full pace of 8.
        MoveHero(0, 4);
        _game.Step();
        Assert.Equal(ZombieDashSubState.Dashing, DashStateOf(dasher));
        Assert.Equal(8, TargetVelocityOf(dasher).Length(), 0.001f);
    }

    [Fact]
    public void A_wall_that_a_dasher_brushes_neither_stops_it_nor_hides_the_one_ahead()
    {
        BuildWall(1);
        // A quarter turn sets this wall across the dasher's path at x = -3, while the other runs
        // alongside it.
        _world.Set(Spawn("wall", -3), new Rotation(Maths.Yaw(MathF.PI / 2)));
        // The dasher is 1 - 0.101 = 0.899 from the side wall, a hair within the 0.9 at which a
        // wall ahead stops it.
        var dasher = Spawn("dasher", 2.5f, 0.101f);
        // Starts in mid-charge along the wall, with no aiming, so the path is exact.
        _world.Set(dasher, new ZombieDashState { subState = ZombieDashSubState.Dashing, dashingDirection = -Vector2.UnitX });
        MoveHero(9, -9);

        _game.StepUntil(() => DashStateOf(dasher) == ZombieDashSubState.WanderingStunned, maxSeconds: 2);

        // It stops 0.9 short of the wall ahead: -3 + 0.9 = -2.1.
        Assert.Equal(-2.1f, PlaceOf(dasher).X, 0.15f);
    }

    [Fact]
    public void A_shooter_fires_its_bursts_where_its_aim_locked_recoils_and_cools_down()
    {
        var shooter = Spawn("shooter", 4, 0);
        AssertTakes(1, () => ShooterStateOf(shooter) == ZombieProjectileSubState.TargetingLocked);
        // Moved after the lock, so the shots must still go along -x to where the hero stood.
        MoveHero(0, 2);
        AssertTakes(0.5f, () => ShooterStateOf(shooter) == ZombieProjectileSubState.Firing);
        AssertNear(new Vector2(2, 0), _world.Get<GridVelocity>(shooter).value);

        _game.Step();
        var fan = _world.Query<Projectile>().ToArray();
        // The three shots start half a unit from the shooter at (4, 0): to one side, ahead and to
        // the other side. The middle one, index 1, flies straight along the aim.
        Assert.All(
            fan.Zip((Vector2[])[new(4, -0.5f), new(3.5f, 0), new(4, 0.5f)]),
            each => AssertNear(each.Second, PlaceOf(each.First)));
        AssertNear(-Vector2.UnitX, _world.Get<GridRotation>(fan[1]).forward);
        Assert.Equal((5f, 0x221u), (_world.Get<Projectile>(fan[1]).moveSpeed, (uint)_world.Get<Projectile>(fan[1]).collidesWith));
        Assert.Equal(3, fan.Length);

        _game.Step();
        // The second burst adds one shot to the three of the first, and each burst brings a muzzle
        // flash.
        Assert.Equal((4, 2), (Count<Projectile>(), Count<ParticleZombieMuzzleFlash>()));
        AssertTakes(2, () => ShooterStateOf(shooter) == ZombieProjectileSubState.Targeting);
    }

    [Fact]
    public void A_shooter_without_a_lock_fires_a_frame_after_its_aim_and_along_the_way_it_faces()
    {
        var shooter = Spawn("hasty_shooter", 4, 0);
        AssertTakes(1, () => ShooterStateOf(shooter) == ZombieProjectileSubState.Firing);
        _game.Step();
        // The step after firing begins yields no shot; the next one does.
        Assert.Equal(0, Count<Projectile>());

        // It turns at 0.1 radians a second, so it has barely begun to turn from up the room toward the hero.
        _game.Step();
        var middle = _world.Query<Projectile>().ToArray()[1];
        // After a second of aiming it has turned 0.1 radians from straight up toward -x, which
        // gives (-sin 0.1, cos 0.1).
        AssertNear(new Vector2(-MathF.Sin(0.1f), MathF.Cos(0.1f)), _world.Get<GridRotation>(middle).forward, 0.005f);
    }

    [Fact]
    public void A_shooter_needs_sight_to_begin_but_only_distance_breaks_its_aim()
    {
        BuildWall(2);
        var shooter = Spawn("shooter", 0, 4);
        bool IsAimingAt(float z)
        {
            MoveHero(0, z);
            _game.Step();
            return ShooterStateOf(shooter) == ZombieProjectileSubState.Targeting;
        }

        // The order matters, as each answer builds on the state before. From 4, with the wall at
        // 2: 0 is hidden, so no aim begins; 7 is in sight and begins it; -3 is hidden but 7 away
        // and keeps it; -5 is 9 away and breaks it.
        Assert.Equal([false, true, true, false], ((float[])[0, 7, -3, -5]).Select(IsAimingAt).ToArray());
    }

    [Fact]
    public void A_stun_pins_a_zombie_and_stops_its_clock()
    {
        var shooter = Spawn("shooter", 4, 0);
        _game.StepSeconds(0.5f);
        _world.Add(shooter, new ZombieStunned { position = new(2, 3), timeRemaining = 2 });
        // A velocity that would carry the shooter off if the stun did not pin it at (2, 3).
        _world.Set(shooter, new GridTargetVelocity(new(5, 0)));

        // Aiming takes 1 second and half was spent before the stun: 2 seconds stunned and the
        // other 0.5 make 2.5.
        AssertTakes(2.5f, () => ShooterStateOf(shooter) == ZombieProjectileSubState.TargetingLocked);
        AssertNear(new Vector2(2, 3), PlaceOf(shooter));
    }

    private ZombieDashSubState DashStateOf(Entity dasher) => _world.Get<ZombieDashState>(dasher).subState;

    private ZombieProjectileSubState ShooterStateOf(Entity shooter) => _world.Get<ZombieProjectileState>(shooter).subState;
}
