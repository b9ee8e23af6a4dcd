namespace Game;

/// <summary>A powerup that has been dropped and not yet taken.</summary>
public struct Powerup : IComponent
{
    /// <summary>The game time of the drop, in seconds.</summary>
    public float spawnTime;
}

public struct PowerupDoubleFireRate : IComponent;

public struct PowerupSlowZombies : IComponent;

/// <summary>A powerup lies for a moment, so that it is seen, and then flies to the hero from any distance.</summary>
[InGroup<PreTransformSystemGroup>, After<GridPositionMoveSpeedUpdateSystem>, Requires<Player>]
public sealed class PowerupVacuumUpdateSystem : EntitySystem
{
    private const float _powerupVacuumDelay = 1;

    protected override void Update() =>
        Query<Powerup>().With<PhysicsCollider>().Without<VacuumPickup>().Without<PickupConsumed>().ForEachParallel(
            (now: (float)host.time, commands: CommandsAt<EndPreTransformEntityCommandBufferSystem>()),
            static (frame, row, ref powerup) =>
            {
                if (frame.now - powerup.spawnTime > _powerupVacuumDelay)
                    VacuumPickup.Start(frame.commands, row);
            });
}
