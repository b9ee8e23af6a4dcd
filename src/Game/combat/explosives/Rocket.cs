/*
 * Moves each rocket by one straight step per update, or detonates it through EquipmentBlast if
 * something blocks that step.
 */
namespace Game;

/// <summary>Flies straight ahead and blows up at the first wall or zombie.</summary>
public struct Rocket : IComponent
{
    public Entity explosionAudioEffectPrefab;
}

[InGroup<PreTransformSystemGroup>]
public sealed class RocketUpdateSystem : EntitySystem
{
    private const float _moveSpeed = 10;

    private static readonly Geometry _nose = Geometry.Sphere(0.05f);

    protected override void Update() =>
        Query<Rocket, Translation, Rotation>().ForEachParallel(
            (system: this, commands: CommandsAt<EndPreTransformEntityCommandBufferSystem>()),
            static (frame, row, ref rocket, ref translation, ref rotation) =>
            {
                var position = translation.value;
                var next = position + rotation.value.Rotate(Vector3.UnitZ) * (_moveSpeed * frame.system.deltaTime);
                // Sweeping the whole step keeps a fast rocket from skipping a thin wall: at 60
                // updates a second it covers about 0.17. The blast is centred on the start of the
                // step, not on the point of contact.
                if (frame.system.physics.Cast(_nose, position, next, CollisionCategory.Wall | CollisionCategory.Zombie))
                    EquipmentBlast.Detonate(frame.system, frame.commands, row, position, rocket.explosionAudioEffectPrefab);
                else
                    translation.value = next;
            });
}
