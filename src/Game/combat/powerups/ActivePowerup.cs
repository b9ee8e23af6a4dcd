namespace Game;

/// <summary>A running effect. Each kind has at most one, told by the tag beside this.</summary>
public struct ActivePowerup : IComponent
{
    public float timeRemaining;
    public float duration;

    public readonly float remainingFraction => timeRemaining / duration;

    /// <summary>Ends every running effect from the next frame on: none outlives the level that it was taken in.</summary>
    public static void EndAll(Commands commands) => commands.DestroyAll<ActivePowerup>();
}

public struct ActivePowerupDoubleFireRate : IComponent;

public struct ActivePowerupSlowZombies : IComponent;

[InGroup<PreTransformSystemGroup>]
public sealed class ActivePowerupUpdateSystem : EntitySystem
{
    protected override void Update()
    {
        var commands = CommandsAt<EndPreTransformEntityCommandBufferSystem>();

        Query<ActivePowerup>().ForEachParallel((deltaTime, commands), static (frame, row, ref powerup) =>
        {
            powerup.timeRemaining -= frame.deltaTime;
            if (powerup.timeRemaining <= 0)
                frame.commands.Destroy(row);
        });
    }
}
