/*
 * Compares saved selections with the length of their loaded catalogues in every update, and resets
 * those that fall outside. Where a component mirrors the saved value, both are set together, or
 * the stale one would be copied back over the repair. A catalogue that is not there yet is
 * skipped, and its index stays as it was.
 */
namespace Game;

/// <summary>A saved index that is outside its catalogue, which may have shrunk since, falls back to the first entry.</summary>
[InGroup<SimulationSystemGroup>(Placement.First)]
public sealed class SavedIndexRepairSystem : EntitySystem
{
    protected override void Update()
    {
        if (TryGetSingleton<WeaponCollection>(out var weapons))
            RepairWeapons(weapons.blob.weapons.Length);

        if (TryGetSingleton<CharacterCollection>(out var heroes)
            && IsOutside(GameSaveData.selectedCharacterIndex, heroes.blob.characters.Length))
            GameSaveData.selectedCharacterIndex = Singleton<SelectedCharacter>().index = 0;

        if (TryGetSingleton<LevelProgression>(out var campaign)
            && IsOutside(GameSaveData.selectedChapterIndex, campaign.blob.chapters.Length))
            GameSaveData.selectedChapterIndex = Singleton<SelectedChapter>().value = 0;

        if (TryGetSingleton<DailyRewardList>(out var daily)
            && IsOutside(GameSaveData.dailyRewardIndex, daily.blob.rewards.Length))
            GameSaveData.dailyRewardIndex = Singleton<DailyRewardProgress>().index = 0;

        // Only the upper end is checked, so a negative index is left as it is.
        if (TryGetSingleton<HeroBundleCollection>(out var offers)
            && GameSaveData.selectedHeroBundleIndex >= offers.blob.bundles.Length)
            GameSaveData.selectedHeroBundleIndex = 0;
    }

    /// <summary>
    /// With 3 entries, 0 to 2 are inside, and -1 and 3 are outside.
    /// </summary>
    private static bool IsOutside(int index, int count) => index < 0 || index >= count;

    private void RepairWeapons(int count)
    {
        if (IsOutside(GameSaveData.selectedWeaponIndex, count))
            GameSaveData.selectedWeaponIndex = Singleton<SelectedWeapon>().value = 0;

        // No other weapon stands in for the one that a sale was for.
        if (GameSaveData.flashWeaponSaleLastShownWeaponIndex >= count)
        {
            // As -1 is below any count, the test above does not fire again in the next frame.
            GameSaveData.flashWeaponSaleLastShownWeaponIndex = -1;
            world.Destroy(Query<ActiveFlashWeaponSale>());
        }
    }
}
