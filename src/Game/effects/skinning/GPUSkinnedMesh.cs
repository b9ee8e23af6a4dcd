namespace Game;

/// <summary>A figure with its clips baked into textures, so that a crowd is one batch. YAML gives its model's name.</summary>
public sealed class GPUSkinnedMesh(BakedData baked) : ILoadable<GPUSkinnedMesh>
{
    private readonly Dictionary<Material, Material> _materials = [];

    public Mesh mesh { get; } = baked.mesh;
    public AnimationTextures animationTextures { get; } = baked.animationTextures;
    public float framerate { get; } = baked.framerate;

    public IReadOnlyList<GPUSkinnedMeshAnimationClip> animationClips { get; } = Array.ConvertAll(
        baked.animations, clip => new GPUSkinnedMeshAnimationClip(clip.clip, clip.pixelStart, clip.pixelEnd, clip.loop));

    public static GPUSkinnedMesh Load(ContentLibrary content, string name) =>
        new(BakedData.Read(name, File.ReadAllBytes(content.PathOf($"baked/{name}.skin"))));

    /// <summary>
    /// Refuses a template that would play one figure's columns on another, as one does that changes its parent's model
    /// but inherits a clip.
    /// </summary>
    public void CheckPlayedBy(Behaviour player, GPUSkinnedMeshAnimationClip clip)
    {
        var kind = player.GetType().Name;
        if (player.sceneObject.Find<GPUSkinnedMeshRenderer>() is { } renderer && renderer.skinnedMesh != this)
            throw renderer.source.Error($"{kind} must name the same skinnedMesh as GPUSkinnedMeshRenderer");
        if (!animationClips.Any(own => ReferenceEquals(own, clip)))
            throw player.source.Error($"the clip '{clip.name}' of {kind} belongs to another figure than its skinnedMesh");
    }

    /// <summary>The material with this figure's textures in it: the same one each time, so that its users batch.</summary>
    public Material WithTextures(Material material)
    {
        if (_materials.TryGetValue(material, out var copy))
            return copy;

        copy = _materials[material] = material.Copy();
        for (var row = 0; row < 3; row++)
            copy.values.SetTexture($"_AnimationTexture{row}", animationTextures[row]);
        return copy;
    }
}

/// <summary>A run of columns in a baked figure's textures. YAML names it <c>figure/clip</c>.</summary>
/// <param name="pixelEnd">The column after the clip's last frame.</param>
public sealed record GPUSkinnedMeshAnimationClip(string name, int pixelStart, int pixelEnd, bool loop)
    : ILoadable<GPUSkinnedMeshAnimationClip>
{
    public static GPUSkinnedMeshAnimationClip Load(ContentLibrary content, string name)
    {
        if (name.Split('/') is not [var figure, var clipName])
            throw new ContentException($"expected a clip as figure/clip, not '{name}'");

        var clips = content.Load<GPUSkinnedMesh>(figure).animationClips;
        return clips.FirstOrDefault(clip => clip.name == clipName) ?? throw new ContentException(
            $"{figure} has no clip '{clipName}'; expected one of: {string.Join(", ", clips.Select(clip => clip.name))}");
    }
}

/// <summary>Draws the entity as a baked figure, in the pose that its frame data gives.</summary>
public sealed class GPUSkinnedMeshRenderer : Authoring
{
    public required GPUSkinnedMesh skinnedMesh;
    public required Material material;

    public override void Convert(Entity entity, Conversion conversion) =>
        conversion.Add(entity, new RenderMesh(skinnedMesh.mesh, skinnedMesh.WithTextures(material)));
}
