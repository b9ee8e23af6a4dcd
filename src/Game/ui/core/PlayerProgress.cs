/*
 * Answers questions about the player's weapons, heroes, equipment and chapters by joining
 * catalogue blobs with progress buffers. The extensions read singletons afresh on each call and
 * store nothing. One index serves both the catalogue and its buffer, so the two must keep the same
 * order.
 */
namespace Game.UI;

/// <summary>
/// A weapon's cards beyond those that its current level took, and how many the next level takes; 0 at the last level.
/// </summary>
public readonly record struct CardProgress(int held, int required)
{
    /// <summary>
    /// The comparison also catches a requirement of 0, which would otherwise be divided by.
    /// </summary>
    public float fraction => held >= required ? 1 : (float)held / required;
}

/// <summary>What conditions, bindings and menus read of the player's progress. Each needs the singletons that it names.</summary>
public static class PlayerProgress
{
    extension(EntitySystem system)
    {
        public Weapon Weapon(int index) => system.Singleton<WeaponCollection>().blob.weapons[index];

        public WeaponUpgradeProgress WeaponProgress(int index) => system.SingletonBuffer<WeaponUpgradeProgress>()[index];

        public bool CanUpgradeWeapon(int index) =>
            system.Weapon(index).GetCanUpgrade(system.WeaponProgress(index), system.Singleton<Wallet>().coins);

        // Each weapon is tested against the whole coin balance, so the count is of upgrades
        // possible singly, not of those affordable together.
        public int CountUpgradableWeapons()
        {
            var count = 0;
            for (var index = 0; index < system.Singleton<WeaponCollection>().blob.weapons.Length; index++)
                count += system.CanUpgradeWeapon(index) ? 1 : 0;
            return count;
        }

        public CardProgress CardsTowardNextLevel(int index)
        {
            var (weapon, progress) = (system.Weapon(index), system.WeaponProgress(index));
            // Required cards are running totals, so the total of the previous step is taken off
            // both numbers. With totals of 10 and 30, a weapon at level 1 with 18 cards gives 8
            // held of 20 required. Level 0 has no previous step to look up.
            var spent = progress.upgradeLevel > 0 ? weapon.GetUpgradeRequiredCards(progress.upgradeLevel - 1) : 0;
            return new(progress.cards - spent, weapon.GetUpgradeRequiredCards(progress.upgradeLevel) - spent);
        }

        public Character Hero(int index) => system.Singleton<CharacterCollection>().blob.characters[index];

        public CharacterUpgradeProgress HeroProgress(int index) => system.SingletonBuffer<CharacterUpgradeProgress>()[index];

        public Equipment Equipment(int index) => system.Singleton<EquipmentCollection>().blob.equipment[index];

        public int PrestigeLevel() => system.Singleton<LevelProgress>().prestigeLevel;

        public int MaxUnlockedChapter() => system.Singleton<LevelProgression>().blob.GetMaxUnlockedChapter(system);

        public int MaxUnlockedLevel() => system.Singleton<LevelProgression>().blob.GetMaxUnlockedLevel(system);

        public ChapterProgress ChapterProgress(int index) => system.SingletonBuffer<ChapterProgress>()[index];

        public int ChapterLevelCount(int index) => system.Singleton<LevelProgression>().blob.chapters[index].levels.Length;

        // A locked chapter has a negative levelIndex, which is raised to 0. MathF.Max returns a
        // float, so 3 of 10 levels gives 0.3 and not 0.
        public float ChapterFraction(int index) =>
            MathF.Max(system.ChapterProgress(index).levelIndex, 0) / system.ChapterLevelCount(index);

        /// <summary>Locked, unlocked or completed.</summary>
        public ChapterState ChapterState(int index) => system.ChapterProgress(index).levelIndex switch
        {
            < 0 => UI.ChapterState.Locked,
            var cleared when cleared < system.ChapterLevelCount(index) => UI.ChapterState.Unlocked,
            _ => UI.ChapterState.Completed,
        };
    }
}
