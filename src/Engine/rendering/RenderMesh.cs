namespace Engine;

/// <summary>The entity is drawn at its <see cref="LocalToWorld"/>, in one batch with all that have the same value.</summary>
public readonly record struct RenderMesh(Mesh mesh, Material material, int layer = 0) : ISharedComponent;

/// <summary>The entity's own <c>_TintColor</c>.</summary>
public struct MaterialPropertyTintColor : IComponent
{
    public Color color;
}

/// <summary>The entity's own <c>_SplatMapOffset</c>: how its surface maps into the room's blood map.</summary>
public struct MaterialPropertySplatMapOffset : IComponent
{
    public Vector4 value;
}

/// <summary>The entity's own <c>_AnimationFrameData</c>: two baked frames and the blend between them.</summary>
public struct GPUSkinnedMeshAnimationFrameData : IComponent
{
    public Vector4 value;
}

internal static class EntityDrawing
{
    public static void DrawEntities(this DrawList drawList, World world) =>
        world.Query<RenderMesh, LocalToWorld>().ForEachChunk(drawList, static (list, visit) => DrawChunk(list, visit.chunk));

    private static void DrawChunk(DrawList drawList, Chunk chunk)
    {
        var (mesh, material, layer) = chunk.Shared<RenderMesh>();
        var instances = drawList.DrawInstances(mesh, material, chunk.count, layer);
        var matrices = chunk.Span<LocalToWorld>();
        var tints = Optional<MaterialPropertyTintColor>(chunk);
        var frames = Optional<GPUSkinnedMeshAnimationFrameData>(chunk);
        var splatOffsets = Optional<MaterialPropertySplatMapOffset>(chunk);
        for (var i = 0; i < instances.Length; i++)
        {
            instances[i] = new(matrices[i].value)
            {
                tintColor = tints.IsEmpty ? Color.white : tints[i].color,
                animationFrameData = frames.IsEmpty ? default : frames[i].value,
                splatMapOffset = splatOffsets.IsEmpty ? default : splatOffsets[i].value,
            };
        }
    }

    private static Span<T> Optional<T>(Chunk chunk) where T : IComponent => chunk.Has<T>() ? chunk.Span<T>() : [];
}
