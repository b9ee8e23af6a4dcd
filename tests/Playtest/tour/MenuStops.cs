/*
 * Photographs the menus in chosen states of the save. Console commands set up coins, cards, levels
 * and the open tab, then a pause lets the screen settle before the picture. Within a stop the
 * state builds up from one picture to the next, so moving a command changes the later pictures
 * too.
 */
namespace Game.Playtest;

/// <summary>The battle, weapons and heroes tabs, and the options.</summary>
public static class MenuStops
{
    [TourStop]
    public static void Battle(Tour tour)
    {
        tour.Shoot("menu_main", after: 1.5f);
        tour.game.WithEveryOffer();
        tour.game.Run("giveCoins 1234567", "giveGems 1234567", "giveCharacterXP 1234567");
        tour.game.Run("setWeaponCards 8 30", "selectWeapon 8", "selectCharacter 3", "unlockChapter 1", "selectChapter 1");
        tour.Shoot("menu_main_rich", after: 1.5f);
    }

    [TourStop]
    public static void Avatars(Tour tour)
    {
        tour.game.WithoutOffers();
        foreach (var (index, hero) in AssetReferences.instance.characterCollection.characters.Index())
        {
            // The position in the collection doubles as the index that the commands take.
            // Unlocking comes before selecting, and earlier heroes stay unlocked.
            tour.game.Run($"setCharacterUnlocked {index} 1", $"selectCharacter {index}");
            tour.Shoot($"menu_{hero.id}", after: 1.5f);
        }
    }

    [TourStop]
    public static void Weapons(Tour tour)
    {
        tour.game.WithoutOffers();
        tour.game.Run("unlockChapter 2", "giveCoins 300", "setWeaponCards 0 4", "setWeaponCards 1 1", "setWeaponsMenuVisible 1");
        // Spreads the weapons over different states: weapon 0 has 4 cards, weapon 1 a single one,
        // and weapons 2 and 3 have 500 each at levels 99 and 9.
        tour.game.Run("setWeaponCards 2 500", "setWeaponUpgradeLevel 2 99", "setWeaponCards 3 500", "setWeaponUpgradeLevel 3 9");
        tour.Shoot("menu_weapons", after: 1.5f);

        tour.game.Run("toggleWeaponUpgradeInfo 1", "toggleWeaponUpgradeInfo 2", "toggleWeaponUpgradeInfo 3", "selectWeapon 2");
        tour.Shoot("menu_weapons_details", after: 1.5f);

        tour.game.Run("unlockChapter 5");
        // Moves the list by 1300 units, with the details opened above still showing.
        tour.game.Drag(new(500, 400), new(500, 1700));
        tour.Shoot("menu_weapons_locked", after: 1.5f);
    }

    [TourStop]
    public static void Heroes(Tour tour)
    {
        tour.game.Run("giveCoins 5000", "giveCharacterXP 500", "setTalentsMenuVisible 1");
        tour.Shoot("menu_heroes", after: 1.5f);

        // Paid for with the coins and XP given above. The picture follows after 0.3 seconds
        // instead of 1.5, to catch the upgrade in progress.
        tour.game.Tap("UPGRADE");
        tour.Shoot("menu_heroes_upgrading", after: 0.3f);

        tour.game.Tap("previous hero");
        tour.Shoot("menu_heroes_locked", after: 1.5f);

        // Character 5 must be the one that the tap on "previous hero" brought into view, or the
        // next pictures show a hero that these commands did not touch.
        tour.game.Run("setCharacterUnlocked 5 1", "setCharacterUpgradeLevel 5 9");
        tour.Shoot("menu_heroes_unselected", after: 1.5f);

        tour.game.Run("setCharacterUpgradeLevel 5 99", "selectCharacter 5");
        tour.Shoot("menu_heroes_max", after: 1.5f);
    }

    [TourStop]
    public static void Options(Tour tour)
    {
        tour.game.Tap("setOptionsMenuVisible 1");
        tour.Shoot("options", after: 1.5f);
        tour.game.Tap("PRIVACY");
        // These taps need the options to be still open from the first one.
        tour.game.Tap("Sound");
        tour.Shoot("options_privacy", after: 0.5f);
        tour.game.Tap("QUIT GAME");
        tour.Shoot("quit", after: 0.5f);
    }
}
