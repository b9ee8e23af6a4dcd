namespace Game;

/// <summary>What takes the entity's place when it dies: a corpse, or a barrel's blast.</summary>
public struct SpawnOnDeath : IComponent
{
    public Entity entity;

    /// <summary>What a moving entity leaves faces the other way.</summary>
    public bool reversed;
}

[InGroup<DamageApplicationSystemGroup>, After<DamageProcessingSystem>]
public sealed class SpawnOnDeathSystem : EntitySystem
{
    protected override void Update() =>
        Query<SpawnOnDeath, Health, GridPosition, GridRotation>().ForEachParallel(
            (world, commands: CommandsAt<EndDamageApplicationEntityCommandBufferSystem>()),
            static (frame, row, ref remains, ref health, ref position, ref rotation) =>
            {
                if (!health.isDead)
                    return;

                var moves = row.Has<GridVelocity>();
                var spawn = frame.commands.Instantiate(remains.entity);
                frame.commands.Set(spawn, position);
                frame.commands.Set(spawn, moves && remains.reversed ? new(-rotation.forward) : rotation);
                if (moves && frame.world.Has<GridVelocity>(remains.entity))
                    frame.commands.Set(spawn, row.Get<GridVelocity>());
            });
}
