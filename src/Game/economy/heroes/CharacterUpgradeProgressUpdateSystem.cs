/*
 * Carries hero progress from the save into the world and back again. The creation system fills the
 * progress buffer and the selection from GameSaveData; after that the world's copy is the one that
 * counts. The update system's methods, reached from code or by console command, change only that
 * copy and the wallet, and its Update copies locks, levels and the selection back to GameSaveData.
 */
using Game.UI;

namespace Game;

/// <summary>Reads each hero's lock, level and selection from the save, the level within the hero's own.</summary>
public sealed class CharacterUpgradeProgressCreationSystem : ProgressCreationSystem<CharacterCollection, CharacterUpgradeProgress>
{
    /// <summary>
    /// The order follows the catalogue, so a buffer position is a hero index. A saved level of 12
    /// for a hero with 10 upgrades loads as 10. The lock is taken as saved, so a free hero may
    /// still read as locked until the first Update.
    /// </summary>
    protected override IEnumerable<CharacterUpgradeProgress> Load(CharacterCollection catalogue) =>
        catalogue.blob.characters.Select((hero, index) => new CharacterUpgradeProgress
        {
            unlocked = GameSaveData.GetCharacterUnlocked(index),
            level = (byte)Math.Clamp(GameSaveData.GetCharacterUpgradeLevel(index), 0, hero.maxUpgradeLevel),
        });

    /// <summary>A hero that the roster no longer has, or that the player does not own, gives way to the first.</summary>
    protected override void Select(
        CharacterCollection catalogue, ReadOnlySpan<CharacterUpgradeProgress> progress, Commands commands)
    {
        var index = GameSaveData.selectedCharacterIndex;
        // The range test has to come first, as it keeps a stale or negative index from reaching
        // the buffer. The price is looked at as well as the lock because a free hero's flag may
        // not be set yet. The fallback is written to the save too, so that it agrees with the
        // component.
        if ((uint)index >= (uint)progress.Length
            || !progress[index].unlocked && catalogue.blob.characters[index].unlockCost != 0)
            GameSaveData.selectedCharacterIndex = index = 0;
        commands.Create(new SelectedCharacter { index = (byte)index });
    }
}

/// <summary>Unlocks, upgrades and selects heroes, and saves their progress.</summary>
[Requires<Buffer<CharacterUpgradeProgress>>, Requires<SelectedCharacter>]
public sealed class CharacterUpgradeProgressUpdateSystem : EntitySystem
{
    private Buffer<CharacterUpgradeProgress> _progress => SingletonBuffer<CharacterUpgradeProgress>();

    [ConsoleCommand("purchaseCharacterUnlock")]
    public static IConsoleCommandInvoker GetPurchaseCharacterUnlockCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(
            arguments.System<CharacterUpgradeProgressUpdateSystem>().PurchaseCharacterUnlock, arguments.Int(0));

    [ConsoleCommand("setCharacterUnlocked")]
    public static IConsoleCommandInvoker GetSetCharacterUnlockedCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(
            arguments.System<CharacterUpgradeProgressUpdateSystem>().SetCharacterUnlocked, arguments.Int(0), arguments.Flag(1));

    [ConsoleCommand("purchaseCharacterUpgrade")]
    public static IConsoleCommandInvoker GetPurchaseCharacterUpgradeCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(
            arguments.System<CharacterUpgradeProgressUpdateSystem>().PurchaseCharacterUpgrade, arguments.Int(0));

    [ConsoleCommand("setCharacterUpgradeLevel")]
    public static IConsoleCommandInvoker GetSetCharacterUpgradeLevelCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(
            arguments.System<CharacterUpgradeProgressUpdateSystem>().SetCharacterUpgradeLevel,
            arguments.Int(0), arguments.Int(1));

