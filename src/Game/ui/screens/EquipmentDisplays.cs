namespace Game.UI;

/// <summary>On a <see cref="MeshGraphic"/> that repeats its texture once for each kill that the equipment needs.</summary>
public struct PlayerEquipmentRequiredZombiesMeshGraphic : IComponent;

[InGroup<UISyncSystemGroup>, Requires<PlayerEquipmentCharge>]
public sealed class PlayerEquipmentRequiredZombiesMeshGraphicUpdateSystem : EntitySystem
{
    protected override void Update() => Query<MeshGraphic>().With<PlayerEquipmentRequiredZombiesMeshGraphic>().ForEach(
        Singleton<PlayerEquipmentCharge>().requiredZombies,
        static (kills, _, ref graphic) => graphic.textureScale = new(kills, 1));
}
