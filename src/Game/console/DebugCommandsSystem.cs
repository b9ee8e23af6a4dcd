/*
 * Provides console commands that unlock or reset progress and toggle the in-level display. Each
 * static factory fetches this system through ConsoleArguments.System and wraps one of its methods,
 * so preparing a command leaves progress alone and only Invoke changes it. The progress commands
 * write straight into singleton data, while the display toggle goes through the commands of
 * StartOfFramePoint. The system does no work of its own per update and disables itself on
 * creation.
 */
namespace Game;

/// <summary>The cheats. They change progress in place, and the systems that own it save it.</summary>
[Requires<Buffer<WeaponUpgradeProgress>>, Requires<Buffer<CharacterUpgradeProgress>>, Requires<Wallet>]
public sealed class DebugCommandsSystem : EntitySystem
{
    [ConsoleCommand("unlockAll")]
    public static IConsoleCommandInvoker GetUnlockAllInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<DebugCommandsSystem>().UnlockAll);

    [ConsoleCommand("resetAll")]
    public static IConsoleCommandInvoker GetResetAllInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<DebugCommandsSystem>().ResetAll);

    [ConsoleCommand("toggleInGameUIVisible")]
    public static IConsoleCommandInvoker GetToggleInGameUIVisibleInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<DebugCommandsSystem>().ToggleInGameUIVisible);

    /// <summary>Every weapon and every hero, at its highest level.</summary>
    public void UnlockAll()
    {
        if (!isReady)
            return;

        foreach (var (index, weapon) in Singleton<WeaponCollection>().blob.weapons.Index())
        {
            // Progress shares its index with the collection. Levels count from 1, so a weapon with
            // five upgradeLevels gets level 5 and the cards that the fifth requires.
            SingletonBuffer<WeaponUpgradeProgress>()[index] =
                new() { cards = weapon.upgradeLevels[^1].requiredCards, upgradeLevel = (byte)weapon.upgradeLevels.Length };
        }

        foreach (var (index, hero) in Singleton<CharacterCollection>().blob.characters.Index())
            SingletonBuffer<CharacterUpgradeProgress>()[index] = new() { unlocked = true, level = (byte)hero.maxUpgradeLevel };
    }

    /// <summary>Leaves the first weapon and the first hero at level 1, and an empty wallet. The chapters stay.</summary>
    public void ResetAll()
    {
        if (!isReady)
            return;

        // Clearing comes first, since it would also wipe the starting entry written at index 0.
        var weapons = SingletonBuffer<WeaponUpgradeProgress>().span;
        weapons.Clear();
        weapons[0] = new() { cards = Singleton<WeaponCollection>().blob.weapons[0].GetUpgradeRequiredCards(0), upgradeLevel = 1 };

        var heroes = SingletonBuffer<CharacterUpgradeProgress>().span;
        heroes.Clear();
        heroes[0] = new() { unlocked = true, level = 1 };

        // Singleton returns a reference, so this overwrites the stored wallet itself.
        Singleton<Wallet>() = default;
    }

    public void ToggleInGameUIVisible()
    {
        var commands = CommandsAt<StartOfFramePoint>();
        // The singleton's existence is the whole state, so no flag here can drift from it.
        if (Any<InGameUIDisabled>())
            commands.DestroyAll<InGameUIDisabled>();
        else
            commands.CreateSingleton(new InGameUIDisabled());
    }

    protected override void OnCreate() => enabled = false;

    protected override void Update() { }
}
