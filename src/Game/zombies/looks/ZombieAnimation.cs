/*
 * Picks the animation clip and playback speed of moving zombies from their state and ground speed.
 * Authoring classes check their clips against the skinned mesh, bake them into a clips component
 * and select the idle clip to begin with. In each update, a system derived from
 * ZombieAnimationUpdateSystem matches one clips type with one state type, and its Choose returns a
 * ZombieClip that the base class writes to the entity. Most choices end in ZombieClip.ForPace,
 * which decides between idling and moving.
 */
using ClipData = Game.GPUSkinnedMeshAnimationClipData;

namespace Game;

/// <summary>A clip, and the speed at which to play it.</summary>
public readonly record struct ZombieClip(ClipData data, float speed = 1)
{
    /// <summary>
    /// Below this ground speed the idle clip plays at normal speed. Without the threshold, a zombie
    /// that barely drifts would play its walk almost frozen.
    /// </summary>
    private const float _minMovingSpeed = 0.1f;

    /// <summary>Idles at rest, and otherwise strides in step with the ground speed.</summary>
    public static ZombieClip ForPace(ClipData idle, ClipData moving, float groundSpeed, float speedMultiplier) =>
        groundSpeed < _minMovingSpeed ? new(idle) : new(moving, groundSpeed * speedMultiplier);
}

/// <summary>Chooses a moving zombie's clip in every frame. The clip time runs on across a change.</summary>
[InGroup<PreTransformSystemGroup>, After<ReadGridTransformsSystem>]
public abstract class ZombieAnimationUpdateSystem<TClips, TState> : EntitySystem
    where TClips : struct, IComponent
    where TState : struct, IComponent
{
    /// <summary>
    /// Called from a parallel loop on one shared system object, so an override should work from its
    /// arguments and write no fields.
    /// </summary>
    protected abstract ZombieClip Choose(in TClips clips, in TState state, float groundSpeed);

    /// <summary>
    /// Clip and speed are written together, so a speed meant for walking cannot linger on an idle
    /// or aim clip. The lambda is static and gets the system as an argument, which avoids a
    /// capture.
    /// </summary>
    protected sealed override void Update() =>
        Query<GPUSkinnedMeshAnimation, GPUSkinnedMeshAnimationSpeed, TClips, TState, GridVelocity>().ForEachParallel(
            this,
            static (system, _, ref animation, ref speed, ref clips, ref state, ref velocity) =>
                (animation.selectedClip, speed.value) = system.Choose(clips, state, velocity.value.Length()));
}

/// <summary>Gives a zombie a set of baked clips and starts it on the idle one.</summary>
public abstract class ZombieAnimationAuthoring<TClips> : Authoring where TClips : struct, IComponent
{
    /// <summary>
    /// Every clip passed to Clip is checked against this mesh and baked for it.
    /// </summary>
    public required GPUSkinnedMesh skinnedMesh;
    public required GPUSkinnedMeshAnimationClip idleAnimation;

    public sealed override void Convert(Entity entity, Conversion conversion)
    {
        conversion.Add(entity, CreateClips());
        conversion.Add(entity, new GPUSkinnedMeshAnimation { selectedClip = Clip(idleAnimation) });
    }

    protected abstract TClips CreateClips();

    /// <summary>
    /// The result is thrown away. The call is made for the checks in Clip, so that they also run
    /// when the content is built and not just at conversion. CreateClips must therefore be free of
    /// side effects and pass each of its clips through Clip.
    /// </summary>
    protected sealed override void OnBuilt(ContentLibrary content) => CreateClips();

    /// <summary>
    /// The check comes first, so a clip is tested against the mesh before any data is created from
    /// the pair.
    /// </summary>
    protected ClipData Clip(GPUSkinnedMeshAnimationClip clip)
    {
        skinnedMesh.CheckPlayedBy(this, clip);
        return ClipData.Create(skinnedMesh, clip);
    }
}

public abstract class ZombieWalkAnimationAuthoring<TClips> : ZombieAnimationAuthoring<TClips> where TClips : struct, IComponent
{
    public required GPUSkinnedMeshAnimationClip walkAnimation;

    /// <summary>Playback speed for each unit a second of ground speed.</summary>
    [InRange(0)] public float animationSpeedMultiplier = 1;
}

/// <summary>For zombies without attack poses.</summary>
public record struct ZombieBasicAnimation(
    ClipData idleClipData, ClipData walkClipData, float animationSpeedMultiplier) : IComponent;

