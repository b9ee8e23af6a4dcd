/*
 * Uploads meshes, lines and overlay triangles to OpenGL buffers and draws them. A mesh and its
 * hull each get a vertex array at their first draw, and their data is sent again only when the
 * mesh's version changes, whereas instances, line ends and overlay vertices are sent on every
 * call. The instanced vertex arrays share one instance buffer, so each draw refills it first. The
 * caller must have set the program and render state beforehand.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Game.Desktop;

/// <summary>The device's copies of meshes, made at first use, and the calls that draw them.</summary>
internal sealed unsafe class GpuMeshes
{
    private sealed class Copy(uint vertexArray, uint vertexBuffer)
    {
        public readonly uint vertexArray = vertexArray;
        public readonly uint vertexBuffer = vertexBuffer;
        /// <summary>
        /// A mesh with any other version is therefore uploaded at its first draw.
        /// </summary>
        public int version = -1;
        public uint indexCount;
    }

    // The floats of each attribute, in the order of the fields of Vertex, Instance and OverlayVertex.
    private static readonly int[] _vertexLayout = [3, 3, 4, 2, 2, 2, 4, 4];
    private static readonly int[] _instanceLayout = [4, 4, 4, 4, 4, 4, 4];
    private static readonly int[] _overlayLayout = [2, 2, 4, 4, 1];

    private readonly GL _gl;
    private readonly Dictionary<(Mesh mesh, bool hull), Copy> _copies = [];
    private readonly uint _instanceBuffer;
    private readonly Copy _lines;
    private readonly Copy _overlay;

    public GpuMeshes(GL gl)
    {
        _gl = gl;
        // Must exist before CreateInstanced runs, which ties vertex arrays to this buffer.
        _instanceBuffer = gl.GenBuffer();
        _lines = CreateInstanced();
        _overlay = Create<OverlayVertex>(_overlayLayout);
    }

    public void Draw(Mesh mesh, bool hull, ReadOnlySpan<Instance> instances)
    {
        // The reference points into the dictionary, so nothing may add to _copies while it is in
        // use.
        ref var copy = ref CollectionsMarshal.GetValueRefOrAddDefault(_copies, (mesh, hull), out _);
        copy ??= CreateInstanced();
        _gl.BindVertexArray(copy.vertexArray);
        if (copy.version != mesh.version)
        {
            var shape = hull ? mesh.CreateHull() : mesh;
            Fill(copy.vertexBuffer, shape.vertices);
            // The bound vertex array remembers its element buffer, so this fills the indices of
            // this copy and no other.
            _gl.BufferData(BufferTargetARB.ElementArrayBuffer, shape.indices, BufferUsageARB.DynamicDraw);
            (copy.version, copy.indexCount) = (mesh.version, (uint)shape.indices.Length);
        }

        Fill(_instanceBuffer, instances);
        _gl.DrawElementsInstanced(
            PrimitiveType.Triangles, copy.indexCount, DrawElementsType.UnsignedInt, null, (uint)instances.Length);
    }

    public void DrawLines(ReadOnlySpan<Vertex> ends)
    {
        _gl.BindVertexArray(_lines.vertexArray);
        Fill(_lines.vertexBuffer, ends);
        // A draw without instancing reads the first instance for every vertex, so one is enough.
        Fill<Instance>(_instanceBuffer, [new(Matrix4x4.Identity)]);
        _gl.DrawArrays(PrimitiveType.Lines, 0, (uint)ends.Length);
    }

    public void DrawOverlay(ReadOnlySpan<OverlayVertex> triangles)
    {
        _gl.BindVertexArray(_overlay.vertexArray);
        Fill(_overlay.vertexBuffer, triangles);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)triangles.Length);
    }

    private void Fill<T>(uint buffer, ReadOnlySpan<T> data) where T : unmanaged
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, data, BufferUsageARB.DynamicDraw);
    }

    private Copy Create<T>(int[] layout) where T : unmanaged
    {
        var copy = new Copy(_gl.GenVertexArray(), _gl.GenBuffer());
        _gl.BindVertexArray(copy.vertexArray);
        Describe<T>(copy.vertexBuffer, layout, firstLocation: 0, divisor: 0);
        return copy;
    }

    private Copy CreateInstanced()
    {
        var copy = Create<Vertex>(_vertexLayout);
        // Instance attributes follow the eight of a vertex, at locations 8 to 14. The divisor of 1
        // advances them once per instance instead of once per vertex.
        Describe<Instance>(_instanceBuffer, _instanceLayout, (uint)_vertexLayout.Length, divisor: 1);
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _gl.GenBuffer());
        return copy;
    }

    private void Describe<T>(uint buffer, int[] layout, uint firstLocation, uint divisor) where T : unmanaged
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        var (location, offset, stride) = (firstLocation, 0, (uint)sizeof(T));
        foreach (var floats in layout)
        {
            _gl.EnableVertexAttribArray(location);
            _gl.VertexAttribPointer(location, floats, VertexAttribPointerType.Float, false, stride, (void*)offset);
            _gl.VertexAttribDivisor(location++, divisor);
            // For Vertex the offsets run 0, 12, 24, 40, 48, 56, 64 and 80, which makes 96 bytes in
            // all.
            offset += floats * sizeof(float);
        }
    }
}
