/*
 * Carries weapon progress between the save and the running game. The creation system loads cards,
 * levels and the selection into a buffer with one element per weapon, in catalogue order, and a
 * SelectedWeapon singleton. The update system's public methods, which console commands also reach,
 * change those live values, and its Update copies them back to the save. One index therefore means
 * the same weapon in catalogue, buffer and save.
 */
namespace Game;

/// <summary>Reads each weapon's cards, level and selection from the save. The first weapon is always owned.</summary>
public sealed class WeaponUpgradeProgressCreationSystem : ProgressCreationSystem<WeaponCollection, WeaponUpgradeProgress>
{
    protected override IEnumerable<WeaponUpgradeProgress> Load(WeaponCollection catalogue)
    {
        foreach (var (index, weapon) in catalogue.blob.weapons.Index())
        {
            // A saved level beyond the ladder is cut to its highest: with 5 upgrades, a saved 7
            // loads as 5.
            var level = Math.Clamp(GameSaveData.GetWeaponUpgradeLevel(index), 0, weapon.upgradeLevels.Length);
            // A floor may raise this below: at level 2, with running totals of 2, 5 and 9 cards, a
            // saved 3 becomes 5, the total for leaving level 1.
            var cards = Math.Max(GameSaveData.GetWeaponCardCount(index), 0);

            // An upgraded weapon holds the cards that its level took, even if the ladder has changed since.
            if (index == 0 || level > 0 || GameSaveData.GetWeaponUnlocked(index))
                cards = Math.Max(cards, level > 0 ? weapon.GetUpgradeRequiredCards(level - 1) : 1);
            yield return new() { cards = cards, upgradeLevel = (ushort)level };
        }
    }

    /// <summary>A weapon that the collection no longer has, or that the player does not own, gives way to the first.</summary>
    protected override void Select(WeaponCollection catalogue, ReadOnlySpan<WeaponUpgradeProgress> progress, Commands commands)
    {
        var index = GameSaveData.selectedWeaponIndex;
        // The unsigned casts turn a negative index into a huge one, so one comparison rejects both
        // ends before the buffer is read.
        if ((uint)index >= (uint)progress.Length || progress[index].cards == 0)
            GameSaveData.selectedWeaponIndex = index = 0;
        commands.Create(new SelectedWeapon { value = (byte)index });
    }
}

/// <summary>Upgrades and selects weapons, and saves their progress.</summary>
[After<PreTransformSystemGroup>, Requires<Buffer<WeaponUpgradeProgress>>, Requires<Buffer<ChapterProgress>>]
[Requires<SelectedWeapon>]
public sealed class WeaponUpgradeProgressUpdateSystem : EntitySystem
{
    private Buffer<WeaponUpgradeProgress> _progress => SingletonBuffer<WeaponUpgradeProgress>();

    [ConsoleCommand("purchaseWeaponUpgrade")]
    public static IConsoleCommandInvoker GetPurchaseWeaponUpgradeCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<WeaponUpgradeProgressUpdateSystem>().PurchaseWeaponUpgrade, arguments.Int(0));

    [ConsoleCommand("setWeaponUpgradeLevel")]
    public static IConsoleCommandInvoker GetSetWeaponUpgradeLevelCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(
            arguments.System<WeaponUpgradeProgressUpdateSystem>().SetWeaponUpgradeLevel, arguments.Int(0), arguments.Int(1));

    [ConsoleCommand("setWeaponCards")]
    public static IConsoleCommandInvoker GetSetWeaponCardsCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(
            arguments.System<WeaponUpgradeProgressUpdateSystem>().SetWeaponCards, arguments.Int(0), arguments.Int(1));

    [ConsoleCommand("selectWeapon")]
    public static IConsoleCommandInvoker GetSelectWeaponCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<WeaponUpgradeProgressUpdateSystem>().SelectWeapon, arguments.Int(0));

    public void PurchaseWeaponUpgrade(int index)
    {
        if (FindWeapon(index) is not { } weapon || !weapon.GetCanUpgrade(_progress[index], Singleton<Wallet>().coins))
            return;

        // Read before the level rises, because the price belongs to the level being left: with
        // costs of 100 and 250, the first upgrade takes 100.
        var cost = weapon.GetUpgradeCost(_progress[index].upgradeLevel);
        var level = ++_progress[index].upgradeLevel;
        Analytics.OnWeaponUpgradePurchased(Analytics.CreateParameters(this), weapon.name, level, Analytics.resourceCoins, cost);
        Singleton<Wallet>().coins -= cost;
    }

    /// <summary>
    /// Asks for no cards or coins, and stops at the ladder's highest level.
    /// </summary>
    public void SetWeaponUpgradeLevel(int index, int value)
    {
        if (FindWeapon(index) is { } weapon)
            _progress[index].upgradeLevel = Math.Min((ushort)value, (ushort)weapon.upgradeLevels.Length);
    }

    public void SetWeaponCards(int index, int value)
    {
        if (FindWeapon(index) is not null)
            _progress[index].cards = (ushort)value;
    }

    public void SelectWeapon(int index)
    {
        if (FindWeapon(index) is not null && _progress[index].cards != 0)
            Singleton<SelectedWeapon>().value = (byte)index;
    }

    protected override void Update()
    {
        GameSaveData.selectedWeaponIndex = Singleton<SelectedWeapon>().value;
        var progress = _progress;
        for (var index = 0; index < progress.count; index++)
        {
            // Must run before the save is overwritten below: live cards of 3 against a saved 0
            // count as an unlock in this frame, but not in the next. The first weapon is left out
            // because loading gives it at least one card.
            if (index != 0 && progress[index].cards != 0 && GameSaveData.GetWeaponCardCount(index) == 0)
            {
                var name = FindWeapon(index)!.name;
                Analytics.OnWeaponUnlocked(Analytics.CreateParameters(this), name, Analytics.resourceWeaponCards, 1);
            }

            GameSaveData.SetWeaponUpgradeLevel(index, progress[index].upgradeLevel);
            GameSaveData.SetWeaponCardCount(index, progress[index].cards);
        }
    }

    /// <summary>
    /// Gives null for an index outside the catalogue, negative ones included, or while the system
    /// is not ready, so the public methods then change nothing.
    /// </summary>
    private Weapon? FindWeapon(int index) =>
        isReady ? Singleton<WeaponCollection>().blob.weapons.ElementAtOrDefault(index) : null;
}
