namespace Engine;

public struct Vertex(Vector3 position, Vector2 uv = default)
{
    public Vector3 position = position;
    public Vector3 normal = Vector3.UnitY;

    /// <summary>Lit shaders read the alpha as how much light matters: at 0 the surface glows by itself.</summary>
    public Color color = Color.white;

    /// <summary>(0, 0) is the top left of a texture. On an outlined mesh, x = 1 leaves the vertex out of the outline.</summary>
    public Vector2 uv = uv;

    public Vector2 uv1;
    public Vector2 uv2;

    /// <summary>Indices into the bones of the skin.</summary>
    public Vector4 bones;

    public Vector4 weights;

    /// <summary>With the handedness in w. It is kept for models that bring one, and is not given to shaders.</summary>
    public Vector4 tangent;
}

/// <summary>A box along the axes.</summary>
public readonly record struct MeshBounds(Vector3 min, Vector3 max);

/// <summary>Triangles whose corners run clockwise when seen from the front.</summary>
public sealed class Mesh(string name) : ILoadable<Mesh>
{
    private Vertex[] _vertices = [];
    private int[] _indices = [];
    private int _vertexCount;
    private int _indexCount;

    public Mesh(string name, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) : this(name) => Append(vertices, indices);

    public string name { get; } = name;
    public ReadOnlySpan<Vertex> vertices => _vertices.AsSpan(0, _vertexCount);
    public ReadOnlySpan<int> indices => _indices.AsSpan(0, _indexCount);

    /// <summary>What a baked figure stays within in every pose. Empty for meshes whose vertices tell that themselves.</summary>
    public MeshBounds bounds { get; init; }

    /// <summary>Rises with every change, so that a device knows when to upload again.</summary>
    public int version { get; private set; }

    /// <summary>
    /// <c>quad</c> (upright, facing -z) and <c>ground_quad</c> (facing up) are one unit wide and built in. <c>thing</c> is
    /// all of <c>models/thing.glb</c> at rest, and <c>thing/node</c> one node's mesh in that node's own space.
    /// </summary>
    public static Mesh Load(ContentLibrary content, string name) => name.Split('/') switch
    {
        ["quad"] => Quad(name, Vector3.UnitY),
        ["ground_quad"] => Quad(name, Vector3.UnitZ),
        [var model, var node] => content.Load<Model>(model).MeshOf(node),
        _ => content.Load<Model>(name).Merge(),
    };

    /// <summary>Keeps the memory, so that a mesh which is rebuilt allocates only when it grows.</summary>
    public void Clear()
    {
        _vertexCount = _indexCount = 0;
        version++;
    }

    /// <summary>Makes room up front, for a mesh that is rebuilt every frame and must not grow in the middle of play.</summary>
    public void Reserve(int vertexCount, int indexCount)
    {
        Reserve(ref _vertices, vertexCount);
        Reserve(ref _indices, indexCount);
    }

    /// <summary>Adds triangles whose indices count from the first of <paramref name="newVertices"/>.</summary>
    /// <returns>The vertices as stored, for the caller to adjust.</returns>
    public Span<Vertex> Append(ReadOnlySpan<Vertex> newVertices, ReadOnlySpan<int> newIndices)
    {
        Reserve(ref _vertices, _vertexCount + newVertices.Length);
        Reserve(ref _indices, _indexCount + newIndices.Length);
        var added = _vertices.AsSpan(_vertexCount, newVertices.Length);
        newVertices.CopyTo(added);
        foreach (var index in newIndices)
            _indices[_indexCount++] = _vertexCount + index;
        _vertexCount += added.Length;
        version++;
        return added;
    }

    /// <summary>Adds a transformed copy of another mesh.</summary>
    /// <inheritdoc cref="Append(ReadOnlySpan{Vertex}, ReadOnlySpan{int})"/>
    public Span<Vertex> Append(Mesh part, in Matrix4x4 transform)
    {
        var added = Append(part.vertices, part.indices);
        foreach (ref var vertex in added)
        {
            vertex.position = Vector3.Transform(vertex.position, transform);
            vertex.normal = Vector3.TransformNormal(vertex.normal, transform).NormalizeOr(Vector3.UnitY);
            var tangent = Vector3.TransformNormal(vertex.tangent.AsVector3(), transform);
            vertex.tangent = new(tangent.NormalizeOr(Vector3.Zero), vertex.tangent.W);
        }

        return added;
    }

    /// <summary>
    /// The shell that outlines are drawn from: corners that coincide are welded and their normals averaged, so that it
    /// swells without splitting at hard edges.
    /// </summary>
    public Mesh CreateHull()
    {
        var welded = new List<Vertex>();
        var triangles = new List<int>();
        var corners = new Dictionary<(Vector3 position, Vector4 bones, Vector2 bakedBones), int>();
        var facings = new HashSet<(int corner, Vector3 normal)>();
        for (var first = 0; first < _indexCount; first += 3)
        {
            if (_vertices[_indices[first]].uv.X >= 1)
                continue;

            foreach (var index in _indices.AsSpan(first, 3))
            {
                var vertex = _vertices[index];
                var key = (Vector3.Round(vertex.position * 2000), vertex.bones, vertex.uv1);
                if (!corners.TryGetValue(key, out var corner))
                {
                    corners[key] = corner = welded.Count;
                    welded.Add(vertex with { normal = Vector3.Zero });
                }

                // A face counts once however many of its triangles meet here.
                if (facings.Add((corner, Vector3.Round(vertex.normal * 50))))
                    welded[corner] = welded[corner] with { normal = welded[corner].normal + vertex.normal };
                triangles.Add(corner);
            }
        }

        Vertex[] shell = [.. welded.Select(vertex => vertex with { normal = vertex.normal.NormalizeOr(Vector3.Zero) })];
        return new(name + " hull", shell, [.. triangles]);
    }

    public override string ToString() => name;

    private static Mesh Quad(string name, Vector3 up)
    {
        Vertex Corner(float u, float v) =>
            new(Vector3.UnitX * (u - 0.5f) + up * (0.5f - v), new(u, v)) { normal = Vector3.Cross(up, Vector3.UnitX) };

        return new(name, [Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1)], [0, 1, 2, 0, 2, 3]);
    }

    private static void Reserve<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            Array.Resize(ref array, Math.Max(length, array.Length * 2));
    }
}
