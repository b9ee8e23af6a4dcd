/*
 * Opens and closes four popup menus, each through a system of its own. A console command looks
 * that system up and binds its setter to the command's first argument, read as a flag; game code
 * can call the same public setter directly. The quit and daily reward setters pass the request
 * straight on, while the two flash sale setters first check that their sale is running.
 */
namespace Game.UI;

[Before<UIUpdateStateSystemGroup>]
public sealed class QuitMenuUpdateSystem : MenuHost
{
    [ConsoleCommand("setQuitMenuVisible")]
    public static IConsoleCommandInvoker GetSetQuitMenuVisibleInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<QuitMenuUpdateSystem>().SetQuitMenuVisible, arguments.Flag(0));

    public void SetQuitMenuVisible(bool value) => this.SetMenuVisibleAtOnce<QuitMenu>(value);
}

public sealed class DailyRewardMenuUpdateSystem : MenuHost
{
    [ConsoleCommand("setDailyRewardMenuVisible")]
    public static IConsoleCommandInvoker GetSetDailyRewardMenuVisibleInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<DailyRewardMenuUpdateSystem>().SetDailyRewardMenuVisible, arguments.Flag(0));

    public void SetDailyRewardMenuVisible(bool value) => this.SetMenuVisible<DailyRewardMenu>(value);
}

public sealed class FlashWeaponSalePopupUpdateSystem : MenuHost
{
    [ConsoleCommand("setFlashWeaponSalePopupVisible")]
    public static IConsoleCommandInvoker GetSetFlashWeaponSalePopupVisibleInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(
            arguments.System<FlashWeaponSalePopupUpdateSystem>().SetFlashWeaponSalePopupVisible, arguments.Flag(0));

    public void SetFlashWeaponSalePopupVisible(bool value)
    {
        // Closing skips the check, so the popup can still be dismissed once its sale has ended.
        // Opening without an ActiveFlashWeaponSale does nothing.
        if (!value || Exists<ActiveFlashWeaponSale>())
            this.SetMenuVisible<FlashWeaponSalePopup>(value);
    }
}

public sealed class FlashXPSalePopupUpdateSystem : MenuHost
{
    [ConsoleCommand("setFlashXPSalePopupVisible")]
    public static IConsoleCommandInvoker GetSetFlashXPSalePopupVisibleInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<FlashXPSalePopupUpdateSystem>().SetFlashXPSalePopupVisible, arguments.Flag(0));

    public void SetFlashXPSalePopupVisible(bool value)
    {
        // Looks for the XP sale's own component, so a running weapon sale does not let this popup
        // open.
        if (!value || Exists<ActiveFlashXPSale>())
            this.SetMenuVisible<FlashXPSalePopup>(value);
    }
}
