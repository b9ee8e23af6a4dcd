/*
 * Finds the zombies within reach of each open trap, pins them to the trap's centre and swaps the
 * trap for its closed prefab. The search reads the physics world directly, while each change to
 * entities goes through a command buffer, so the parallel loop itself alters no entity. A trap is
 * spent by the first frame in which it catches something.
 */
namespace Game;

/// <summary>Snaps shut on the zombies that step in it and holds them for a while.</summary>
public struct BearTrap : IComponent
{
    public Entity closedPrefab;
    public Entity closedAudioEffectPrefab;
}

[InGroup<PreTransformSystemGroup>, After<ReadGridTransformsSystem>]
public sealed class BearTrapUpdateSystem : EntitySystem
{
    private const float _triggerRadius = 0.5f;
    private const float _stunSeconds = 2;

    protected override void Update() =>
        Query<BearTrap, Translation>().ForEachParallel(
            (physics, world, commands: CommandsAt<EndPreTransformEntityCommandBufferSystem>()),
            static (frame, row, ref trap, ref translation) =>
            {
                var sprung = false;
                using var hits = frame.physics.AllWithin(translation.value, _triggerRadius, CollisionCategory.Zombie);
                foreach (var hit in hits)
                {
                    // A zombie that is already stunned neither has its hold renewed nor springs
                    // this trap, so a trap with only such zombies in reach stays open.
                    if (frame.world.Has<ZombieStunned>(hit.entity))
                        continue;
                    Pin(frame.commands, hit.entity, SpaceConversionUtility.Convert3DTo2D(translation.value));
                    sprung = true;
                }

                if (!sprung)
                    return;

                // Reached once per trap however many zombies it caught, so one closed trap and one
                // sound appear.
                frame.commands.Destroy(row);
                frame.commands.Set(frame.commands.Instantiate(trap.closedPrefab), translation);
                frame.commands.Instantiate(trap.closedAudioEffectPrefab);
            });

    private static void Pin(Commands commands, Entity zombie, Vector2 position)
    {
        commands.Add(zombie, new GridPosition(position));
        // Added without a value, the three velocities become zero, so no earlier motion carries
        // the zombie off the trap.
        commands.Add<GridTargetVelocity>(zombie);
        commands.Add<GridVelocity>(zombie);
        commands.Add<PhysicsVelocity>(zombie);
        commands.Add(zombie, new ZombieStunned { position = position, timeRemaining = _stunSeconds });
    }
}
