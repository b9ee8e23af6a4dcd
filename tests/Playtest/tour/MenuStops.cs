namespace Game.Playtest;

/// <summary>The battle, weapons and heroes tabs.</summary>
public static class MenuStops
{
    [TourStop]
    public static void Battle(Tour tour)
    {
        Show(tour, "menu_main");
        tour.game.WithEveryOffer();
        Run(tour, "giveCoins 1234567", "giveGems 1234567", "giveCharacterXP 1234567", "setWeaponCards 8 30", "selectWeapon 8");
        Run(tour, "selectCharacter 3", "unlockChapter 1", "selectChapter 1");
        Show(tour, "menu_main_rich");
    }

    [TourStop]
    public static void Weapons(Tour tour)
    {
        tour.game.WithoutOffers();
        Run(tour, "unlockChapter 2", "giveCoins 300", "setWeaponCards 0 4", "setWeaponCards 1 1", "setWeaponsMenuVisible 1");
        Run(tour, "setWeaponCards 2 500", "setWeaponUpgradeLevel 2 99", "setWeaponCards 3 500", "setWeaponUpgradeLevel 3 9");
        Show(tour, "menu_weapons");

        Run(tour, "toggleWeaponUpgradeInfo 1", "toggleWeaponUpgradeInfo 2", "toggleWeaponUpgradeInfo 3", "selectWeapon 2");
        Show(tour, "menu_weapons_details");

        Run(tour, "unlockChapter 5");
        tour.game.Drag(new(500, 400), new(500, 1700));
        Show(tour, "menu_weapons_locked");
    }

    [TourStop]
    public static void Heroes(Tour tour)
    {
        Run(tour, "giveCoins 5000", "giveCharacterXP 500", "setTalentsMenuVisible 1");
        Show(tour, "menu_heroes");

        tour.game.Tap("UPGRADE");
        Show(tour, "menu_heroes_upgrading", seconds: 0.3f);

        tour.game.Tap("previous hero");
        Show(tour, "menu_heroes_locked");

        Run(tour, "setCharacterUnlocked 5 1", "setCharacterUpgradeLevel 5 9");
        Show(tour, "menu_heroes_unselected");

        Run(tour, "setCharacterUpgradeLevel 5 99", "selectCharacter 5");
        Show(tour, "menu_heroes_max");
    }

    private static void Run(Tour tour, params string[] lines) => Array.ForEach(lines, tour.game.Run);

    private static void Show(Tour tour, string name, float seconds = 1.5f)
    {
        tour.game.StepSeconds(seconds);
        tour.Shoot(name);
    }
}
