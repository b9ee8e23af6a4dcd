/*
 * Decides which menu screens, popups, bars and camera are on. The main screens and the opened
 * crate ask UIUtils, so the rules for which of them shows are kept in one place, while popups are
 * open exactly as long as their singleton component exists. Opening or closing a popup therefore
 * means adding or removing that component, and the matching system picks up the change when its
 * value is next read. The bars and the menu camera combine the general InMenus test with
 * exceptions of their own. The gem store and options systems also offer console commands that set
 * their menu's visibility directly.
 */
namespace Game.UI;

public struct EnabledWithMainMenu : ICondition;
public struct DisabledWithMainMenu : ICondition;
public sealed class EnabledWithMainMenuUpdateSystem : EnabledUpdateSystem<EnabledWithMainMenu, DisabledWithMainMenu>
{
    /// <summary>
    /// Which screen counts as shown is settled in UIUtils, as for the store, weapons, talents,
    /// equipment and map menus below. A change to that choice belongs there, not in a single
    /// condition.
    /// </summary>
    protected override bool _value => UIUtils.ShowMainMenu(this);
}

public struct EnabledWithStoreMenu : ICondition;
public struct DisabledWithStoreMenu : ICondition;
public sealed class EnabledWithStoreMenuUpdateSystem : EnabledUpdateSystem<EnabledWithStoreMenu, DisabledWithStoreMenu>
{
    protected override bool _value => UIUtils.ShowStoreMenu(this);
}

public struct EnabledWithWeaponsMenu : ICondition;
public struct DisabledWithWeaponsMenu : ICondition;
public sealed class EnabledWithWeaponsMenuUpdateSystem : EnabledUpdateSystem<EnabledWithWeaponsMenu, DisabledWithWeaponsMenu>
{
    protected override bool _value => UIUtils.ShowWeaponsMenu(this);
}

public struct EnabledWithTalentsMenu : ICondition;
/// <summary>
/// The opposite of EnabledWithTalentsMenu, although its name follows another pattern. The two are
/// tied together only by the type arguments of the system below.
/// </summary>
public struct DisabledWithTalentUpgradeMenu : ICondition;
public sealed class EnabledWithTalentsMenuUpdateSystem
    : EnabledUpdateSystem<EnabledWithTalentsMenu, DisabledWithTalentUpgradeMenu>
{
    protected override bool _value => UIUtils.ShowTalentsMenu(this);
}

public struct EnabledWithEquipmentMenu : ICondition;
public struct DisabledWithEquipmentMenu : ICondition;
public sealed class EnabledWithEquipmentMenuUpdateSystem
    : EnabledUpdateSystem<EnabledWithEquipmentMenu, DisabledWithEquipmentMenu>
{
    protected override bool _value => UIUtils.ShowEquipmentMenu(this);
}

public struct EnabledWithTopBar : ICondition;
public struct DisabledWithTopBar : ICondition;
public sealed class EnabledWithTopBarUpdateSystem : EnabledUpdateSystem<EnabledWithTopBar, DisabledWithTopBar>
{
    /// <summary>
    /// Also holds on the game-over screen, outside the menus. The bottom bar has no such exception,
    /// so after a loss the top bar can appear alone.
    /// </summary>
    protected override bool _value => UIUtils.InMenus(this) || Exists<CurrentLevelStatusGameOver>();
}

public struct EnabledWithBottomBar : ICondition;
public struct DisabledWithBottomBar : ICondition;
public sealed class EnabledWithBottomBarUpdateSystem : EnabledUpdateSystem<EnabledWithBottomBar, DisabledWithBottomBar>
{
    /// <summary>
    /// The overlay for a purchased talent takes precedence: while it exists the bottom bar is off,
    /// even though the talents menu is still among the menus.
    /// </summary>
    protected override bool _value => !Exists<TalentPurchasedOverlay>() && UIUtils.InMenus(this);
}

