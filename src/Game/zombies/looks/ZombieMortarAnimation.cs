namespace Game;

/// <param name="fireWindUpDuration">The seconds into the fire clip at which the shell leaves.</param>
public record struct ZombieMortarAnimation(
    GPUSkinnedMeshAnimationClipData idleClipData,
    GPUSkinnedMeshAnimationClipData fireClipData,
    float fireWindUpDuration) : IComponent;

public sealed class ZombieMortarAnimationAuthoring : ZombieAnimationAuthoring<ZombieMortarAnimation>
{
    public required GPUSkinnedMeshAnimationClip fireAnimation;
    [InRange(0)] public float fireWindUpDuration;

    protected override ZombieMortarAnimation CreateClips() => new(Clip(idleAnimation), Clip(fireAnimation), fireWindUpDuration);
}

/// <summary>Starts the throw in time to meet the shell's launch, and idles again once it has played out.</summary>
[InGroup<PreTransformSystemGroup>, After<ReadGridTransformsSystem>]
public sealed class ZombieMortarAnimationUpdateSystem : EntitySystem
{
    protected override void Update() =>
        Query<GPUSkinnedMeshAnimation, GPUSkinnedMeshAnimationTime, ZombieMortarAnimation, ZombieMortarState>().ForEachParallel(
            0,
            static (_, _, ref animation, ref time, ref clips, ref state) =>
            {
                var (wanted, isDue) = state.subState == ZombieMortarSubState.TargetingLocked
                    ? (clips.fireClipData, state.timeRemaining < clips.fireWindUpDuration)
                    : (clips.idleClipData, time.value * clips.fireClipData.framerate >= clips.fireClipData.frameDuration);
                if (isDue && animation.selectedClip != wanted)
                    (animation.selectedClip, time.value) = (wanted, 0);
            });
}
