namespace GpuBake;

public static partial class GPUSkinnedMeshUtility
{
    /// <summary>The skinned mesh followed by every rigid one, each vertex with the rows and weights of two bones.</summary>
    /// <param name="replacement">Another skinned mesh on the same skeleton, to bake in place of the renderer's own.</param>
    public static Mesh CreateMesh(Model root, ModelNode renderer, MeshBounds bounds, ModelNode? replacement = null)
    {
        var (skin, source) = (renderer.skin!, (replacement ?? renderer).mesh!);
        var remapped = replacement?.skin is { } other && other.bindPoses.Length == skin.bindPoses.Length
            ? Array.ConvertAll(other.bindPoses, bindPose => Array.IndexOf(skin.bindPoses, bindPose))
            : [.. Enumerable.Range(0, skin.bones.Length)];
        if (remapped.Contains(-1))
            throw new ArgumentException("The replacement has a bind pose that the renderer lacks", nameof(replacement));

        var mesh = new Mesh(source.name) { bounds = bounds };
        foreach (ref var vertex in CopyMeshData(source, mesh))
        {
            var (a, b) = TwoHeaviest(vertex.weights);
            var weights = new Vector2(vertex.weights[a], vertex.weights[b]);
            if (weights.X <= 0)
                throw new ArgumentException($"A vertex of {source.name} is weighted to no bone", nameof(renderer));

            vertex.uv1 = new(RowOf(remapped[(int)vertex.bones[a]]), RowOf(remapped[(int)vertex.bones[b]]));
            vertex.uv2 = weights / (weights.X + weights.Y);
        }

        var rest = root.ToModelSpace(root.CreateRestPose());
        var restSkinning = SkinningMatrices(skin, rest);
        for (var node = 0; node < rest.Length; node++)
        {
            if (root.nodes[node] is not { mesh: { } rigid, skin: null })
                continue;

            // Undoing the bone's skinning at rest leads into the skinned mesh's space even if that is not the bind pose.
            var bone = GetBoneIndex(root, node, skin);
            Matrix4x4.Invert(restSkinning[bone], out var toSkinnedSpace);
            foreach (ref var vertex in CopyMeshData(rigid, rest[node] * toSkinnedSpace, mesh))
                (vertex.uv1, vertex.uv2) = (new(RowOf(bone)), Vector2.UnitX);
        }

        return mesh;

        float RowOf(int bone) => (bone + 0.5f) / skin.bones.Length;
    }

    /// <summary>Appends a mesh as it is, and returns the copied vertices.</summary>
    public static Span<Vertex> CopyMeshData(Mesh source, Mesh target) => target.Append(source.vertices, source.indices);

    /// <summary>Appends a mesh transformed, and returns the copied vertices.</summary>
    public static Span<Vertex> CopyMeshData(Mesh source, in Matrix4x4 matrix, Mesh target) => target.Append(source, matrix);

    /// <summary>The bone that is the node's nearest ancestor, itself included.</summary>
    public static int GetBoneIndex(Model root, int node, Skin skin)
    {
        for (var ancestor = node; ancestor >= 0; ancestor = root.nodes[ancestor].parent)
        {
            if (Array.IndexOf(skin.bones, ancestor) is >= 0 and var bone)
                return bone;
        }

        throw new ArgumentException($"The rigid mesh {root.nodes[node].name} hangs below no bone", nameof(node));
    }

    /// <summary>A glTF file may list a vertex's bones in any order.</summary>
    private static (int first, int second) TwoHeaviest(Vector4 weights)
    {
        int[] order = [.. Enumerable.Range(0, 4).OrderByDescending(i => weights[i])];
        return (order[0], order[1]);
    }
}