public struct EnabledWithMenuCamera : ICondition;
public struct DisabledWithMenuCamera : ICondition;
public sealed class EnabledWithMenuCameraUpdateSystem : EnabledUpdateSystem<EnabledWithMenuCamera, DisabledWithMenuCamera>
{
    /// <summary>
    /// An opened crate switches the menu camera off. The game camera's condition is simply not
    /// InMenus, so while a crate is open within the menus neither camera condition holds.
    /// </summary>
    protected override bool _value => UIUtils.InMenus(this) && !Exists<CrateOpened>();
}

public struct EnabledWithMapMenu : ICondition;
public struct DisabledWithMapMenu : ICondition;
public sealed class EnabledWithMapMenuUpdateSystem : EnabledUpdateSystem<EnabledWithMapMenu, DisabledWithMapMenu>
{
    protected override bool _value => UIUtils.ShowMapMenu(this);
}

public struct EnabledWithMapMenuForcedOpen : ICondition;
public struct DisabledWithMapMenuForcedOpen : ICondition;
[Requires<MapMenu>]
public sealed class EnabledWithMapMenuForcedOpenUpdateSystem
    : EnabledUpdateSystem<EnabledWithMapMenuForcedOpen, DisabledWithMapMenuForcedOpen>
{
    /// <summary>
    /// Reads a field of the open map menu rather than the menu's existence, so it needs the MapMenu
    /// singleton named in Requires. It tells how the map was opened, not whether it is showing.
    /// </summary>
    protected override bool _value => Singleton<MapMenu>().forcedOpen;
}

public struct EnabledWithChapterRewardMenu : ICondition;
public struct DisabledWithChapterRewardMenu : ICondition;
public sealed class EnabledWithChapterRewardMenuUpdateSystem
    : EnabledUpdateSystem<EnabledWithChapterRewardMenu, DisabledWithChapterRewardMenu>
{
    /// <summary>
    /// The component's presence is the open state, and there is no separate flag to keep in step
    /// with it. The prestige, daily reward, offer and quit menus work the same way.
    /// </summary>
    protected override bool _value => Exists<ChapterRewardMenu>();
}

public struct EnabledWithPrestigeMenu : ICondition;
public struct DisabledWithPrestigeMenu : ICondition;
public sealed class EnabledWithPrestigeMenuUpdateSystem : EnabledUpdateSystem<EnabledWithPrestigeMenu, DisabledWithPrestigeMenu>
{
    protected override bool _value => Exists<PrestigeMenu>();
}

public struct EnabledWithCrateOpened : ICondition;
public struct DisabledWithCrateOpened : ICondition;
public sealed class EnabledWithCrateOpenedUpdateSystem : EnabledUpdateSystem<EnabledWithCrateOpened, DisabledWithCrateOpened>
{
    /// <summary>
    /// Goes through UIUtils, unlike the menu camera above, which tests the CrateOpened component
    /// itself. A change to the rule in UIUtils would not reach the camera.
    /// </summary>
    protected override bool _value => UIUtils.ShowCrateOpened(this);
}

public struct EnabledWithDailyRewardMenu : ICondition;
public struct DisabledWithDailyRewardMenu : ICondition;
public sealed class EnabledWithDailyRewardMenuUpdateSystem
    : EnabledUpdateSystem<EnabledWithDailyRewardMenu, DisabledWithDailyRewardMenu>
{
    protected override bool _value => Exists<DailyRewardMenu>();
}

public struct EnabledWithGemOfferMenu : ICondition;
public struct DisabledWithGemOfferMenu : ICondition;
public sealed class EnabledWithGemOfferMenuUpdateSystem : EnabledUpdateSystem<EnabledWithGemOfferMenu, DisabledWithGemOfferMenu>
{
    protected override bool _value => Exists<GemOfferMenu>();
}

