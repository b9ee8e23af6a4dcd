/*
 * Tests how queued hits become lost health, knockback, corpses, effects and invincibility, in an
 * Arena with only a few systems. Hits go into an entity's Damage buffer, through Hit or directly,
 * and take effect at the next step. The blast test goes through ExplosionUtility instead, whose
 * commands must be played back before that step. Zombies start at 10 health and the hero at 3.
 */
namespace Game.Tests;

public sealed class DamageTests() : Arena(_templates, typeof(SpawnOnDeathSystem), typeof(PlayerInvincibleUpdateSystem),
    typeof(PlayerInvinciblePermanentUpdateSystem))
{
    /// <summary>
    /// The corpse has a Lifetime so that tests can find it as the only entity with one.
    /// </summary>
    private const string _templates = """
        - { id: corpse, components: { GridPositionAuthoring: {}, GridRotationAuthoring: {}, GridVelocity: {}, Lifetime: {} } }
        - { id: mortal, parent: zombie, components: { SpawnOnDeath: { entity: corpse, reversed: true } } }
        """;

    [Fact]
    public void Hits_that_are_survived_add_up_with_scaled_knockback_and_one_sound()
    {
        var zombie = Spawn("zombie");
        Hit(zombie, 3, new(2, 0));
        Hit(zombie, 3, new(0, 2));
        _game.Step();

        // 10 - 3 - 3 leaves 4. The forces (2, 0) and (0, 2) come through at half strength as (1,
        // 1), while each hit keeps its own blood direction, with grid Y turned into world Z.
        Assert.Equal(new Health { health = 4, damaged = true }, _world.Get<Health>(zombie));
        Assert.Equal(new(1, 1), _world.Get<GridVelocity>(zombie).value);
        Assert.Equal([Vector3.UnitX, Vector3.UnitZ], All<ParticleBloodSplatter>().Select(blood => blood.direction));
        Assert.Equal(1, Count<AudioEffect>());
    }

    [Fact]
    public void The_dead_leave_a_corpse_that_the_whole_last_blow_throws()
    {
        var zombie = Spawn("mortal", 3, 4);
        Hit(zombie, 6, new(2, 0));
        // 6 and 4 use up the 10 health exactly, so this second hit is the fatal one. The corpse
        // gets its force in full and nothing of the first.
        Hit(zombie, 4, new(0, 2));
        _game.Step();

        var corpse = _world.SingletonEntity<Lifetime>();
        Assert.False(_world.Exists(zombie));
        AssertNear(new Vector3(3, 0, 4), PositionOf(corpse));
        Assert.Equal(new(0, 2), _world.Get<GridVelocity>(corpse).value);
        // The reversed corpse faces -Y, against the way it is thrown.
        Assert.Equal(-Vector2.UnitY, _world.Get<GridRotation>(corpse).forward);
    }

    [Theory]
    [InlineData(false, 2, 1)]
    [InlineData(true, 5, 0)]
    public void The_bonus_shows_among_the_hits_that_got_through_or_else_among_all(bool firstBlocked, float x, int sprays)
    {
        var hits = _world.GetBuffer<Damage>(Spawn("zombie"));
        // If this hit gets through, it alone places the bonus, at x = 2. If both are blocked, the
        // place is the middle of all hits, (2 + 8) / 2 = 5, and no directed spray appears.
        hits.Add(new() { position = new(2, 1, 0), amount = 10, bonus = true, blocked = firstBlocked });
        hits.Add(new() { position = new(8, 1, 0), blocked = true });
        _game.Step();

        Assert.Equal(new(x, 1, 0), _world.Singleton<BonusParticle>().position);
        Assert.Equal(sprays, All<BloodSplatterSpawnerDirectional>().Count(spray => spray.direction.Length() == 1));
    }

    [Fact]
    public void The_invincible_forget_their_hits()
    {
        var zombie = Spawn("zombie");
        _world.Add<Invincible>(zombie);
        Hit(zombie, Damage.lethal, Vector2.One);
        _game.Step();
        // The second step, without protection, would apply the blow if it had been kept in the
        // buffer.
        _world.Remove<Invincible>(zombie);
        _game.Step();

        Assert.Equal(10, HealthOf(zombie));
        Assert.Equal(Vector2.Zero, _world.Get<GridVelocity>(zombie).value);
    }

    [Fact]
    public void The_hero_takes_one_hit_then_none_for_two_seconds_and_dies_in_place()
    {
        // 1/32 is exact in binary, so 64 frames add up to two seconds without rounding.
        _game.frameTime = 1 / 32f;
        var hero = Spawn("hero");
        Hit(hero, 1);
        for (var frame = 0; frame < 64; frame++)
        {
            // The first frame holds both the hit of 1 and a lethal one; a health of 2 shows that
            // only the first counted. The other lethal hits fall in the protected time.
            Hit(hero, Damage.lethal);
            _game.Step();
        }

        Assert.Equal(2, HealthOf(hero));

        _world.Set(hero, new GridTargetVelocity(Vector2.One));
        Hit(hero, Damage.lethal);
        _game.Step();
        Assert.Equal(Vector2.Zero, _world.Get<GridTargetVelocity>(hero).value);
        Assert.False(_world.Has<Player>(hero));
        // One shake for each hit that landed, and none for those ignored in between.
        Assert.Equal(2, Count<ScreenShake>());
    }

    [Fact]
    public void A_dead_hero_keeps_none_of_the_touches_that_go_on_landing()
    {
        var hero = Spawn("hero");
        for (var frame = 0; frame < 10; frame++)
        {
            Hit(hero, Damage.lethal);
            _game.Step();
        }

        // Ten lethal hits give one death and one shake, and the buffer is still emptied for a hero
        // who is already dead.
        Assert.Equal((0, 0, 1), (HealthOf(hero), _world.GetBuffer<Damage>(hero).count, Count<ScreenShake>()));
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    public void Nothing_hurts_the_hero_in_the_first_three_levels(int levelIndex, int healthLeft)
    {
        // The index counts from 0, so 2 is the third level, still protected, and 3 is the first
        // where a hit costs health.
        _world.Create(new CurrentLevel { levelIndex = levelIndex });
        var hero = Spawn("hero");
        Hit(hero, 1);
        _game.Step();

        Assert.Equal(healthLeft, HealthOf(hero));
    }

    [Theory]
    [InlineData(CollisionCategory.Zombie | CollisionCategory.Pushable, 3, 8, 3)]
    [InlineData(CollisionCategory.Hero, 1, 10, 0)]
    public void A_blast_reaches_what_its_mask_names_through_walls_and_at_full_strength(
        CollisionCategory mask, int heroHealth, int zombieHealth, float crateSpeed)
    {
        var (hero, crate) = (Spawn("hero", -1), Spawn("crate", 2));
        // The first stands right under the blast, the second at 3.2 behind the wall, and the third
        // at 3.6, just out of reach, so it keeps its 10.
        Entity[] zombies = [Spawn("zombie"), Spawn("zombie", 0, 3.2f), Spawn("zombie", 0, -3.6f)];
        Spawn("wall", 0, 2);
        // The bodies need a step to be in the physics world before the blast can look for them.
        _game.Step();

        var commands = new Commands(_world);
        ExplosionUtility.ApplyExplosionDamage(_game.host.physics, _world, commands, new(0, 1, 0), 3, 6, 2, mask, bonus: false);
        commands.PlayBack();
        _game.Step();

        Assert.Equal([heroHealth, zombieHealth, zombieHealth, 10], zombies.Prepend(hero).Select(HealthOf));
        Assert.Equal(crateSpeed, _world.Get<PhysicsVelocity>(crate).linear.X, 0.05f);
        // The zombie under the blast has no sideways direction to be pushed in; normalising that
        // zero vector would give NaN.
        Assert.True(float.IsFinite(_world.Get<GridVelocity>(zombies[0]).value.Length()));
    }
}
