using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What differs between the copies of a mesh that are drawn together.</summary>
public struct Instance(Matrix4x4 localToWorld)
{
    public Matrix4x4 localToWorld = localToWorld;

    /// <summary>The shader's <c>_TintColor</c>, in gamma space.</summary>
    public Color tintColor = Color.white;

    /// <summary>The shader's <c>_AnimationFrameData</c>.</summary>
    public Vector4 animationFrameData;

    /// <summary>The shader's <c>_SplatMapOffset</c>.</summary>
    public Vector4 splatMapOffset;
}

/// <summary>Every copy of one mesh in one material and layer this frame: one draw call, and another for an outline.</summary>
public sealed class Batch
{
    private readonly List<Instance> _instances = [];
    private readonly List<Matrix4x4> _bones = [];

    internal Batch(Mesh mesh, Material material, int layer) => (this.mesh, this.material, this.layer) = (mesh, material, layer);

    public Mesh mesh { get; }
    public Material material { get; }
    public int layer { get; }
    public Span<Instance> instances => CollectionsMarshal.AsSpan(_instances);

    /// <summary>From the mesh's space to the world, bone by bone; empty unless a skeleton poses the mesh.</summary>
    public ReadOnlySpan<Matrix4x4> bones => CollectionsMarshal.AsSpan(_bones);

    public int drawCalls => material.outline > 0 ? 2 : 1;

    /// <summary>Makes room for more instances, which the caller must fill.</summary>
    internal Span<Instance> Grow(int count)
    {
        CollectionsMarshal.SetCount(_instances, _instances.Count + count);
        return instances[^count..];
    }

    internal void Pose(ReadOnlySpan<Matrix4x4> newBones) => _bones.AddRange(newBones);

    internal void Clear()
    {
        _instances.Clear();
        _bones.Clear();
    }
}