public struct EnabledWithSpecialOfferMenu : ICondition;
public struct DisabledWithSpecialOfferMenu : ICondition;
public sealed class EnabledWithSpecialOfferMenuUpdateSystem
    : EnabledUpdateSystem<EnabledWithSpecialOfferMenu, DisabledWithSpecialOfferMenu>
{
    protected override bool _value => Exists<SpecialOfferMenu>();
}

public struct EnabledWithSpecialOfferMenuElite : ICondition;
public struct DisabledWithSpecialOfferMenuElite : ICondition;
public sealed class EnabledWithSpecialOfferMenuEliteUpdateSystem
    : EnabledUpdateSystem<EnabledWithSpecialOfferMenuElite, DisabledWithSpecialOfferMenuElite>
{
    /// <summary>
    /// Uses a component of its own, so the elite offer opens and closes independently of the
    /// ordinary special offer.
    /// </summary>
    protected override bool _value => Exists<SpecialOfferMenuElite>();
}

public struct EnabledWithQuitMenu : ICondition;
public struct DisabledWithQuitMenu : ICondition;
public sealed class EnabledWithQuitMenuUpdateSystem : EnabledUpdateSystem<EnabledWithQuitMenu, DisabledWithQuitMenu>
{
    protected override bool _value => Exists<QuitMenu>();
}

public struct EnabledWithGemStoreMenu : ICondition;
public struct DisabledWithGemStoreMenu : ICondition;
public sealed class EnabledWithGemStoreMenuUpdateSystem : EnabledUpdateSystem<EnabledWithGemStoreMenu, DisabledWithGemStoreMenu>
{
    protected override bool _value => Exists<GemStoreMenu>();

    /// <summary>
    /// The command is static, so it fetches the live system through the arguments and binds that
    /// instance's method. Flag(0) supplies the visibility from the first argument.
    /// </summary>
    [ConsoleCommand("setGemStoreMenuVisible")]
    public static IConsoleCommandInvoker GetSetGemStoreMenuVisibleInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(
            arguments.System<EnabledWithGemStoreMenuUpdateSystem>().SetGemStoreMenuVisible, arguments.Flag(0));

    /// <summary>
    /// Passes a ready-made component because GemStoreMenu is constructed with an argument. The
    /// options menu below has nothing to pass and names only the type.
    /// </summary>
    public void SetGemStoreMenuVisible(bool value) => this.SetMenuVisibleAtOnce(value, new GemStoreMenu(""));
}

public struct EnabledWithOptionsMenu : ICondition;
public struct DisabledWithOptionsMenu : ICondition;
public sealed class EnabledWithOptionsMenuUpdateSystem : EnabledUpdateSystem<EnabledWithOptionsMenu, DisabledWithOptionsMenu>
{
    protected override bool _value => Exists<OptionsMenu>();

    /// <summary>
    /// Same wiring as the gem store command: the running system is looked up when the invoker is
    /// built, and its public setter does the work.
    /// </summary>
    [ConsoleCommand("setOptionsMenuVisible")]
    public static IConsoleCommandInvoker GetSetOptionsMenuVisibleInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<EnabledWithOptionsMenuUpdateSystem>().SetOptionsMenuVisible, arguments.Flag(0));

    /// <summary>
    /// Works on the OptionsMenu component that _value tests, so elements follow the console command
    /// just as they follow a normal opening.
    /// </summary>
    public void SetOptionsMenuVisible(bool value) => this.SetMenuVisibleAtOnce<OptionsMenu>(value);
}

public struct EnabledWithTalentPurchasedOverlay : ICondition;
public struct DisabledWithTalentPurchasedOverlay : ICondition;
public sealed class EnabledWithTalentsPurchasedOverlayUpdateSystem
    : EnabledUpdateSystem<EnabledWithTalentPurchasedOverlay, DisabledWithTalentPurchasedOverlay>
{
    /// <summary>
    /// The same overlay component also turns off the bottom bar and the talent selection, so its
    /// lifetime affects more than the elements marked here.
    /// </summary>
    protected override bool _value => Exists<TalentPurchasedOverlay>();
}
