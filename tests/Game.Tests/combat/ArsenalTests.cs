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
        var place = game.heroPosition + new Vector2(0.28f, 0.96f) * MathF.Min(range - 0.1f, 13);
        game.world.Add(zombie, new ZombieStunned { position = place, timeRemaining = 10 });
        game.ToughenZombies();

        game.StepUntil(() => game.world.Get<Health>(zombie).health < Damage.lethal, maxSeconds: 3);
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
        game.world.Set(zombie, new DamageForceMultiplier { value = 0 });
        game.StepUntil(() => Distance(zombie) < (hero == "volt" ? 2 : 4.5f));
        game.UseEquipment();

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
        var zombie = game.zombies.Single();
        var crate = game.world.SingletonEntity<Buffer<ProjectileImpulse>>();
        game.world.Add(zombie, new ZombieStunned { position = new(0, 7), timeRemaining = 10 });
        game.StepUntil(() => !game.world.Exists(zombie), maxSeconds: 5);
        game.StepSeconds(1);

        Assert.Equal(game.hero, game.world.SingletonEntity<Health>());
        Assert.InRange(game.world.Get<Translation>(crate).value.X, -5.1f, -2.7f);
    }

    [Theory]
    [InlineData("F")]
    [InlineData("^")]
    [InlineData("~")]
    public void A_hazard_hurts_the_hero_from_the_edge_of_its_cell(string hazard)
    {
        var bareRows = string.Concat(Enumerable.Repeat("...........\n", 8));
        using var game = TestGame.InRooms($"w..........\n{bareRows}.....{hazard}.....").ToughenZombies();
        game.Step(2);
        game.world.Remove<PlayerInvinciblePermanent>(game.hero);
        game.Steer(Vector2.UnitY / 2);
        game.StepUntil(() => game.world.Get<Health>(game.hero).health < 3, maxSeconds: 3);

        Assert.InRange(game.heroPosition.Y, 3.4f, 3.7f);
    }
}
