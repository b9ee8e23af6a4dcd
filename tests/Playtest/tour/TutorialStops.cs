/*
 * Plays the tutorial by following its pointers, and photographs what a new player is shown.
 * NewPlayer shoots from two places, the loop for steps in the menus and a handler on every game
 * step for lessons, which share one set of sights already taken.
 */
namespace Game.Playtest;

public static class TutorialStops
{
    /// <summary>A picture of each step, and of each lesson in the levels, as a new player meets them.</summary>
    [TourStop]
    public static void NewPlayer(Tour tour)
    {
        const int settlingFrames = 20;

        var game = tour.game;
        var (shot, lesson, age) = (new HashSet<string>(), "", 0);
        game.host.GetSystem<EnabledWithTutorialStepsUpdateSystem>().enabled = true;
        game.StepSeconds(2);
        game.stepped += ShootLesson;
        game.Step(settlingFrames + 1);
        // The limit of 100 moves ends the loop even if the tutorial gets stuck.
        for (var moves = 0; game.tutorialStep != TutorialStep.Complete && moves < 100; moves++)
        {
            if (game.tutorialPointers.Count > 0 && !game.world.Exists<CrateOpened>() && game.ads.showing is null)
                ShootOnce($"{game.tutorialStep}", $"{game.tutorialStep}");
            game.FollowTutorial();
        }

        void ShootLesson()
        {
            // Age counts the steps for which the text has stayed the same. A lesson that appears
            // at step 50 has age 0 there and is shot at step 70.
            var shown = string.Concat(game.TextsOf("lesson"));
            (lesson, age) = (shown, shown == lesson ? age + 1 : 0);
            if (lesson != "" && age == settlingFrames)
                ShootOnce(lesson, "lesson");
        }

        void ShootOnce(string sight, string name)
        {
            // Add refuses a sight seen before. The count already includes the new one, so names
            // start at 01, and the number keeps lessons apart though they share a name.
            if (shot.Add(sight))
                tour.Shoot($"tutorial_{shot.Count:00}_{name}");
        }
    }

    [TourStop]
    public static void NotificationQuestion(Tour tour)
    {
        var game = tour.game;
        game.world.SingletonBuffer<ChapterProgress>()[0].levelIndex = 2;
        game.Run("openCrateFree");
        game.Run("setWeaponUpgradeLevel 0 1");
        game.CollectCrates();
        game.host.GetSystem<EnabledWithTutorialStepsUpdateSystem>().enabled = true;
        tour.Shoot("notification_question", after: 1);
    }
}
