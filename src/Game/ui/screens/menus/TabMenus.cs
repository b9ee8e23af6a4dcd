/*
 * Opens, closes and adjusts the store, talents, weapons and equipment menus, and settles which tab
 * stays when several exist. Console commands resolve to setters on the menu systems, which use
 * shared helpers to show or hide a menu. MenuTabUpdateSystem works separately: it finds MenuTab
 * entities that lack ActiveMenuTab, marks one of them and destroys the others along with the tab
 * that was active. The talents and weapons systems also write what the player picked into their
 * menu's singleton, and do so only while that menu exists.
 */
namespace Game.UI;

/// <summary>Keeps one tab open: a new one replaces the last before the simulation sees either.</summary>
[InGroup<InitializationSystemGroup>]
public sealed class MenuTabUpdateSystem : EntitySystem
{
    /// <summary>
    /// Marks the tab that has won. A MenuTab without it counts as new, which is how the update
    /// tells the two apart.
    /// </summary>
    public struct ActiveMenuTab : IComponent;

    [ConsoleCommand("hideAllTabs")]
    public static IConsoleCommandInvoker GetHideAllTabsInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<MenuTabUpdateSystem>().DeselectAllTabs);

    /// <summary>
    /// Only queues the destruction; the tabs are gone once the commands play back at the end of
    /// initialization.
    /// </summary>
    public void DeselectAllTabs() => CommandsAt<EndOfInitializationPoint>().DestroyAll<ActiveMenuTab>();

    protected override void Update()
    {
        var newTabs = Query<MenuTab>().Without<ActiveMenuTab>();
        // Without a new tab the active one has to stay, so the update returns before it queues any
        // destruction.
        var winner = newTabs.first;
        if (winner.isNone)
            return;

        // Queued before the winner gets its tag, so that the winner is not among the tabs
        // destroyed. With A active and B and C new, B being first, A and C go and B becomes
        // active.
        DeselectAllTabs();
        var commands = CommandsAt<EndOfInitializationPoint>();
        foreach (var tab in newTabs)
        {
            if (tab == winner)
                commands.Add<ActiveMenuTab>(tab);
            else
                commands.Destroy(tab);
        }
    }
}

[InGroup<InitializationSystemGroup>]
public sealed class StoreMenuUpdateSystem : MenuHost
{
    [ConsoleCommand("setStoreMenuVisible")]
    public static IConsoleCommandInvoker GetSetStoreMenuVisibleInvoker(ConsoleArguments arguments) =>
        Prepare(arguments, arguments.Flag(0), arguments.Text(1), StoreMenuSelection.Special);

    /// <summary>
    /// Takes no flag, unlike setStoreMenuVisible, so the open reason is argument 0 instead of 1. It
    /// can only open the store, never close it; openStoreGems works the same way.
    /// </summary>
    [ConsoleCommand("openStoreCoins")]
    public static IConsoleCommandInvoker GetOpenStoreCoinsInvoker(ConsoleArguments arguments) =>
        Prepare(arguments, true, arguments.Text(0), StoreMenuSelection.Coins);

    [ConsoleCommand("openStoreGems")]
    public static IConsoleCommandInvoker GetOpenStoreGemsInvoker(ConsoleArguments arguments) =>
        Prepare(arguments, true, arguments.Text(0), StoreMenuSelection.Gems);

    /// <summary>
    /// The reason and the selection count only when opening; closing ignores both.
    /// </summary>
    public void SetStoreMenuVisible(bool value, string openReason, StoreMenuSelection selection)
    {
        if (value)
            this.OpenStore(openReason, selection);
        else
            this.CloseMenu<StoreMenu>();
    }

    /// <summary>
    /// Binds the setter together with its three values, so the commands differ only in which values
    /// they fix and which they read from their arguments.
    /// </summary>
    private static IConsoleCommandInvoker Prepare(
        ConsoleArguments arguments, bool value, string reason, StoreMenuSelection selection) =>
        ConsoleCommandInvoker.Of(arguments.System<StoreMenuUpdateSystem>().SetStoreMenuVisible, value, reason, selection);
}

[InGroup<InitializationSystemGroup>]
public sealed class TalentsMenuUpdateSystem : MenuHost
{
    [ConsoleCommand("setTalentsMenuVisible")]
    public static IConsoleCommandInvoker GetSetTalentsMenuVisibleInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<TalentsMenuUpdateSystem>().SetTalentsMenuVisible, arguments.Flag(0));

    [ConsoleCommand("selectTalent")]
    public static IConsoleCommandInvoker GetSelectTalentInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<TalentsMenuUpdateSystem>().SelectTalent, arguments.Int(0));

    /// <summary>
    /// Passes a new component holding noTalent, so a menu opened here does not inherit an earlier
    /// SelectTalent choice.
    /// </summary>
    public void SetTalentsMenuVisible(bool value) => this.SetTabVisible(value, new TalentsMenu(TalentsMenu.noTalent));

    public void SelectTalent(int index)
    {
        if (Exists<TalentsMenu>())
            Singleton<TalentsMenu>().selectedTalentIndex = index;
    }
}

[InGroup<InitializationSystemGroup>]
public sealed class WeaponsMenuUpdateSystem : MenuHost
{
    [ConsoleCommand("setWeaponsMenuVisible")]
    public static IConsoleCommandInvoker GetSetWeaponsMenuVisibleInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<WeaponsMenuUpdateSystem>().SetWeaponsMenuVisible, arguments.Flag(0));

    [ConsoleCommand("toggleWeaponUpgradeInfo")]
    public static IConsoleCommandInvoker GetToggleWeaponUpgradeInfoInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<WeaponsMenuUpdateSystem>().ToggleWeaponUpgradeInfo, arguments.Int(0));

    public void SetWeaponsMenuVisible(bool value) => this.SetTabVisible<WeaponsMenu>(value);

    public void ToggleWeaponUpgradeInfo(int index)
    {
        // Each index has its own bit, and XOR flips that one alone: with mask 1, index 2 gives 5,
        // and index 2 again gives 1. The literal is 64 bits wide, which gives indices 0 to 63 a
        // bit each.
        if (Exists<WeaponsMenu>())
            Singleton<WeaponsMenu>().shownWeaponUpgradeInfoMask ^= 1UL << index;
    }
}

[InGroup<InitializationSystemGroup>]
public sealed class EquipmentMenuUpdateSystem : MenuHost
{
    [ConsoleCommand("setEquipmentMenuVisible")]
    public static IConsoleCommandInvoker GetSetEquipmentMenuVisibleInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<EquipmentMenuUpdateSystem>().SetEquipmentMenuVisible, arguments.Flag(0));

    public void SetEquipmentMenuVisible(bool value) => this.SetTabVisible<EquipmentMenu>(value);
}
