namespace Game;

/// <summary>All that playback needs to know of a clip.</summary>
/// <param name="texcoordStart">The horizontal texture coordinate of the centre of its first column.</param>
/// <param name="frameDuration">Its number of frames.</param>
/// <param name="texcoordMultiplier">The width of one column in texture coordinates.</param>
public record struct GPUSkinnedMeshAnimationClipData(
    float texcoordStart, float frameDuration, float framerate, float texcoordMultiplier, bool loop)
{
    public static GPUSkinnedMeshAnimationClipData Create(GPUSkinnedMesh skinnedMesh, GPUSkinnedMeshAnimationClip animationClip)
    {
        float width = skinnedMesh.animationTextures.texture0.width;
        var frames = animationClip.pixelEnd - animationClip.pixelStart;
        return new((animationClip.pixelStart + 0.5f) / width, frames, skinnedMesh.framerate, 1 / width, animationClip.loop);
    }
}

/// <summary>The clip that the entity plays. Changing it leaves the clip time as it is.</summary>
public struct GPUSkinnedMeshAnimation : IComponent
{
    public GPUSkinnedMeshAnimationClipData selectedClip;
}

/// <summary>Seconds into the clip. It grows without bound; only its use is wrapped or clamped.</summary>
public struct GPUSkinnedMeshAnimationTime : IComponent
{
    public float value;
}

public struct GPUSkinnedMeshAnimationSpeed : IComponent
{
    public float value;
}

/// <summary>Readies an entity for playback; something else chooses its clip.</summary>
public class GPUSkinnedMeshAuthoring : Authoring
{
    public float defaultSpeed = 1;

    public override void Convert(Entity entity, Conversion conversion)
    {
        conversion.Add<GPUSkinnedMeshAnimationTime>(entity);
        conversion.Add(entity, new GPUSkinnedMeshAnimationSpeed { value = defaultSpeed });
        conversion.Add<GPUSkinnedMeshAnimationFrameData>(entity);
    }
}

/// <summary>Gives an entity one fixed clip.</summary>
public sealed class GPUSkinnedMeshAnimationAuthoring : Authoring
{
    public required GPUSkinnedMesh skinnedMesh;
    public required GPUSkinnedMeshAnimationClip animationClip;

    public override void Convert(Entity entity, Conversion conversion)
    {
        var clip = GPUSkinnedMeshAnimationClipData.Create(skinnedMesh, animationClip);
        conversion.Add(entity, new GPUSkinnedMeshAnimation { selectedClip = clip });
    }

    protected override void OnBuilt(ContentLibrary content) => skinnedMesh.CheckPlayedBy(this, animationClip);
}

/// <summary>Playback and a fixed clip in one, for trying a bake out.</summary>
public sealed class TestGPUSkinnedMeshAuthoring : GPUSkinnedMeshAuthoring
{
    public required GPUSkinnedMesh skinnedMesh;
    public required GPUSkinnedMeshAnimationClip animationClip;

    public override void Convert(Entity entity, Conversion conversion)
    {
        base.Convert(entity, conversion);
        var clip = GPUSkinnedMeshAnimationClipData.Create(skinnedMesh, animationClip);
        conversion.Add(entity, new GPUSkinnedMeshAnimation { selectedClip = clip });
    }
}

/// <summary>Tells the shader which two frames to blend, then advances the clip time.</summary>
[InGroup<SimulationSystemGroup>]
public sealed class GPUSkinnedMeshAnimationUpdateSystem : EntitySystem
{
    public static float Loop(float value, float maxValue) => Maths.Repeat(value, maxValue);

    protected override void Update() =>
        Query<GPUSkinnedMeshAnimationTime, GPUSkinnedMeshAnimationFrameData,
                GPUSkinnedMeshAnimation, GPUSkinnedMeshAnimationSpeed>()
            .ForEachParallel(deltaTime, static (deltaTime, _, ref time, ref frameData, ref animation, ref speed) =>
            {
                frameData.value = FrameData(animation.selectedClip, time.value);
                time.value += deltaTime * speed.value;
            });

    private static Vector4 FrameData(in GPUSkinnedMeshAnimationClipData clip, float time)
    {
        var frame = Within(clip, time * clip.framerate);
        var current = MathF.Floor(frame);
        var next = MathF.Floor(Within(clip, current + 1));
        var (start, column) = (clip.texcoordStart, clip.texcoordMultiplier);
        return new(start + current * column, start + next * column, frame - current, 0);
    }

    private static float Within(in GPUSkinnedMeshAnimationClipData clip, float frame) =>
        clip.loop ? Loop(frame, clip.frameDuration) : Math.Min(frame, clip.frameDuration - 1);
}
