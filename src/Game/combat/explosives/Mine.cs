/*
 * Checks around each mine for a zombie and hands the mine to EquipmentBlast, which does the damage
 * and removes it.
 */
namespace Game;

/// <summary>Lies in wait for a zombie to step on it.</summary>
public struct Mine : IComponent
{
    public Entity explosionAudioEffectPrefab;
}

[InGroup<PreTransformSystemGroup>]
public sealed class MineUpdateSystem : EntitySystem
{
    private const float _triggerRadius = 0.5f;

    protected override void Update() =>
        Query<Mine, Translation>().ForEachParallel(
            (system: this, commands: CommandsAt<EndPreTransformEntityCommandBufferSystem>()),
            static (frame, row, ref mine, ref translation) =>
            {
                var position = translation.value;
                // The trigger reaches 0.5 but the blast reaches 2, so one zombie at the mine also
                // dooms those standing around it.
                if (frame.system.physics.AnyWithin(position, _triggerRadius, CollisionCategory.Zombie))
                    EquipmentBlast.Detonate(frame.system, frame.commands, row, position, mine.explosionAudioEffectPrefab);
            });
}
