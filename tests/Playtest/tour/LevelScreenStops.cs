/*
 * Follows the screens of an ordinary level, from the title to victory or defeat. Playing and
 * GameOver both start through StartOrdinaryLevel and then push one game onwards, so their pictures
 * depend on the order of the steps before them.
 */
namespace Game.Playtest;

/// <summary>What is on screen around and during a level.</summary>
public static class LevelScreenStops
{
    [TourStop]
    public static void Title(Tour tour) => tour.Shoot("title");

    [TourStop]
    public static void Playing(Tour tour)
    {
        var game = StartOrdinaryLevel(tour);
        game.Steer(new(0.5f, 0.3f));
        // The two powerups have 7 and 4 of their 10 seconds left, so their displays stand at
        // different heights.
        game.world.Add<ActivePowerupDoubleFireRate>(game.world.Create(new ActivePowerup { duration = 10, timeRemaining = 7 }));
        game.world.Add<ActivePowerupSlowZombies>(game.world.Create(new ActivePowerup { duration = 10, timeRemaining = 4 }));
        game.world.Singleton<PlayerEquipmentCharge>().killedZombies = 3;
        tour.Shoot("level_display", after: 1);

        game.ClearRoom();
        ref var charge = ref game.world.Singleton<PlayerEquipmentCharge>();
        // Raises the charge from partly filled to exactly what is required, so this picture shows
        // it complete.
        charge.killedZombies = charge.requiredZombies;
        game.Steer(Vector2.Zero);
        tour.Shoot("level_room_complete", after: 1);

        game.WalkOut();
        game.StepUntil(game.world.Exists<CurrentLevelStatusEnteringRoom>);
        tour.Shoot("level_between_rooms", after: 0.2f);

        game.StepUntil(game.world.Exists<CurrentLevelStatusPlaying>);
        game.ClearLevel().StepSeconds(2);
        tour.Shoot("level_cleared");

        game.Tap("doubleCoins");
        tour.Shoot("ad_card", after: 1.5f);
    }

    [TourStop]
    public static void GameOver(Tour tour)
    {
        var game = StartOrdinaryLevel(tour);
        game.Run("giveCoins 1234567");
        game.Run("setWeaponCards 0 50");
        game.Wound();
        tour.Shoot("level_hit", after: 0.25f);
        game.Wound();
        tour.Shoot("level_near_death", after: 1.2f);
        // The third wound is the fatal one. Death is caught after 0.12 seconds, and the game over
        // screen 2 seconds later, at 2.12.
        game.Wound();
        tour.Shoot("level_death", after: 0.12f);
        tour.Shoot("level_game_over", after: 2);
    }

    private static TestGame StartOrdinaryLevel(Tour tour)
    {
        // The chapter is chosen before StartLevel, which starts whatever is selected.
        tour.game.WithoutOffers().Run("unlockChapter 1", "selectChapter 1");
        tour.game.StepSeconds(1);
        return tour.game.StartLevel().BeginPlay();
    }
}
