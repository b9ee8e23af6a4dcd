/*
 * Converts the authored scene templates into entity prefabs on one component, which the coin
 * systems read as a singleton when a coin drops or is collected. Systems that require the
 * component, the powerup drop among them, do not run without it.
 */
namespace Game;

public struct PickupPrefabCollection : IComponent
{
    public Entity coinPickupPrefab;
    public Entity coinPickupDropAudioEffectPrefab;
    public Entity coinPickupCollectedAudioEffectPrefab;
}

public sealed class PickupPrefabCollectionAuthoring : CollectionAuthoring
{
    public required SceneTemplate coinPickupPrefab;
    public SceneTemplate? coinPickupDropAudioEffectPrefab;
    public SceneTemplate? coinPickupCollectedAudioEffectPrefab;

    public override void Convert(Entity entity, Conversion conversion) => conversion.Add(entity, new PickupPrefabCollection
    {
        coinPickupPrefab = conversion.GetTemplate(coinPickupPrefab),
        coinPickupDropAudioEffectPrefab = conversion.GetTemplate(coinPickupDropAudioEffectPrefab),
        coinPickupCollectedAudioEffectPrefab = conversion.GetTemplate(coinPickupCollectedAudioEffectPrefab),
    });
}
