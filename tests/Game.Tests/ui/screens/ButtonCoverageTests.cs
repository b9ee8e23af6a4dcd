/*
 * Compares the console's commands with what the buttons of a booted game run, so that a new
 * command must reach a button or be listed as an exception. Commands are found in two ways: from
 * the input line of a ConsoleCommandButton, and from click handlers, which reflection reads and a
 * table translates into commands. For the table the test proves only that the handler is wired to
 * some button.
 */
using System.Reflection;
using Game.UI;

namespace Game.Tests;

/// <summary>Nobody needs the console to play.</summary>
public sealed class ButtonCoverageTests
{
    /// <summary>
    /// Excused from having a button, and also barred from it: the second assert fails if one of
    /// these turns up on a button.
    /// </summary>
    private static readonly string[] _developersCommands =
    [
        "help", "log", "unlockAll", "resetAll", "toggleInGameUIVisible", "giveCoins", "giveGems", "giveCharacterXP",
        "setWeaponUpgradeLevel", "setWeaponCards", "setCharacterUnlocked", "setCharacterUpgradeLevel", "unlockChapter",
        "completeAllChapters", "resetAllChapters", "resetDailyRewardCooldown", "startChapterLevel", "consoleFontSize",
    ];

    /// <summary>
    /// Excused like the developers' commands, but free to appear on a button.
    /// </summary>
    private static readonly string[] _dormantCommands = ["setEquipmentMenuVisible", "selectTalent"];

    /// <summary>Commands that a screen's behaviour runs. That each handler runs its own is left to that screen's tests.</summary>
    private static readonly (string command, Type behaviour, string handler)[] _handledCommands =
    [
        ("purchaseWeaponUpgrade", typeof(WeaponScrollViewItem), nameof(WeaponScrollViewItem.OnUpgradeClicked)),
        ("selectWeapon", typeof(WeaponScrollViewItem), nameof(WeaponScrollViewItem.OnSelectClicked)),
        ("toggleWeaponUpgradeInfo", typeof(WeaponScrollViewItem),
            nameof(WeaponScrollViewItem.OnToggleWeaponUpgradeInfoVisibleClicked)),
        ("purchaseCharacterUnlock", typeof(CharacterListItem), nameof(CharacterListItem.OnUnlockClicked)),
        ("purchaseCharacterUpgrade", typeof(CharacterListItem), nameof(CharacterListItem.OnUpgradeClicked)),
        ("selectCharacter", typeof(CharacterListItem), nameof(CharacterListItem.OnSelectClicked)),
        ("purchaseCratePremium", typeof(StoreScrollView), nameof(StoreScrollView.OnPurchasePremiumCrateClicked)),
        ("purchaseCrateEpic", typeof(StoreScrollView), nameof(StoreScrollView.OnPurchaseEpicCrateClicked)),
        ("purchaseCrateLegendary", typeof(StoreScrollView), nameof(StoreScrollView.OnPurchaseLegendaryCrateClicked)),
        ("purchaseCoinPack", typeof(StoreScrollView), nameof(StoreScrollView.OnPurchaseCoinPack0Clicked)),
        ("selectChapter", typeof(MapScrollViewItem), nameof(MapScrollViewItem.SelectChapter)),
        ("acknowledgeCrateOpened", typeof(CrateOpenSequence), nameof(CrateOpenSequence.Advance)),
    ];

    [Fact]
    public void Every_command_for_players_is_on_a_button_and_every_button_does_something()
    {
        using var game = TestGame.Boot();
        var buttons = game.host.scene.FindAll<Button>().ToList();
        var lines = game.host.scene.FindAll<ConsoleCommandButton>().Select(button => button.input).ToList();
        // A handler is identified by the type that declares it and its name, so the table must
        // name the declaring type, not a class that inherits the method.
        var handlers = buttons.SelectMany(HandlersOf).Select(handler => (handler.DeclaringType, handler.Name)).ToHashSet();
        // The first word of a line is its command: "setMapMenuVisible 1" counts as
        // setMapMenuVisible. A command from the table counts only if its handler was found on a
        // button.
        var onButtons = lines.Select(line => line.Split(' ')[0]).Concat(
            _handledCommands.Where(each => handlers.Contains((each.behaviour, each.handler))).Select(each => each.command));

        Assert.Empty(Console.commandNames.Except([.. _developersCommands, .. _dormantCommands, .. onButtons]));
        Assert.Empty(onButtons.Intersect(_developersCommands));
        // All is true for an empty list, so this catches a button with no handlers as well as one
        // whose only handlers are reactions.
        Assert.DoesNotContain(buttons, button => button.sceneObject.Find<ConsoleCommandButton>() is null
            && HandlersOf(button).All(handler => handler.DeclaringType == typeof(Scenes.ButtonReaction)));
    }

    private static IEnumerable<MethodInfo> HandlersOf(Button button)
    {
        // A field-like event keeps its delegate in a private field of the same name, which is how
        // it is found here. Giving the event its own accessors would remove that field and make
        // this helper fail.
        var clicked = typeof(Button).GetField(nameof(Button.clicked), BindingFlags.Instance | BindingFlags.NonPublic)!;
        // The delegate is null while nobody has subscribed, which yields an empty list.
        return ((Action?)clicked.GetValue(button))?.GetInvocationList().Select(handler => handler.Method) ?? [];
    }
}
