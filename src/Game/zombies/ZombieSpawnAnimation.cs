namespace Game;

/// <summary>
/// The zombie claws its way up out of the floor. Its template is <see cref="Invincible"/> and has no
/// <see cref="GridTargetVelocity"/> or <see cref="NavigationAgent"/>: it gets them once it is out.
/// </summary>
public struct ZombieSpawnAnimation : IComponent
{
    public float duration;
    public float shakeAmount;
    public float timer;

    /// <summary>The shake that is in the position now.</summary>
    public Vector2 offset;
}

[Dormant, InGroup<PreTransformSystemGroup>, After<ReadGridTransformsSystem>]
public sealed class ZombieSpawnAnimationUpdateSystem : EntitySystem
{
    protected override void Update()
    {
        var commands = CommandsAt<EndPreTransformEntityCommandBufferSystem>();

        Query<ZombieSpawnAnimation, GridPosition, GridPositionHeightOffset>().With<Zombie>().With<Invincible>().ForEachParallel(
            (deltaTime, commands, seed: host.random.NextSeed()),
            static (frame, row, ref animation, ref position, ref height) =>
            {
                animation.timer += frame.deltaTime;
                position.value -= animation.offset;
                if (animation.timer >= animation.duration)
                {
                    height.value = 0;
                    frame.commands.Remove<ZombieSpawnAnimation>(row);
                    frame.commands.Remove<Invincible>(row);
                    frame.commands.Add<GridTargetVelocity>(row);
                    frame.commands.Add<NavigationAgent>(row);
                    return;
                }

                var random = new Random32(frame.seed + (uint)row.index);
                animation.offset = new Vector2(random.NextFloat(-1, 1), random.NextFloat(-1, 1)) * animation.shakeAmount;
                position.value += animation.offset;
                height.value = animation.timer / animation.duration - 1;
            });
    }
}
