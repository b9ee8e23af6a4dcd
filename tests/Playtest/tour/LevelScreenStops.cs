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
        game.world.Add<ActivePowerupDoubleFireRate>(game.world.Create(new ActivePowerup { duration = 10, timeRemaining = 7 }));
        game.world.Add<ActivePowerupSlowZombies>(game.world.Create(new ActivePowerup { duration = 10, timeRemaining = 4 }));
        game.world.Singleton<PlayerEquipmentCharge>().killedZombies = 3;
        game.StepSeconds(1);
        tour.Shoot("level_display");

        game.ClearRoom();
        ref var charge = ref game.world.Singleton<PlayerEquipmentCharge>();
        charge.killedZombies = charge.requiredZombies;
        game.Steer(Vector2.Zero);
        game.StepSeconds(1);
        tour.Shoot("level_room_complete");

        game.WalkOut();
        game.StepUntil(game.world.Exists<CurrentLevelStatusEnteringRoom>);
        game.StepSeconds(0.2f);
        tour.Shoot("level_between_rooms");

        game.StepUntil(game.world.Exists<CurrentLevelStatusPlaying>);
        game.ClearLevel().StepSeconds(2);
        tour.Shoot("level_cleared");

        game.Tap("doubleCoins");
        game.StepSeconds(1.5f);
        tour.Shoot("ad_card");
    }

    [TourStop]
    public static void GameOver(Tour tour)
    {
        var game = StartOrdinaryLevel(tour);
        game.Run("giveCoins 1234567");
        game.Run("setWeaponCards 0 50");
        game.LoseLevel().StepSeconds(2);
        tour.Shoot("level_game_over");
    }

    [TourStop]
    public static void DeveloperConsole(Tour tour)
    {
        tour.game.Press(Key.F1);
        foreach (var line in (string[])["help", "giveCoins lots", "log consoleFontSize"])
        {
            tour.game.host.input.FeedText(line);
            tour.game.Press(Key.Return);
        }

        tour.game.host.input.FeedText("giveGems 50");
        tour.game.StepSeconds(1.5f);
        tour.Shoot("console");
    }

    private static TestGame StartOrdinaryLevel(Tour tour)
    {
        tour.game.Run("unlockChapter 1");
        tour.game.Run("selectChapter 1");
        tour.game.StepSeconds(1);
        return tour.game.StartLevel().BeginPlay();
    }
}
