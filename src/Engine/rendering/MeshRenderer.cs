namespace Engine;

/// <summary>Draws a mesh at a scene object. In an entity template it becomes a <see cref="RenderMesh"/>.</summary>
public class MeshRenderer : Authoring
{
    public Mesh? mesh;
    public Material? material;
    [InRange(0, 31)] public int layer;
    public Color tint = Color.white;

    public override void Convert(Entity entity, Conversion conversion)
    {
        // An object that lives on in the scene draws itself.
        if (sceneObject.scene != null || mesh == null || material == null)
            return;

        conversion.Add(entity, new RenderMesh(mesh, material, layer));
        if (tint != Color.white)
            conversion.Add(entity, new MaterialPropertyTintColor { color = tint });
    }

    protected override void Draw(DrawList drawList)
    {
        if (mesh != null && material != null)
            drawList.DrawMesh(mesh, material, sceneObject.localToWorld, tint, layer);
    }
}

/// <summary>Draws a mesh that follows other scene objects as its bones. <see cref="ModelInstance"/> makes these.</summary>
public sealed class SkinnedMeshRenderer(SceneObject[] bones, Matrix4x4[] bindPoses) : MeshRenderer
{
    private readonly Matrix4x4[] _pose = new Matrix4x4[bones.Length];

    protected override void Draw(DrawList drawList)
    {
        if (mesh == null || material == null)
            return;

        for (var i = 0; i < bones.Length; i++)
            _pose[i] = bindPoses[i] * bones[i].localToWorld;
        drawList.DrawSkinned(mesh, material, _pose, tint, layer);
    }
}