    [ConsoleCommand("selectCharacter")]
    public static IConsoleCommandInvoker GetSelectCharacterCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<CharacterUpgradeProgressUpdateSystem>().SelectCharacter, arguments.Int(0));

    public void PurchaseCharacterUnlock(int index)
    {
        if (FindCharacter(index) is not { } hero)
            return;

        if (_progress[index].unlocked)
            return;

        // Too few gems changes nothing and leads the player to the gem section of the store.
        // Having exactly the price is enough.
        if (Singleton<Wallet>().gems < hero.unlockCost)
        {
            this.OpenStore($"purchase_character_unlock_{hero.name}", StoreMenuSelection.Gems);
        }
        else
        {
            _progress[index].unlocked = true;
            Analytics.OnCharacterUnlockPurchased(
                Analytics.CreateParameters(this), hero.name, Analytics.resourceGems, hero.unlockCost);
            Singleton<Wallet>().gems -= hero.unlockCost;
        }
    }

    public void PurchaseCharacterUpgrade(int index)
    {
        if (FindCharacter(index) is not { } hero)
            return;

        if (_progress[index].level >= hero.maxUpgradeLevel)
            return;

        // The price is read before the level goes up: a hero at level 2 pays entry 2 and becomes
        // level 3.
        var (coins, xp) = hero.GetUpgradeCosts(_progress[index].level);
        ref var wallet = ref Singleton<Wallet>();
        // Both currencies must suffice before either is touched. A shortage of XP alone also opens
        // the store at coins.
        if (wallet.coins < coins || wallet.characterXP < xp)
        {
            this.OpenTab(new StoreMenu($"purchase_character_upgrade_{hero.name}", StoreMenuSelection.Coins));
        }
        else
        {
            // Raised before the report, so analytics gets the level just reached, while coins and
            // xp still hold what was paid for it.
            var level = ++_progress[index].level;
            Analytics.OnCharacterUpgradePurchased(
                Analytics.CreateParameters(this), hero.name, level, Analytics.resourceCoins, coins, Analytics.resourceXP, xp);
            wallet.Add(coins: -coins, characterXP: -xp);
        }
    }

    /// <summary>
    /// Changes the lock without payment or a report to analytics. Locking a free hero doesn't last,
    /// because the next Update unlocks it again.
    /// </summary>
    public void SetCharacterUnlocked(int index, bool value)
    {
        if (FindCharacter(index) is not null)
            _progress[index].unlocked = value;
    }

    public void SetCharacterUpgradeLevel(int index, int value)
    {
        // The clamp comes before the cast, so 300 gives the hero's highest level and not the 44
        // that a bare cast to byte would leave.
        if (FindCharacter(index) is { } hero)
            _progress[index].level = (byte)Math.Clamp(value, 0, hero.maxUpgradeLevel);
    }

    /// <summary>Takes a locked hero too: it is the screens that offer only unlocked ones.</summary>
    public void SelectCharacter(int index)
    {
        if (FindCharacter(index) is not { } hero)
            return;

        Analytics.OnCharacterSelected(Analytics.CreateParameters(this), hero.name);
        // Only the component changes here; Update passes the choice on to the save.
        Singleton<SelectedCharacter>().index = (byte)index;
    }

    protected override void Update()
    {
        var heroes = Singleton<CharacterCollection>().blob.characters;
        var progress = _progress;
        // Runs over the buffer but reads the catalogue at the same index, so the buffer must not
        // be longer than the catalogue.
        for (var index = 0; index < progress.count; index++)
        {
            // Done before the two writes below, so a free hero is saved as unlocked whatever was
            // loaded or set by command.
            progress[index].unlocked |= heroes[index].unlockCost == 0;
            GameSaveData.SetCharacterUpgradeLevel(index, progress[index].level);
            GameSaveData.SetCharacterUnlocked(index, progress[index].unlocked);
        }

        GameSaveData.selectedCharacterIndex = Singleton<SelectedCharacter>().index;
    }

    // The commands report to analytics, which needs the campaign.
    private Character? FindCharacter(int index) => isReady && Exists<Buffer<ChapterProgress>>()
        ? Singleton<CharacterCollection>().blob.characters.ElementAtOrDefault(index)
        : null;
}
