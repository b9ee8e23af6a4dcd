/*
 * Tests the attack patterns and movement of the mortar, its boss, the projectile boss and the
 * spider in a bare pen that runs just the systems named in the constructor. A test spawns a zombie
 * by name, steps the game until a state or a count of shells appears, and then reads positions and
 * velocities from the world. The hero stands at the origin until MoveHero is called. One theory
 * calls the landing-area calculation directly, without stepping.
 */
namespace Game.Tests;

public sealed class BossTests() : ZombiePen(
    typeof(ZombieMortarUpdateSystem), typeof(ZombieMortarBossUpdateSystem), typeof(ZombieProjectileBossUpdateSystem),
    typeof(ZombieSpiderBossUpdateSystem))
{
    /// <summary>
    /// Six units take 3 seconds. At that rate half a unit would take 0.25, but the flight still
    /// lasts 1.
    /// </summary>
    [Theory]
    [InlineData(6, 3)]
    [InlineData(0.5f, 1)]
    public void A_mortar_throws_over_walls_at_where_the_hero_stood_when_its_aim_locked(float distance, float flightSeconds)
    {
        BuildWall(3);
        var mortar = Spawn("mortar", 0, distance);
        AssertTakes(2, () => _world.Get<ZombieMortarState>(mortar).subState == ZombieMortarSubState.TargetingLocked);
        // The hero leaves after the lock, yet the shell below must still head for the origin.
        MoveHero(5, 0);

        AssertTakes(1, () => Count<Mortar>() == 1);
        var shell = All<Mortar>()[0];
        Assert.Equal((new Vector2(0, distance), Vector2.Zero, flightSeconds), (shell.origin, shell.destination, shell.duration));
        AssertTakes(4, () => Count<Mortar>() == 2);
    }

    [Fact]
    public void The_mortar_boss_throws_a_single_shell_a_ring_that_keeps_off_the_walls_or_a_scatter()
    {
        MoveHero(6, 0);
        Spawn("mortar_boss", 6, 6);
        // Keyed by the number of shells in a throw; a later throw of the same size replaces the
        // earlier one.
        var patterns = new Dictionary<int, Vector2[]>();
        for (var i = 0; i < 30; i++)
        {
            _game.StepUntil(() => Count<Mortar>() > 0);
            patterns[Count<Mortar>()] = [.. All<Mortar>().Select(shell => shell.destination)];
            // Clearing the shells makes the next count that of a single throw.
            _world.Destroy(_world.Query<Mortar>());
        }

        Assert.Equal([1, 4, 6], patterns.Keys.Order());
        Assert.Equal(new(6, 0), patterns[1][0]);

        // The pen's floor ends at ±10.5, and a shell lands 1.5 short of a wall.
        Assert.All(
            patterns[4].Zip((Vector2[])[new(6, 0), new(9, 6), new(6, 9), new(0, 6)]),
            each => AssertNear(each.Second, each.First));
        Assert.All(patterns[6], spot => Assert.InRange(Vector2.Distance(spot, new(6, 6)), 2, 3));
    }

    [Theory]
    [InlineData(-5, 6, -4, 4)] // the width of the campaign's rooms
    [InlineData(-10, 11, -9, 9)]
    [InlineData(-2, 0, -1.5f, -1.5f)] // too narrow to keep off both walls: the middle
    public void A_boss_shell_lands_on_the_floor_of_a_room_of_any_size(int min, int max, float lowest, float highest)
    {
        // Cells reach half a unit past their centres and max is exclusive: -5 to 6 gives a floor
        // from -5.5 to 5.5, and 1.5 off each side leaves -4 to 4. For -2 to 0 the limits would
        // cross, at -1 and -2, so both become -1.5.
        var area = ZombieStateUtility.GetShellLandingArea(new(new(min, 0), new(max, 30)));

        Assert.Equal((lowest, highest), (area.min.X, area.max.X));
        Assert.Equal((1, 28), (area.min.Y, area.max.Y));
    }

    [Fact]
    public void The_projectile_boss_fires_three_volleys_that_differ_in_their_bounces_and_spins_through_one()
    {
        _world.Set(Spawn("projectile_boss", 0, 2), new GridAcceleration(1000));

        _game.StepSeconds(12);

        // One shot stands for each distinct speed, and sorting by speed fixes the order that the
        // indices below rely on.
        var shots = _world.Query<Projectile>().ToArray().DistinctBy(shot => _world.Get<Projectile>(shot).moveSpeed)
            .OrderBy(shot => _world.Get<Projectile>(shot).moveSpeed).ToArray();
        Assert.Equal([1, 0, 2, 2], shots.Select(shot => (int)_world.Get<ProjectileStats>(shot).remainingBounces));
        AssertNear(-Vector2.UnitY, _world.Get<GridRotation>(shots[2]).forward);
        AssertNear(Vector2.UnitX, _world.Get<GridRotation>(shots[3]).forward);
    }

    [Fact]
    public void The_projectile_boss_chases_only_until_the_hero_leaves_its_area_and_then_roams_within_it()
    {
        MoveHero(0, -3);
        var boss = Spawn("projectile_boss", 0, 5);
        _game.Step();
        AssertNear(-Vector2.UnitY, TargetVelocityOf(boss));

        MoveHero(0, -9);
        var path = new List<Vector2>();
        _game.stepped += () => path.Add(PlaceOf(boss));
        _game.StepSeconds(30);

        Assert.All(
            path, place => Assert.True(place is { X: > -3.3f and < 3.3f, Y: > -3.3f and < 5.3f }, $"It strayed to {place}."));
        // Staying within bounds would also hold for a boss that stood still, so it must cover more
        // than 4 units sideways.
        Assert.True(path.Max(place => place.X) - path.Min(place => place.X) > 4);
        Assert.Equal(0, Count<Projectile>());
    }

    [Fact]
    public void The_spider_winds_up_at_once_and_throws_bodies_the_way_it_faces()
    {
        Spawn("spider_boss", 0, 4);

        AssertTakes(1, () => Count<ZombieSpawnCapsule>() == 1);
        // The body flies up the room, away from the hero at the origin: the facing decides, not
        // the target.
        AssertNear(new Vector3(0, 0, 3), _world.Get<PhysicsVelocity>(_world.Query<ZombieSpawnCapsule>().single).linear);
        AssertTakes(3, () => Count<ZombieSpawnCapsule>() == 2);
        Assert.Equal(0, Count<ParticleZombieMuzzleFlash>());
    }
}