public sealed class ZombieBasicAnimationAuthoring : ZombieWalkAnimationAuthoring<ZombieBasicAnimation>
{
    protected override ZombieBasicAnimation CreateClips() =>
        new(Clip(idleAnimation), Clip(walkAnimation), animationSpeedMultiplier);
}

public sealed class ZombieBasicAnimationUpdateSystem : ZombieAnimationUpdateSystem<ZombieBasicAnimation, Zombie>
{
    /// <summary>
    /// The state is not read: Zombie serves only to fill the query's state type, and pace alone
    /// decides.
    /// </summary>
    protected override ZombieClip Choose(in ZombieBasicAnimation clips, in Zombie state, float groundSpeed) =>
        ZombieClip.ForPace(clips.idleClipData, clips.walkClipData, groundSpeed, clips.animationSpeedMultiplier);
}

public record struct ZombieDashAnimation(
    ClipData idleClipData, ClipData walkClipData, ClipData runClipData, float animationSpeedMultiplier) : IComponent;

public sealed class ZombieDashAnimationAuthoring : ZombieWalkAnimationAuthoring<ZombieDashAnimation>
{
    public required GPUSkinnedMeshAnimationClip runAnimation;

    protected override ZombieDashAnimation CreateClips() =>
        new(Clip(idleAnimation), Clip(walkAnimation), Clip(runAnimation), animationSpeedMultiplier);
}

public sealed class ZombieDashAnimationUpdateSystem : ZombieAnimationUpdateSystem<ZombieDashAnimation, ZombieDashState>
{
    protected override ZombieClip Choose(in ZombieDashAnimation clips, in ZombieDashState state, float groundSpeed)
    {
        // Dashing changes only the moving clip. A dasher that stands still in that state idles all
        // the same, and walk and run share one multiplier: at 4 units a second and a multiplier of
        // 0.5, either plays at speed 2.
        var moving = state.subState == ZombieDashSubState.Dashing ? clips.runClipData : clips.walkClipData;
        return ZombieClip.ForPace(clips.idleClipData, moving, groundSpeed, clips.animationSpeedMultiplier);
    }
}

/// <summary>For the shooters and their boss, who hold the aim pose through the recoil.</summary>
public record struct ZombieProjectileAnimation(
    ClipData idleClipData, ClipData walkClipData, ClipData aimClipData, float animationSpeedMultiplier) : IComponent
{
    /// <summary>
    /// The aim clip plays at speed 1 whatever the ground speed, so a shooter pushed back by its own
    /// shots does not start to stride.
    /// </summary>
    public readonly ZombieClip Choose(bool isAttacking, float groundSpeed) =>
        isAttacking ? new(aimClipData) : ZombieClip.ForPace(idleClipData, walkClipData, groundSpeed, animationSpeedMultiplier);
}

public sealed class ZombieProjectileAnimationAuthoring : ZombieWalkAnimationAuthoring<ZombieProjectileAnimation>
{
    public required GPUSkinnedMeshAnimationClip aimAnimation;

    protected override ZombieProjectileAnimation CreateClips() =>
        new(Clip(idleAnimation), Clip(walkAnimation), Clip(aimAnimation), animationSpeedMultiplier);
}

public sealed class ZombieProjectileAnimationUpdateSystem
    : ZombieAnimationUpdateSystem<ZombieProjectileAnimation, ZombieProjectileState>
{
    /// <summary>
    /// Relies on the enum's order: Targeting, TargetingLocked and Firing come last, so one
    /// comparison covers the whole attack.
    /// </summary>
    protected override ZombieClip Choose(in ZombieProjectileAnimation clips, in ZombieProjectileState state, float groundSpeed) =>
        clips.Choose(state.subState >= ZombieProjectileSubState.Targeting, groundSpeed);
}

public sealed class ZombieProjectileBossAnimationUpdateSystem
    : ZombieAnimationUpdateSystem<ZombieProjectileAnimation, ZombieProjectileBossState>
{
    /// <summary>
    /// The boss uses the same clips type as the shooter, and its state type keeps the two queries
    /// apart. The comparison takes in aiming, the lock and all three volleys, so the pose holds
    /// through the spin too.
    /// </summary>
    protected override ZombieClip Choose(
        in ZombieProjectileAnimation clips, in ZombieProjectileBossState state, float groundSpeed) =>
        clips.Choose(state.subState >= ZombieProjectileBossSubState.Targeting, groundSpeed);
}
