/*
 * Stages fights for the picture tour. Enter starts the level, toughens the zombies and walks the
 * hero into the room, then leaves the finger steering at zero so that the caller decides what
 * comes next. Weapons and Equipment share one room and call LeaveLevel between subjects, so a
 * single booted game serves the whole stop. Props drives the level itself, because its first
 * picture comes before play begins.
 */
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
        foreach (var weapon in AssetReferences.instance.weaponCollection!.weapons)
            ShowWeapon(tour, weapon);
    }

    public static void ShowWeapon(Tour tour, WeaponAuthoring weapon)
    {
        // The slice drops the seven characters of the prefix, so an id of weapon_minigun is handed
        // on as minigun. An id shorter than the prefix would throw here.
        var game = Enter(tour.game.UseRooms(_range).WithWeapon(weapon.id["weapon_".Length..]));
        game.StepSeconds(0.3f);

        // The volley is caught two cells out of the muzzle.
        game.StepUntil(() => game.world.Get<PlayerWeapon>(game.hero).fired);
        // Distance divided by speed gives the delay: at a speed of 10 cells a second the picture
        // comes 0.2 seconds after the shot.
        tour.Shoot(weapon.id, after: 2 / weapon.defaultStats.projectileMoveSpeed);
        game.LeaveLevel();
    }

    [TourStop]
    public static void Equipment(Tour tour)
    {
        var game = tour.game.UseRooms(_range);
        // Each predicate states how a strike shows in the world. The mine and the rocket have
        // struck once none is left, so they must exist by the time Show starts waiting.
        Show("rook", "mine", 0.65f, () => !game.world.Any<Mine>());
        Show("tess", "bear_trap", 0.65f, game.world.Any<ZombieStunned>);
        Show("blaze", "rocket", 0.2f, () => !game.world.Any<Rocket>());
        Show("kiri", "boomerang", 0.25f, game.world.Any<CoinPickup>);
        Show("doc", "sticky_grenade", 0.3f, game.world.Any<CoinPickup>);

        Enter(game.WithHero("volt"));
        var feet = game.world.Get<Translation>(game.hero).value;
        // Enter has brought the hero to rest, so the position read once above still holds while
        // the zombies close in to 1.2.
        game.StepUntil(() => game.host.physics.AnyWithin(feet, 1.2f, CollisionCategory.Zombie));
        game.UseEquipment();
        tour.Shoot("equipment_shockwave", after: 0.12f);

        void Show(string hero, string equipment, float secondsUntilSeen, Func<bool> hasStruck)
        {
            Enter(game.WithHero(hero));
            game.StepSeconds(0.5f);
            game.UseEquipment();
            // Steers back the way Enter came, and goes on doing so through both pictures.
            game.Steer(-Vector2.UnitY);
            tour.Shoot($"equipment_{equipment}", after: secondsUntilSeen);
            game.StepUntil(hasStruck);
            tour.Shoot($"equipment_{equipment}_strikes", after: 0.12f);
            game.LeaveLevel();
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
        tour.Shoot("props", after: 0.5f);

        game.BeginPlay();
        // Without zombies and the player, what remains with health is scenery; query order decides
        // which piece goes first.
        game.Kill(game.world.Query<Health>().Without<Zombie>().Without<Player>().first);
        tour.Shoot("props_barrels", after: 0.7f);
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
            // Set before the kill, since the amount belongs to the zombie that is about to die.
            game.world.Get<CoinSpawnOnDeathCoins>(zombie).amount = 4;
            game.Kill(zombie);
        }

        tour.Shoot("pickups", after: 0.9f);
    }

    /// <summary>Starts the level and walks a little way into the room.</summary>
    private static TestGame Enter(TestGame game)
    {
        game.StartLevel().BeginPlay().ToughenZombies().Steer(Vector2.UnitY);
        // Steer sets a direction and the steps do the walking, so the wait comes between the two
        // calls to Steer.
        game.StepUntil(() => game.heroPosition.Y > 2.5f);
        game.Steer(Vector2.Zero);
        return game;
    }
}
