/*
 * Convert decides only which entity a collection is written to; the collections do the writing
 * themselves. The level progression shares the converter's own entity, while the others get an
 * additional entity each. Fields left null are skipped.
 */
namespace Game;

/// <summary>The root of the data scene: turns every collection that is set into its singleton.</summary>
public sealed class AssetConverter : Authoring
{
    public CollectionAuthoring? levelProgressionAuthoring;
    public WeaponCollectionAuthoring? weaponCollectionAuthoring;
    public CharacterCollectionAuthoring? characterCollectionAuthoring;
    public AmbientAudioEffectsAuthoring? ambientAudioEffectsAuthoring;
    public CoinAnimationSettingsAuthoring? coinAnimationSettingsAuthoring;
    public CoinPackCollectionAuthoring? coinPackCollectionAuthoring;
    /// <summary>
    /// Both an empty array and null slots are allowed: three slots with one null give two crate
    /// entities.
    /// </summary>
    public CrateCollectionAuthoring?[] crateCollectionAuthoring = [];
    public DailyRewardListAuthoring? dailyRewardListAuthoring;
    public GemPackCollectionAuthoring? gemPackCollectionAuthoring;
    public PickupPrefabCollectionAuthoring? pickupPrefabCollectionAuthoring;
    public HeroBundleCollectionAuthoring? heroBundleCollectionAuthoring;
    public FlashSaleCollectionAuthoring? flashSaleCollectionAuthoring;
    public MonthlyCardCollectionAuthoring? monthlyCardCollectionAuthoring;

    public override void Convert(Entity entity, Conversion conversion)
    {
        levelProgressionAuthoring?.Convert(entity, conversion);

        // A new collection field has to be listed here too, or it is never converted. The level
        // progression stays out, as it has already been converted above.
        CollectionAuthoring?[] others =
        [
            weaponCollectionAuthoring,
            characterCollectionAuthoring,
            ambientAudioEffectsAuthoring,
            coinAnimationSettingsAuthoring,
            coinPackCollectionAuthoring,
            .. crateCollectionAuthoring,
            dailyRewardListAuthoring,
            gemPackCollectionAuthoring,
            pickupPrefabCollectionAuthoring,
            heroBundleCollectionAuthoring,
            flashSaleCollectionAuthoring,
            monthlyCardCollectionAuthoring,
        ];
        // For a null collection the argument is not evaluated either, so no empty entity is left
        // behind.
        foreach (var collection in others)
            collection?.Convert(conversion.CreateAdditionalEntity(sceneObject), conversion);

        Log.Info("FINISHED IMPORT");
    }
}
