/*
 * Puts equipment down at the hero's position in exchange for the level's charge. The authoring
 * marks the hero with PlayerEquipment, which lets the level receive a charge at all, and the
 * update system then waits for the use input and a full charge. Everything it does goes through
 * one command buffer, so the placed entity, its sound and the emptied charge appear together at
 * playback.
 */
namespace Game;

/// <summary>Equipment that is put down where the hero stands.</summary>
public struct PlayerEquipmentPlaced : IComponent
{
    public Entity placedPrefab;
    public Entity placeAudioEffectPrefab;
}

public sealed class PlayerEquipmentPlacedAuthoring : Authoring
{
    public required SceneTemplate placedPrefab;
    public SceneTemplate? spawnAudioEffectPrefab;

    public override void Convert(Entity entity, Conversion conversion)
    {
        conversion.Add<PlayerEquipment>(entity);
        conversion.Add(entity, new PlayerEquipmentPlaced
        {
            placedPrefab = conversion.GetTemplate(placedPrefab),
            placeAudioEffectPrefab = conversion.GetTemplate(spawnAudioEffectPrefab),
        });
    }
}

[InGroup<PreTransformSystemGroup>, Before<PlayerAutoTargetingUpdateSystem>]
[Requires<CurrentLevelStatusPlaying>, Requires<PlayerEquipmentCharge>, Requires<PlayerEquipmentPlaced>]
public sealed class PlayerEquipmentPlacedUpdateSystem : EntitySystem
{
    protected override void Update() =>
        Query<PlayerEquipmentPlaced, PlayerInput, Translation>().ForEach(this, static (system, _, ref item, ref input, ref at) =>
        {
            var charge = system.Singleton<PlayerEquipmentCharge>();
            if (!input.useEquipment || !charge.isCharged)
                return;

            var commands = system.CommandsAt<EndPreTransformEntityCommandBufferSystem>();
            commands.Set(commands.Instantiate(item.placedPrefab), at);
            commands.Instantiate(item.placeAudioEffectPrefab);
            // The copy keeps requiredZombies, so a charge of 10 out of 10 becomes 0 out of 10.
            commands.Set(system.SingletonEntity<PlayerEquipmentCharge>(), charge with { killedZombies = 0 });
        });
}
