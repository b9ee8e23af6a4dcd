namespace Engine;

/// <summary>Unfolds a model below its object: a child named after each node, with a renderer where it has a mesh.</summary>
public sealed class ModelInstance : Behaviour
{
    public required Model model;
    public required Material material;
    [InRange(0, 31)] public int layer;

    private SceneObject[]? _nodes;

    /// <summary>In the order of the model's nodes.</summary>
    public IReadOnlyList<SceneObject> nodes => _nodes ?? Unfold();

    protected internal override void OnBuilt(ContentLibrary content) => _ = nodes;

    protected override void OnWake() => _ = nodes;

    private SceneObject[] Unfold()
    {
        var objects = _nodes = [.. model.nodes.Select(node => new SceneObject(node.name)
        {
            localPosition = node.rest.translation,
            localRotation = node.rest.rotation,
            localScale = node.rest.scale,
        })];
        foreach (var (node, child) in model.nodes.Zip(objects))
        {
            (node.parent < 0 ? sceneObject : objects[node.parent]).AddChild(child);
            if (node.mesh == null)
                continue;

            var renderer = node.skin is { } skin
                ? new SkinnedMeshRenderer([.. skin.bones.Select(bone => objects[bone])], skin.bindPoses)
                : new MeshRenderer();
            (renderer.mesh, renderer.material, renderer.layer) = (node.mesh, material, layer);
            child.Add(renderer);
        }

        return objects;
    }
}
