namespace Art;

/// <param name="color">Gamma-space red, green and blue.</param>
/// <param name="glow">0 is lit by the room, 1 shines by itself.</param>
/// <param name="outline">The share of the full outline width drawn here.</param>
public record struct Vertex(Vector3 position, Vector3 normal, Vector3 color, float glow = 0, float outline = 1);

/// <summary>
/// One closed, smooth piece of a model. It starts centred on its bone, and each call reshapes or moves it in turn.
/// Normals are shared across every edge, so a hull pushed out along them has no cracks.
/// </summary>
public sealed class Part(Bone bone, Vertex[] vertices, int[] triangles)
{
    /// <summary>What a colour is multiplied by at the foot of a part: cooler as well as darker.</summary>
    private static readonly Vector3 _footShade = new(0.78f, 0.8f, 0.9f);

    public readonly Bone bone = bone;
    public readonly Vertex[] vertices = vertices;
    public readonly int[] triangles = triangles;

    public Part At(float x, float y, float z) => Transform(Matrix4x4.CreateTranslation(x, y, z));

    /// <inheritdoc cref="Angles.Turn"/>
    public Part Turn(float pitch, float yaw = 0, float roll = 0) =>
        Transform(Matrix4x4.CreateFromQuaternion(Angles.Turn(pitch, yaw, roll)));

    /// <summary>Lays a part that was made upright so that its top points along +z.</summary>
    public Part Forward() => Turn(90);

    public Part Stretch(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Scales the top's width and depth, leaving the bottom as it is.</summary>
    public Part Taper(float width, float depth)
    {
        var (bottom, height) = Extent();
        var slope = new Vector3(width - 1, 0, depth - 1) / height;
        return Change(vertex =>
        {
            var scale = Vector3.One + slope * (vertex.position.Y - bottom);
            var normal = vertex.normal / scale;
            normal.Y -= Vector3.Dot(normal, slope * vertex.position);
            return vertex with { position = vertex.position * scale, normal = Vector3.Normalize(normal) };
        });
    }

    /// <summary>Blends toward another colour from the bottom to the top.</summary>
    public Part Fade(uint topColor)
    {
        var (bottom, height) = Extent();
        return Change(vertex =>
            vertex with { color = Vector3.Lerp(vertex.color, Palette.Rgb(topColor), (vertex.position.Y - bottom) / height) });
    }

    public Part Glow(float amount = 1) => Change(vertex => vertex with { glow = amount });

    public Part Outline(float share) => Change(vertex => vertex with { outline = share });

    /// <summary>Marks a trim that lies on another part and needs no outline of its own.</summary>
    public Part Detail() => Outline(0);

    /// <summary>Adds the mirror image across x = 0, on the bone's twin if it has one.</summary>
    public void Mirror() =>
        (bone.twin ?? bone).Add([.. vertices], [.. Enumerable.Reverse(triangles)]).Stretch(-1, 1, 1);

    /// <summary>Repeats the part until <paramref name="count"/> of it stand evenly round the bone's y axis.</summary>
    public void Around(int count) => Repeat(count, (copy, i) => copy.Turn(0, 360f * i / count));

    /// <summary>Repeats the part until <paramref name="count"/> of it stand in a row, a step apart.</summary>
    public void Row(int count, float x, float y, float z) => Repeat(count, (copy, i) => copy.At(x * i, y * i, z * i));

    /// <summary>Darkens the part toward its foot, which stands in for the shadow of whatever it rests on.</summary>
    internal IEnumerable<Vertex> Shaded()
    {
        var (bottom, height) = Extent();
        return vertices.Select(vertex =>
        {
            var light = Math.Max((vertex.position.Y - bottom) / height, Math.Max(vertex.glow, 1 - vertex.outline));
            return vertex with { color = vertex.color * Vector3.Lerp(_footShade, Vector3.One, light) };
        });
    }

    private void Repeat(int count, Action<Part, int> place)
    {
        for (var i = 1; i < count; i++)
            place(bone.Add([.. vertices], triangles), i);
    }

    private (float bottom, float height) Extent()
    {
        var bottom = vertices.Min(vertex => vertex.position.Y);
        return (bottom, Math.Max(vertices.Max(vertex => vertex.position.Y) - bottom, 1e-3f));
    }

    internal Part Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        return Change(vertex => vertex with
        {
            position = Vector3.Transform(vertex.position, matrix),
            normal = Vector3.Normalize(Vector3.TransformNormal(vertex.normal, forNormals)),
        });
    }

    private Part Change(Func<Vertex, Vertex> change)
    {
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = change(vertices[i]);
        return this;
    }
}
