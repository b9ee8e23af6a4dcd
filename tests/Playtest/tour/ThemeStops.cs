namespace Game.Playtest;

public static class ThemeStops
{
    [TourStop]
    public static void Showrooms(Tour tour)
    {
        var showroom = new Showroom(tour.game.host);
        foreach (var theme in Showroom.themes)
        {
            showroom.Enter(theme);
            tour.game.Step();
            tour.Shoot($"theme_{theme}");
        }
    }
}
