/*
 * Arms a hero and checks whom the gun targets, when it fires and what each shot carries. Arm
 * spawns the hero with a weapon that fires the "shot" template, and the targeting, muzzle and
 * weapon systems do the rest as the game steps. Shots are counted as Projectile entities.
 */
namespace Game.Tests;

public sealed class WeaponTests() : Arena(_templates, typeof(PlayerAutoTargetingUpdateSystem),
    typeof(PlayerWeaponMuzzleUpdateSystem), typeof(PlayerWeaponUpdateSystem))
{
    private const string _templates = """
        - id: shot
          components: { Projectile: {}, Lifetime: {}, GridPositionAuthoring: {}, GridRotationAuthoring: {} }
        """;

    /// <summary>
    /// Tests vary this with "with" expressions, which make a copy, so the shared value stays as it
    /// is.
    /// </summary>
    private static readonly WeaponStats _gun = new() { damage = 5, fireRate = 4, projectiles = 1, attackRadius = 6 };

    /// <summary>
    /// The zombie at z = -4 is hidden by the wall and the one at x = 2 is invincible, so both are
    /// passed over although they are nearer. At exactly the attack radius of 6 the hero still
    /// tracks but holds fire; at 10 he has no target.
    /// </summary>
    [Theory]
    [InlineData(5.9f, true, true)]
    [InlineData(6, true, false)]
    [InlineData(10, false, false)]
    public void The_hero_tracks_the_nearest_zombie_in_sight_and_fires_only_within_range(float distance, bool tracks, bool fires)
    {
        var hero = Arm(_gun);
        Spawn("wall", 0, -2);
        Spawn("zombie", 0, -4);
        _world.Add<Invincible>(Spawn("zombie", 2));
        Spawn("zombie", -distance - 0.5f);
        Spawn("zombie", 0, distance);
        _game.Step();

        Assert.Equal(new(0, tracks ? distance : 0), _world.Get<PlayerAutoTargeting>(hero).targetPosition);
        Assert.Equal((tracks, fires), (_world.Get<PlayerAutoTargeting>(hero).hasTarget, _world.Get<PlayerWeapon>(hero).firing));
    }

    [Fact]
    public void A_shot_is_a_fan_with_the_heros_damage_rounded_up_and_one_kick()
    {
        SelectHero(new() { damageMultiplierBase = 0.1f, damageMultiplierIncrement = 0.1f }, level: 2);
        Arm(_gun with { projectiles = 3, projectileSpread = 0.1f });
        Spawn("zombie", 0, 3);
        _game.StepUntil(() => Count<Projectile>() > 0);

        // Angles are taken from +z towards +x, in radians. The spread of 0.1 is the gap between
        // neighbouring shots, not the width of the fan.
        var headings = _world.Query<Projectile>().ToArray().Select(shot => _world.Get<GridRotation>(shot).forward);
        Assert.Equal([-0.1, 0, 0.1], headings.Select(heading => Math.Round(Math.Atan2(heading.X, heading.Y), 4)));
        Assert.All(All<ProjectileStats>(), stats => Assert.Equal(7u, stats.damageAmount));
        Assert.Equal(new(new(0, 0, -0.0625f), 0.125f), _world.Singleton<ScreenKick>());
    }

    /// <summary>
    /// The hero's bonus and the powerup multiply: 4 x (1 + 1) x 2 = 16. A second has 32 frames
    /// here, which caps the rate of 500.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false, 4)]
    [InlineData(4, 1, true, 16)]
    [InlineData(500, 0, false, 32)] // never two in a frame
    public void The_rate_of_fire_follows_the_hero_and_the_powerup(float fireRate, float heroBonus, bool powerup, int shotsASecond)
    {
        _game.frameTime = 1 / 32f;
        SelectHero(new() { fireRateMultiplierBase = heroBonus });
        if (powerup)
            _world.Create(new ActivePowerupDoubleFireRate());
        Arm(_gun with { fireRate = fireRate });
        Spawn("zombie", 0, 3);
        _game.StepSeconds(1);

        Assert.Equal(shotsASecond, Count<Projectile>());
    }

    [Fact]
    public void A_shot_is_held_while_the_gun_points_at_a_wall_and_leaves_when_a_zombie_comes_first()
    {
        var hero = Arm(_gun with { fireRate = 100 });
        var zombie = Spawn("zombie", 0, 2);
        Spawn("wall", 0, 5);
        _game.Step();

        // The zombie steps aside and the gun still points along +z, now at the wall. At 100 shots
        // a second the rate cannot be what holds the next shot back.
        _world.Set(zombie, new Translation(new(2, 0, 0)));
        _game.Step(3);
        Assert.Equal(1, Count<Projectile>());
        Assert.False(_world.Get<PlayerWeapon>(hero).fired);

        // This zombie stands in the line of fire before the wall, so the gun fires in the next
        // frame.
        Spawn("zombie", 0, 3);
        _game.Step();
        Assert.Equal(2, Count<Projectile>());
    }

    private Entity Arm(WeaponStats weapon)
    {
        var hero = Spawn("hero");
        _world.Add(hero, new PlayerWeaponStats { projectilePrefab = _game.host.conversion.GetTemplate("shot"), value = weapon });
        return hero;
    }
}
