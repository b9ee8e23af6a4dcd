namespace Game;

/// <summary>The hero cannot be hurt while this is present.</summary>
public struct PlayerInvincible : IComponent
{
    public float timeRemaining;

    /// <summary>The grace of a continue rather than that after a hit.</summary>
    public bool revived;
}

/// <summary>Makes the hero vulnerable again once the grace period has run out.</summary>
[InGroup<PreTransformSystemGroup>]
public sealed class PlayerInvincibleUpdateSystem : EntitySystem
{
    protected override void Update()
    {
        // Removed before damage is applied, so the hero can be hurt in the frame the time runs out.
        var commands = CommandsAt<EndPreTransformEntityCommandBufferSystem>();

        Query<PlayerInvincible>().ForEachParallel((deltaTime, commands), static (frame, row, ref invincible) =>
        {
            invincible.timeRemaining -= frame.deltaTime;
            if (invincible.timeRemaining <= 0)
                frame.commands.Remove<PlayerInvincible>(row);
        });
    }
}
