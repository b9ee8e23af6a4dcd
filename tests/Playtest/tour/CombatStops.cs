namespace Game.Playtest;

/// <summary>Every weapon, every hero's equipment, the props and the pickups, in action.</summary>
public static class CombatStops
{
    private const string _range = """
        . . . . . . . . . . .
        . . w . . . . . b . .
        . . . . . . w . . . .
        . . . . w . . w . . .
        . . . w . . w . . . .
        . . . . . w . . . . .
        """;

    [TourStop]
    public static void Weapons(Tour tour)
    {
        var game = tour.game.UseRooms(_range);
        foreach (var weapon in TestGame.content.All<WeaponAuthoring>())
        {
            Enter(game.WithWeapon(weapon.id["weapon_".Length..]));
            game.StepSeconds(0.3f);

            // The volley is caught two cells out of the muzzle.
            game.StepUntil(() => game.world.Get<PlayerWeapon>(game.hero).fired);
            game.StepSeconds(2 / weapon.defaultStats.projectileMoveSpeed);
            tour.Shoot(weapon.id);
            Leave(game);
        }
    }

    [TourStop]
    public static void Equipment(Tour tour)
    {
        var game = tour.game.UseRooms(_range);
        Show("rook", "mine", 0.65f, () => !game.world.Any<Mine>());
        Show("tess", "bear_trap", 0.65f, game.world.Any<ZombieStunned>);
        Show("blaze", "rocket", 0.2f, () => !game.world.Any<Rocket>());
        Show("kiri", "boomerang", 0.25f, game.world.Any<CoinPickup>);
        Show("doc", "sticky_grenade", 0.3f, game.world.Any<CoinPickup>);

        Enter(game.WithHero("volt"));
        var feet = game.world.Get<Translation>(game.hero).value;
        game.StepUntil(() => game.host.physics.AnyWithin(feet, 1.2f, CollisionCategory.Zombie));
        game.UseEquipment();
        game.StepSeconds(0.12f);
        tour.Shoot("equipment_shockwave");

        void Show(string hero, string equipment, float secondsUntilSeen, Func<bool> hasStruck)
        {
            Enter(game.WithHero(hero));
            game.StepSeconds(0.5f);
            game.UseEquipment();
            game.Steer(-Vector2.UnitY);
            game.StepSeconds(secondsUntilSeen);
            tour.Shoot($"equipment_{equipment}");
            game.StepUntil(hasStruck);
            game.StepSeconds(0.12f);
            tour.Shoot($"equipment_{equipment}_strikes");
            Leave(game);
        }
    }

    [TourStop]
    public static void Props(Tour tour)
    {
        var game = tour.game.UseRooms("""
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . w . . . . . . m
            . . B . . . w . B . .
            . . . . w . . . . . .
            . . . . B . B . . . .
            . . . . . . . . . . .
            . F . . . . . . . C C
            . . . . . . . . . . .
            ^ ^ . . . . . . . ~ ~
            ^ ^ . . . . . . C ~ ~
            """).StartLevel();
        game.StepSeconds(0.5f);
        tour.Shoot("props");

        game.BeginPlay();
        game.Kill(game.world.Query<Health>().Without<Zombie>().Without<Player>().first);
        game.StepSeconds(0.7f);
        tour.Shoot("props_barrels");
    }

    [TourStop]
    public static void Pickups(Tour tour)
    {
        var game = Enter(tour.game.UseRooms("""
            . . . . . . . . . . m
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . . . . . . . . .
            . . . f . w . l . . .
            """));
        foreach (var zombie in game.zombies.Where(zombie => game.world.Get<GridPosition>(zombie).value.X < 4))
        {
            game.world.Get<CoinSpawnOnDeathCoins>(zombie).amount = 4;
            game.Kill(zombie);
        }

        game.StepSeconds(0.9f);
        tour.Shoot("pickups");
    }

    /// <summary>Starts the level and walks a little way into the room.</summary>
    private static TestGame Enter(TestGame game)
    {
        game.StartLevel().BeginPlay().ToughenZombies().Steer(Vector2.UnitY);
        game.StepUntil(() => game.heroPosition.Y > 2.5f);
        game.Steer(Vector2.Zero);
        return game;
    }

    private static void Leave(TestGame game)
    {
        game.LiftFinger();
        game.Run("exitLevel");
        game.StepUntil(() => game.inMenus);
    }
}
