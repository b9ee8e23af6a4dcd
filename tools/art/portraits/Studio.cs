using SkiaSharp;

namespace Art;

/// <summary>Paints posed sculptures into a lit, outlined, anti-aliased picture on a clear ground, fitted to its frame.</summary>
/// <param name="view">Turns the models toward the eye, which looks along +z from far away.</param>
public sealed class Studio(Matrix4x4 view)
{
    private const int _samplesAcross = 3;

    private static readonly Vector3 _toLight = Vector3.Normalize(new(-0.35f, 0.62f, -0.7f));
    private static readonly Vector3 _highlight = Vector3.Normalize(_toLight - Vector3.UnitZ);
    private static readonly Vector3 _shade = new(0.64f, 0.6f, 0.8f);
    private static readonly Vector3 _light = new(1.08f, 1.05f, 1);
    private static readonly Vector3 _rim = new(0.1f, 0.17f, 0.24f);

    private readonly List<Part> _parts = [];

    /// <summary>The outline's width as a share of the picture's shorter side.</summary>
    public float outline { get; init; } = 0.018f;

    /// <summary>Looks at a model's front, turned by degrees to the viewer's left, from so many degrees above.</summary>
    public static Matrix4x4 Facing(float yaw, float above, float roll = 0) =>
        Matrix4x4.CreateRotationY(float.DegreesToRadians(180 + yaw)) * Matrix4x4.CreateRotationX(float.DegreesToRadians(-above))
        * Matrix4x4.CreateRotationZ(float.DegreesToRadians(roll));

    /// <param name="only">Leaves out every part that is not on this bone or below it.</param>
    public Studio Add(Sculpture sculpture, Pose? pose = null, Matrix4x4? placement = null, Bone? only = null)
    {
        pose ??= new(sculpture);
        var toView = Matrix4x4.CreateScale(sculpture.size) * (placement ?? Matrix4x4.Identity) * view;
        foreach (var part in sculpture.parts.Where(part => only is null || Below(part.bone, only)))
            _parts.Add(new Part(part.bone, [.. part.Shaded()], part.triangles).Transform(pose.Matrix(part.bone) * toView));
        return this;
    }

    public void WritePng(Stream stream, int width, int height)
    {
        var canvas = new DepthCanvas(width * _samplesAcross, height * _samplesAcross);
        var hull = outline * Math.Min(canvas.width, canvas.height);
        var toCanvas = Fit(canvas, margin: hull + 2 * _samplesAcross);
        foreach (var part in _parts)
        {
            var (vertices, triangles) = (part.vertices, part.triangles);
            Draw(swelling: 0, recess: 0, Light);
            if (vertices[0].outline == 0)
                continue;

            // The part's own outline, then one of full width behind everything, so that the silhouette is even.
            Draw(hull * vertices[0].outline, recess: 0, Ink);
            Draw(hull, recess: 4 * canvas.width, Ink);

            void Draw(float swelling, float recess, Func<Vertex, Vector3> shade)
            {
                var placed = Array.ConvertAll(vertices, vertex => vertex with
                {
                    position = Vector3.Transform(vertex.position, toCanvas) + vertex.normal * swelling + Vector3.UnitZ * recess,
                });
                var (first, last) = swelling > 0 ? (2, 0) : (0, 2);
                for (var i = 0; i < triangles.Length; i += 3)
                    canvas.Fill(placed[triangles[i + first]], placed[triangles[i + 1]], placed[triangles[i + last]], shade);
            }
        }

        using var bitmap = canvas.Shrink(_samplesAcross);
        bitmap.Encode(stream, SKEncodedImageFormat.Png, 100);
    }

    private Matrix4x4 Fit(DepthCanvas canvas, float margin)
    {
        var positions = _parts.SelectMany(part => part.vertices).Select(vertex => vertex.position).ToList();
        var (min, max) = (positions.Aggregate(Vector3.Min), positions.Aggregate(Vector3.Max));
        var scale = Math.Min((canvas.width - 2 * margin) / (max.X - min.X), (canvas.height - 2 * margin) / (max.Y - min.Y));
        return Matrix4x4.CreateTranslation(-(min + max) / 2) * Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateTranslation(canvas.width / 2f, canvas.height / 2f, 0);
    }

    private static Vector3 Ink(Vertex point) => Palette.Rgb(Palette.ink);

    private static Vector3 Light(Vertex point)
    {
        var normal = Vector3.Normalize(point.normal);
        var lit = point.color * Vector3.Lerp(_shade, _light, Curves.Ramp(Vector3.Dot(normal, _toLight), -0.35f, 0.8f))
            + new Vector3(0.22f * Curves.Ramp(Vector3.Dot(normal, _highlight), 0.93f, 0.99f))
            + _rim * Curves.Ramp(normal.X, 0.6f, 1) * point.outline;
        return Vector3.Lerp(lit, point.color, point.glow);
    }

    private static bool Below(Bone? bone, Bone ancestor) =>
        bone is not null && (bone == ancestor || Below(bone.parent, ancestor));
}
