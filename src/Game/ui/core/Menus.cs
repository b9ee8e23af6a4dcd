namespace Game.UI;

// A menu is open exactly while its singleton exists.

/// <summary>Beside the component of each of the four tab menus, of which only one stays open.</summary>
public struct MenuTab : IComponent;

public enum StoreMenuSelection { Special, Crates, Coins, Gems }

/// <param name="openReason">Why the store was opened.</param>
/// <param name="selection">The section to show; the scroll view writes it too, as the player scrolls.</param>
public record struct StoreMenu(string openReason, StoreMenuSelection selection) : IComponent;

/// <summary>The heroes tab.</summary>
public record struct TalentsMenu(int selectedTalentIndex) : IComponent
{
    public const int noTalent = -1;
}

/// <param name="shownWeaponUpgradeInfoMask">One bit for each weapon whose upgrade details are shown.</param>
public record struct WeaponsMenu(ulong shownWeaponUpgradeInfoMask) : IComponent;

public struct EquipmentMenu : IComponent;

/// <param name="forcedOpen">The map opened by itself, after a chapter, and waits for the next one to be picked.</param>
/// <param name="unlockedLevels">The chapters that have become reachable were unlocked during this opening.</param>
public record struct MapMenu(bool forcedOpen, bool unlockedLevels) : IComponent;

public record struct GemStoreMenu(string openReason) : IComponent;

public record struct TalentPurchasedOverlay(byte purchasedTalentIndex) : IComponent;

public struct OptionsMenu : IComponent;
public struct QuitMenu : IComponent;
public struct DailyRewardMenu : IComponent;
public struct ChapterRewardMenu : IComponent;
public struct PrestigeMenu : IComponent;
public struct GemOfferMenu : IComponent;
public struct SpecialOfferMenu : IComponent;
public struct SpecialOfferMenuElite : IComponent;
public struct HeroBundlePopup : IComponent;
public struct FlashWeaponSalePopup : IComponent;
public struct FlashXPSalePopup : IComponent;

/// <summary>A system whose work is all in the commands of its menu.</summary>
public abstract class MenuHost : EntitySystem
{
    protected sealed override void Update() { }
}

/// <summary>The ways to open and close a menu. None of them can make a second one, which would hide both for good.</summary>
public static class Menus
{
    /// <summary>At the start of the next frame, unless it is open now or by then.</summary>
    public static void OpenMenu<T>(this EntitySystem system, T menu = default) where T : struct, IComponent
    {
        if (!system.Any<T>())
            system.CommandsAt<StartOfFramePoint>().CreateSingleton(menu);
    }

    /// <summary>At the start of the next frame.</summary>
    public static void CloseMenu<T>(this EntitySystem system) where T : struct, IComponent =>
        system.CommandsAt<StartOfFramePoint>().DestroyAll<T>();

    /// <summary>At the start of the next frame.</summary>
    public static void SetMenuVisible<T>(this EntitySystem system, bool visible) where T : struct, IComponent
    {
        if (visible)
            system.OpenMenu<T>();
        else
            system.CloseMenu<T>();
    }

    public static void SetMenuVisibleAtOnce<T>(this EntitySystem system, bool visible, T menu = default)
        where T : struct, IComponent
    {
        if (!visible)
            system.world.Destroy(system.Query<T>());
        else if (!system.Any<T>())
            system.world.Create(menu);
    }

    /// <summary>At the start of the next frame. It replaces the open tab, even one of its own kind.</summary>
    public static void OpenTab<T>(this EntitySystem system, T menu = default) where T : struct, IComponent
    {
        var commands = system.CommandsAt<StartOfFramePoint>();
        commands.Add<MenuTab>(commands.Create(menu));
    }

    /// <summary>At the start of the next frame.</summary>
    public static void SetTabVisible<T>(this EntitySystem system, bool visible, T menu = default) where T : struct, IComponent
    {
        if (visible)
            system.OpenTab(menu);
        else
            system.CloseMenu<T>();
    }

    /// <summary>Opens the store tab, or moves an open store to that section at once.</summary>
    public static void OpenStore(this EntitySystem system, string reason, StoreMenuSelection selection)
    {
        if (system.Exists<StoreMenu>())
            system.Singleton<StoreMenu>() = new(reason, selection);
        else
            system.OpenTab(new StoreMenu(reason, selection));
    }
}
