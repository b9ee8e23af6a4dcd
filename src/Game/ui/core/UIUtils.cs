/*
 * Derives the current screen from which singletons exist, storing nothing itself. The absence of
 * CurrentLevel means menus, where the tab singletons pick the screen; during a level, the status
 * singletons do.
 */
namespace Game.UI;

/// <summary>Which screen the player is on.</summary>
public static class UIUtils
{
    public static bool InMenus(EntitySystem system) => !system.Exists<CurrentLevel>();

    /// <summary>
    /// The main menu has no singleton of its own and is what remains when no tab is open. A further
    /// tab has to be excluded here too, or both would show together.
    /// </summary>
    public static bool ShowMainMenu(EntitySystem system) =>
        InMenus(system)
        && !system.Exists<TalentsMenu>()
        && !system.Exists<WeaponsMenu>()
        && !system.Exists<EquipmentMenu>()
        && !system.Exists<StoreMenu>();

    public static bool ShowTalentsMenu(EntitySystem system) => InMenus(system) && system.Exists<TalentsMenu>();

    public static bool ShowWeaponsMenu(EntitySystem system) => InMenus(system) && system.Exists<WeaponsMenu>();

    public static bool ShowEquipmentMenu(EntitySystem system) => InMenus(system) && system.Exists<EquipmentMenu>();

    public static bool ShowStoreMenu(EntitySystem system) => InMenus(system) && system.Exists<StoreMenu>();

    public static bool ShowLevelPlaying(EntitySystem system) =>
        system.Exists<CurrentLevelStatusWaiting>()
        || system.Exists<CurrentLevelStatusPlaying>()
        || system.Exists<CurrentLevelStatusRoomComplete>();

    public static bool ShowGameOver(EntitySystem system) => system.Exists<CurrentLevelStatusGameOver>();

    public static bool ShowLevelCleared(EntitySystem system) => system.Exists<CurrentLevelStatusCleared>();

    /// <summary>An open map waits behind the chapter reward and the crates.</summary>
    public static bool ShowMapMenu(EntitySystem system) =>
        system.Exists<MapMenu>() && !system.Exists<ChapterRewardMenu>() && !system.Exists<CrateOpened>();

    /// <summary>
    /// The buffer is read only after CrateOpened is found. Until it has contents this screen stays
    /// hidden, though CrateOpened alone already holds back the map.
    /// </summary>
    public static bool ShowCrateOpened(EntitySystem system) =>
        system.Exists<CrateOpened>() && system.SingletonBuffer<CrateOpenedContents>().count > 0;
}
