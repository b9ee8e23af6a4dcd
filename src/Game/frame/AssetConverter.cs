namespace Game;

/// <summary>A data asset that conversion writes to an entity, as a catalogue singleton.</summary>
public abstract class CollectionAuthoring : Asset
{
    public abstract void Convert(Entity entity, Conversion conversion);
}

/// <summary>The root of the data scene: turns every collection that is set into its singleton.</summary>
public sealed class AssetConverter : Authoring
{
    public CollectionAuthoring? levelProgressionAuthoring;
    public CollectionAuthoring? weaponCollectionAuthoring;
    public CollectionAuthoring? characterCollectionAuthoring;
    public CollectionAuthoring? ambientAudioEffectsAuthoring;
    public CollectionAuthoring? coinAnimationSettingsAuthoring;
    public CollectionAuthoring? coinPackCollectionAuthoring;
    public CollectionAuthoring?[] crateCollectionAuthoring = [];
    public CollectionAuthoring? dailyRewardListAuthoring;
    public CollectionAuthoring? gemPackCollectionAuthoring;
    public CollectionAuthoring? pickupPrefabCollectionAuthoring;
    public CollectionAuthoring? heroBundleCollectionAuthoring;
    public CollectionAuthoring? flashSaleCollectionAuthoring;
    public CollectionAuthoring? monthlyCardCollectionAuthoring;

    public override void Convert(Entity entity, Conversion conversion)
    {
        levelProgressionAuthoring?.Convert(entity, conversion);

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
        foreach (var collection in others)
            collection?.Convert(conversion.CreateAdditionalEntity(sceneObject), conversion);

        Log.Info("FINISHED IMPORT");
    }
}
