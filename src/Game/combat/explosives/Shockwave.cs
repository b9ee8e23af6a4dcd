namespace Game;

/// <summary>Goes off as soon as it exists. It may be the child of a device that stays to be seen.</summary>
public struct Shockwave : IComponent;

[InGroup<PreTransformSystemGroup>]
public sealed class ShockwaveUpdateSystem : EntitySystem
{
    protected override void Update() =>
        Query<LocalToWorld>().With<Shockwave>().ForEachParallel(
            (system: this, commands: CommandsAt<EndPreTransformEntityCommandBufferSystem>()),
            static (frame, row, ref place) =>
                EquipmentBlast.Detonate(frame.system, frame.commands, row, place.position, sound: Entity.none));
}
