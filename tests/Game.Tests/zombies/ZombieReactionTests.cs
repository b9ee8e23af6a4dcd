/*
 * Checks how zombies respond to hits, closeness, death and hatching. A test spawns its zombies
 * around the hero, whom the pen has put at the origin, sets up a cause such as damage or a
 * component, steps the game and reads the outcome from the world. The constructor names the
 * systems that most of this needs, while the spawn animation's system is added by its own test.
 */
namespace Game.Tests;

public sealed class ZombieReactionTests() : ZombiePen(
    typeof(ZombieNavigationTargetUpdateSystem), typeof(ZombieArmorUpdateSystem), typeof(ZombiePlayerCollisionUpdateSystem),
    typeof(ZombieProximityRankUpdateSystem), typeof(ZombieSpawnCapsuleSpawnOnDeathSystem), typeof(ZombieSpawnCapsuleUpdateSystem))
{
    /// <summary>
    /// The first four rows bracket two limits: a brush counts below 0.75 from the hero, and a
    /// zombie is left behind when its z is more than 3 below the hero's. The last row is out of
    /// reach of both, so only the hit can provoke it.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0, false, false)]
    [InlineData(0.74f, 0, false, true)]
    [InlineData(9, -3, false, false)]
    [InlineData(9, -3.1f, false, true)]
    [InlineData(0, 9, true, true)]
    public void A_zombie_is_provoked_by_a_hit_a_brush_or_being_left_behind(float x, float z, bool isHit, bool isProvoked)
    {
        var zombie = Spawn("undead", x, z);
        if (isHit)
            Hit(zombie, 0);

        _game.Step();

        Assert.Equal((isProvoked, 0), (IsAggroed(zombie), Count<AlertParticle>()));
    }

    // Distances are to a body of radius 0.4. The first zombie is hit.
    [Theory]
    [InlineData(new[] { 0, 3.3f, 5.6f, 6.9f, 7.8f }, 4)] // three hops of 3, 2 and 1, and no fourth
    [InlineData(new[] { 0, 3.3f, 5.8f }, 2)] // too far for a second hop
    [InlineData(new[] { 0, 0.1f, 0.2f, 0.3f, -3.3f }, 4)] // three at most, the nearest
    [InlineData(new[] { 0, 3.3f, 5.6f, 6.8f, 6.9f }, 4)] // the last hop wakes one
    public void The_alarm_spreads_less_far_with_each_hop(float[] places, int aggroed)
    {
        // At z = 8 nobody is brushed or left behind, so only the hit and its alarm provoke. Less
        // the body's 0.4, gaps of 3.3, 2.3 and 1.3 come to 2.9, 1.9 and 0.9, each just within its
        // hop, while a gap of 2.5 leaves 2.1, too far for the second.
        var zombies = Array.ConvertAll(places, x => Spawn("undead", x, 8));
        Hit(zombies[0], 1);

        _game.Step(2);

        Assert.Equal(zombies[..aggroed], zombies.Where(IsAggroed));
        // One particle for each zombie alarmed by another; the one that was hit shows none.
        Assert.Equal(aggroed - 1, Count<AlertParticle>());
    }

    // A negative amount is a hit that was blocked.
    [Theory]
    [InlineData(5, new[] { -2, -2 }, 1, 20)] // soaked up in silence
    [InlineData(3, new[] { -10 }, 0, 20)] // the hit that breaks the armor is absorbed whole
    [InlineData(3, new[] { 4, -2 }, 3, 14)] // only the leading blocked hits are
    [InlineData(0, new[] { -4 }, 0, 16)]
    public void Armor_absorbs_blocked_hits_and_goes_when_it_is_spent(uint armor, int[] hits, uint armorLeft, int healthLeft)
    {
        var zombie = Spawn("undead", 5, 5);
        var shield = _world.Create();
        _world.Add(zombie, new ZombieArmor { armor = armor });
        _world.Add(zombie, new ZombieArmorModel { entity = shield });
        _world.Add<ProjectileBlocker>(zombie);
        // The sign becomes the blocked flag, and the order is kept because it matters: after an
        // open hit of 4, a blocked 2 no longer meets the armor, and health drops by 6 to 14.
        foreach (var hit in hits)
            _world.GetBuffer<Damage>(zombie).Add(new() { amount = (uint)Math.Abs(hit), blocked = hit < 0 });

        _game.Step(2);

        Assert.Equal((armorLeft, healthLeft, true), (_world.Get<ZombieArmor>(zombie).armor, HealthOf(zombie), IsAggroed(zombie)));
        Assert.Equal((armorLeft > 0, armorLeft > 0), (_world.Has<ProjectileBlocker>(zombie), _world.Exists(shield)));
        Assert.Equal(healthLeft < 20, _world.Any<AudioEffect>());
    }

    [Theory]
    [InlineData(0.95f, 3)]
    [InlineData(0.85f, 0)]
    public void A_touch_kills_the_hero(float distance, int healthLeft)
    {
        // Contact begins somewhere between 0.85 and 0.95, of which 0.5 is the radius set here.
        _world.Add(Spawn("undead", distance), new ZombiePlayerCollision { radius = 0.5f });
        _game.Step();
        Assert.Equal(healthLeft, HealthOf(_hero));
    }

    [Fact]
    public void Zombies_are_ranked_from_the_bottom_of_the_room()
    {
        // Height in the room decides, not the order of spawning: -2 is lowest and gets 0, 3 gets 1
        // and 5 gets 2.
        var zombies = Array.ConvertAll([5, -2, 3], z => Spawn("undead", 4, z));
        Array.ForEach(zombies, zombie => _world.Add<ZombieProximityRank>(zombie));

        _game.Step();

        Assert.Equal([2, 0, 1], zombies.Select(zombie => (int)_world.Get<ZombieProximityRank>(zombie).value));
    }

    [Theory]
    [InlineData(0, 2, 0, 1)]
    [InlineData(-1, 0, -1, 0)]
    [InlineData(0, -3, 0, -1)]
    [InlineData(0, 0, 0, 1)]
    public void A_splitter_throws_a_fan_of_capsules_the_way_it_is_thrown_and_shares_its_coins(
        float x, float y, float aheadX, float aheadZ)
    {
        _world.Create(new PickupPrefabCollection());
        var splitter = Spawn("undead", 4, 5);
        var capsule = _game.host.conversion.GetTemplate("egg");
        _world.Add(splitter, new ZombieSpawnCapsuleSpawnOnDeath { spawnCapsule = capsule, count = 3, angle = 90 });
        _world.Set(splitter, new CoinSpawnOnDeathCoins { amount = 10 });
        // Only the direction of the force counts: lengths of 2, 1 and 3 all give a forward speed
        // of 4, and no force at all falls back to +z.
        Hit(splitter, Damage.lethal, force: new(x, y));

        _game.Step();

        var capsules = _world.Query<ZombieSpawnCapsule>().ToArray();
        // 10 coins among 3 leave 1 over, which goes to the last capsule.
        Assert.Equal([3, 3, 4], capsules.Select(each => (int)_world.Get<ZombieSpawnCapsuleCoins>(each).value));
        AssertNear(new Vector3(4, 1, 5), PositionOf(capsules[0]));
        AssertNear(new Vector3(aheadX * 4, 1.6f, aheadZ * 4), _world.Get<PhysicsVelocity>(capsules[1]).linear);
        // The middle capsule flies straight ahead and the last one at 90 degrees to it: ahead (0,
        // 1) gives (4, 1.6, 0) here.
        AssertNear(new Vector3(aheadZ * 4, 1.6f, -aheadX * 4), _world.Get<PhysicsVelocity>(capsules[2]).linear);
    }

    [Theory]
    [InlineData(10, 12, 5.2f, 5.2f)] // 12.5 goes to the even neighbour
    [InlineData(56000, 65535, 5.2f, 5.2f)]
    [InlineData(10, 12, 3.2f, 4)] // out of a wall
    [InlineData(10, 12, 30, 10)] // back into the room
    public void A_capsule_hatches_a_provoked_zombie_where_it_can_be_reached(uint baseHealth, int health, float z, float hatchedZ)
    {
        BuildWall(3);
        // Replaces the egg's own 10. With the pen's multiplier, 56000 * 1.25 = 70000 is capped at
        // 65535, the most that 16 bits hold.
        _world.Get<ZombieSpawnCapsule>(Spawn("egg", 0, z)).zombieBaseHealth = baseHealth;

        AssertTakes(1, () => Count<ZombieSpawnCapsule>() == 0);

        var hatchling = _world.Query<Zombie>().single;
        Assert.Equal(
            (health, 7, true), (HealthOf(hatchling), _world.Get<CoinSpawnOnDeathCoins>(hatchling).amount, IsAggroed(hatchling)));
        AssertNear(new Vector3(0, 0, hatchedZ), PositionOf(hatchling));
    }

    [Fact]
    public void In_a_world_that_asks_for_it_a_zombie_rises_shaking_from_the_floor()
    {
        Assert.Null(_game.host.FindSystem<ZombieSpawnAnimationUpdateSystem>());
        // Called for its effect alone: the system is absent until it is asked for.
        _game.host.GetSystem<ZombieSpawnAnimationUpdateSystem>();
        var zombie = Spawn("undead", 4, 5);
        // This and the next two lines make the zombie one that is still rising; the end of the
        // animation must undo this removal and the invincibility.
        _world.Remove<GridTargetVelocity>(zombie);
        _world.Add<Invincible>(zombie);
        _world.Add<GridPositionHeightOffset>(zombie);
        _world.Add(zombie, new ZombieSpawnAnimation { duration = 1, shakeAmount = 0.2f });

        // 15 frames at 60 a second are a quarter of the animation, which lifts the zombie from -1
        // to -0.75.
        _game.Step(15);
        Assert.Equal(-0.75f, PositionOf(zombie).Y, 0.001f);
        // A shake of up to 0.2 on both axes moves it by at most 0.2 * sqrt(2) = 0.283.
        Assert.InRange(Vector2.Distance(new(4, 5), PlaceOf(zombie)), 0.001f, 0.29f);

        AssertTakes(0.75f, () => _world.Has<GridTargetVelocity>(zombie) && !_world.Has<Invincible>(zombie));
        AssertNear(new Vector3(4, 0, 5), PositionOf(zombie));
    }

    private bool IsAggroed(Entity zombie) => _world.Get<NavigationAgentTargetReference>(zombie).targetEntity == _hero;
}
