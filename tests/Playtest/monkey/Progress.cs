/*
 * Writes a player's progress as lines of text, from two sources: the components of a running
 * world, and the static properties of GameSaveData. HeldBy and SavedFor must give the same names
 * and the same values in the same order, because Monkey compares the two lists as sequences, so a
 * line added to one must be added to the other. Monkey.CheckSave takes HeldBy and SavedValues
 * first, then boots a host with only the save, and compares both with what GameSaveData holds
 * after that. SavedFor and SavedValues read static state, so their result depends on when they are
 * called.
 */
namespace Game.Playtest;

/// <summary>All that a player would miss after a restart, as lines that can be compared and shown.</summary>
public static class Progress
{
    /// <summary>As the running game holds it. Null until the data has loaded.</summary>
    public static List<string>? HeldBy(World world)
    {
        // One missing buffer is enough for null, and Monkey then skips the comparison with
        // SavedFor. This matters because some of its boots last fewer than 150 frames. The
        // singletons below are read without a check of their own.
        if (!world.Exists<Buffer<WeaponUpgradeProgress>>() || !world.Exists<Buffer<CharacterUpgradeProgress>>()
            || !world.Exists<Buffer<ChapterProgress>>())
            return null;

        var (wallet, levels) = (world.Singleton<Wallet>(), world.Singleton<LevelProgress>());
        // Dates are later written as ticks, so two moments that differ by less than a second still
        // give different lines.
        var (free, paid) = (world.Singleton<CrateCollectionFreeProgress>(), world.Singleton<CrateCollectionPaidProgress>());
        var daily = world.Singleton<DailyRewardProgress>();
        return
        [
            Line("wallet", wallet.coins, wallet.gems, wallet.characterXP),
            Line("lifetime", wallet.coinsLifetime, wallet.gemsLifetime, wallet.characterXPLifetime),
            Line("levels", levels.totalPlayedLevels, levels.prestigeLevel),
            Line("selected", world.Singleton<SelectedWeapon>().value, world.Singleton<SelectedCharacter>().index,
                world.Singleton<SelectedChapter>().value),
            Line("free crate", free.crateIndex, free.lastOpenedDateTime.Ticks),
            Line("paid crates", paid.premiumCrateIndex, paid.epicCrateIndex, paid.legendaryCrateIndex),
            Line("daily reward", daily.index, daily.lastCollectedDateTime.Ticks),
            .. Each<WeaponUpgradeProgress>(world, (weapon, index) => Line($"weapon {index}", weapon.cards, weapon.upgradeLevel)),
            .. Each<CharacterUpgradeProgress>(world, (hero, index) => Line($"hero {index}", hero.unlocked, hero.level)),
            .. Each<ChapterProgress>(world, (chapter, index) =>
                Line($"chapter {index}", chapter.levelIndex, chapter.claimedReward)),
        ];
    }

    /// <summary>The same lines as <see cref="HeldBy"/>, from the save. The world only gives the catalogues' lengths.</summary>
    public static List<string> SavedFor(World world) =>
    [
        Line("wallet", GameSaveData.coins, GameSaveData.gems, GameSaveData.characterXP),
        Line("lifetime", GameSaveData.coinsLifetime, GameSaveData.gemsLifetime, GameSaveData.characterXPLifetime),
        Line("levels", GameSaveData.totalPlayedLevels, GameSaveData.prestigeLevel),
        Line("selected", GameSaveData.selectedWeaponIndex, GameSaveData.selectedCharacterIndex,
            GameSaveData.selectedChapterIndex),
        Line("free crate", GameSaveData.crateCollectionFreeProgress, GameSaveData.crateCollectionFreeLastOpenedDateTime.Ticks),
        Line("paid crates", GameSaveData.crateCollectionPremiumProgress, GameSaveData.crateCollectionEpicProgress,
            GameSaveData.crateCollectionLegendaryProgress),
        Line("daily reward", GameSaveData.dailyRewardIndex, GameSaveData.dailyRewardLastCollectedDateTime.Ticks),
        .. Each<WeaponUpgradeProgress>(world, (_, index) =>
            Line($"weapon {index}", GameSaveData.GetWeaponCardCount(index), GameSaveData.GetWeaponUpgradeLevel(index))),
        .. Each<CharacterUpgradeProgress>(world, (_, index) =>
            Line($"hero {index}", GameSaveData.GetCharacterUnlocked(index), GameSaveData.GetCharacterUpgradeLevel(index))),
        .. Each<ChapterProgress>(world, (_, index) =>
            Line($"chapter {index}", GameSaveData.GetChapterLevelIndex(index), GameSaveData.GetChapterRewardClaimed(index))),
    ];

    /// <summary>Every single value of the save, those that no component mirrors included: offers, cards and flags.</summary>
    public static List<string> SavedValues() =>
    [
        .. typeof(GameSaveData).GetProperties().Select(property => (property.Name, value: property.GetValue(null)!))
            .Select(each => Line(each.Name, each.value is DateTime date ? date.Ticks : each.value)),
    ];

    /// <summary>
    /// The span is copied to an array because LINQ cannot run over a span. Select hands over the
    /// element and its position from zero, which becomes part of the name, as in "weapon 0".
    /// SavedFor ignores the element, so both lists have one line for each element of the world's
    /// buffer.
    /// </summary>
    private static IEnumerable<string> Each<T>(World world, Func<T, int, string> describe) where T : struct, IBufferElement =>
        world.SingletonBuffer<T>().span.ToArray().Select(describe);

    /// <summary>
    /// Values are compared as text, so a byte 3 and an int 3 match, while True and 1 do not. The
    /// invariant culture keeps the machine's language out of the result. Line("wallet", 120, 5, 30)
    /// gives "wallet: 120 5 30".
    /// </summary>
    private static string Line(string name, params object[] values) =>
        $"{name}: {string.Join(' ', values.Select(value => FormattableString.Invariant($"{value}")))}";
}
