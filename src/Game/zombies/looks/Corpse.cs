namespace Game;

/// <summary>What a zombie leaves. It sinks through the floor in its last moments, so that it is never seen to vanish.</summary>
public struct Corpse : IComponent
{
    public float timeRemaining;

    /// <summary>How far it must sink to be out of sight.</summary>
    public float depth;
}

[InGroup<PreTransformSystemGroup>, After<ReadGridTransformsSystem>]
public sealed class CorpseUpdateSystem : EntitySystem
{
    private const float _sinkDuration = 1;

    protected override void Update() =>
        Query<Corpse, GridPositionHeightOffset>().ForEachParallel(
            (deltaTime, commands: CommandsAt<EndPreTransformEntityCommandBufferSystem>()),
            static (frame, row, ref corpse, ref height) =>
            {
                corpse.timeRemaining -= frame.deltaTime;
                height.value = -corpse.depth * Maths.InverseLerp(_sinkDuration, 0, corpse.timeRemaining);
                if (corpse.timeRemaining <= 0)
                    frame.commands.Destroy(row);
            });
}
