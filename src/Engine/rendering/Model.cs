namespace Engine;

/// <summary>A node's place within its parent.</summary>
public record struct NodePose(Vector3 translation, Quaternion rotation, Vector3 scale)
{
    public readonly Matrix4x4 matrix => Maths.Compose(translation, rotation, scale);
}

/// <param name="parent">An earlier node, or -1.</param>
/// <param name="skin">Set when bones move the mesh.</param>
public sealed record ModelNode(string name, int parent, NodePose rest, Mesh? mesh, Skin? skin);

/// <param name="bones">The node of each bone.</param>
/// <param name="bindPoses">From the mesh's space into each bone's.</param>
public sealed record Skin(int[] bones, Matrix4x4[] bindPoses);

/// <summary>The file <c>models/NAME.glb</c> in the game's left-handed space. Parents come before their children.</summary>
public sealed class Model(string name, ModelNode[] nodes, ModelClip[] clips) : ILoadable<Model>
{
    public string name { get; } = name;
    public IReadOnlyList<ModelNode> nodes { get; } = nodes;
    public IReadOnlyList<ModelClip> clips { get; } = clips;

    public static Model Load(ContentLibrary content, string name) =>
        GltfReader.Read(name, File.ReadAllBytes(content.PathOf($"models/{name}.glb")));

    public NodePose[] CreateRestPose() => [.. nodes.Select(node => node.rest)];

    /// <summary>The matrix of every node in the model's own space.</summary>
    public Matrix4x4[] ToModelSpace(ReadOnlySpan<NodePose> pose)
    {
        var matrices = new Matrix4x4[nodes.Count];
        for (var i = 0; i < matrices.Length; i++)
            matrices[i] = nodes[i].parent < 0 ? pose[i].matrix : pose[i].matrix * matrices[nodes[i].parent];
        return matrices;
    }

    public ModelClip Clip(string clipName) =>
        clips.FirstOrDefault(clip => clip.name == clipName) ?? throw new ContentException($"{name} has no clip '{clipName}'");

    public Mesh MeshOf(string nodeName) =>
        nodes.FirstOrDefault(node => node.name == nodeName && node.mesh != null)?.mesh ??
        throw new ContentException($"{name} has no mesh on a node '{nodeName}'");

    /// <summary>Every mesh at rest, as one.</summary>
    public Mesh Merge()
    {
        var merged = new Mesh(name);
        foreach (var (node, matrix) in nodes.Zip(ToModelSpace(CreateRestPose())))
        {
            if (node.mesh != null)
                merged.Append(node.mesh, node.skin == null ? matrix : Matrix4x4.Identity);
        }

        return merged;
    }

    public override string ToString() => name;
}
