/*
 * Plays one fixed fight per theme and takes two pictures of it, one in the thick of it and one
 * near the far end of the cleared room. Themes boots the game afresh after each fight, so that
 * nothing carries over and the looks can be compared.
 */
namespace Game.Playtest;

/// <summary>The same fight in each chapter's look, and the open door after it.</summary>
public static class ThemeStops
{
    private const string _room = """
        = C . . . . . . . B =
        C . . w . . . . b . =
        . . . . . . . . . . .
        . r . . . w . . . . .
        - - . . . . . . . # #
        . . . b . . . r . . C
        . w . . . . w . . . .
        B . . . . . . . . w .
        . . . . . . . . . . .
        . . . . . . . . . . .
        . . . . . . . . . . .
        = . . . . . . . - - .
        = . . . . . . . . . .
        . . . . . . . . . . .
        O O . . . . . . . . .
        O O . . . . . . . . =
        . . . . . . . . . B .
        """;

    [TourStop]
    public static void Themes(Tour tour)
    {
        foreach (var theme in Showroom.themes)
        {
            Fight(tour, theme);
            tour.StartOver();
        }
    }

    private static void Fight(Tour tour, string theme)
    {
        // The empty second room gives the first one somewhere to lead to once it is cleared.
        var game = tour.game.UseRooms([TestGame.RoomFrom(_room, theme), TestGame.RoomFrom("", theme)]).StartLevel().BeginPlay();
        var horde = game.zombies.Length;
        game.Steer(new(-0.2f, 1));
        game.StepUntil(() => game.heroPosition.Y > 4.5f);
        game.Steer(Vector2.Zero);
        // Waits for at least two deaths: a horde of 9 must be down to 7.
        game.StepUntil(() => game.zombies.Length < horde - 1);
        game.StepSeconds(0.7f);
        game.StepUntil(() => game.world.Get<PlayerWeapon>(game.hero).fired);
        // Two frames carry the new shots clear of the muzzle.
        game.Step(2);
        tour.Shoot($"theme_{theme}");

        game.ClearRoom();
        game.Steer(Vector2.UnitY);
        game.StepUntil(() => game.heroPosition.Y > 13);
        tour.Shoot($"theme_{theme}_cleared");
    }
}
