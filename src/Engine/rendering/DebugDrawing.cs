namespace Engine;

/// <summary>A behaviour with something to show a developer, which it draws only below a <see cref="DebugDrawing"/>.</summary>
public interface IDebugDrawable
{
    void DrawDebug(DebugDrawing drawing);
}

/// <summary>Has everything on and below its object draw its developer's aids, and gives them shapes to do it with.</summary>
public sealed class DebugDrawing : Behaviour
{
    public static readonly Color red = new(1, 0, 0), green = new(0, 1, 0), blue = new(0, 0, 1);
    public static readonly Color cyan = new(0, 1, 1), magenta = new(1, 0, 1), yellow = new(1, 1, 0);

    private const int _circleSegments = 48;

    private Material _fill = null!;

    public void Line(Vector3 from, Vector3 to, Color color) => host.drawList.DrawLine(from, to, color);

    public void Polygon(ReadOnlySpan<Vector3> corners, Color color)
    {
        for (var i = 0; i < corners.Length; i++)
            Line(corners[i], corners[(i + 1) % corners.Length], color);
    }

    /// <summary>The outline of a rectangle whose sides are <paramref name="across"/> and <paramref name="along"/>.</summary>
    public void Rectangle(Vector3 center, Vector3 across, Vector3 along, Color color)
    {
        var corner = center - (across + along) / 2;
        Polygon([corner, corner + across, corner + across + along, corner + along], color);
    }

    /// <summary>Tints a level rectangle.</summary>
    public void Fill(Vector3 center, Vector2 size, Color color) => host.drawList.DrawMesh(
        host.content.Load<Mesh>("ground_quad"), _fill, Maths.Compose(center, Quaternion.Identity, new(size.X, 1, size.Y)), color);

    /// <summary>In the plane of two radii at right angles.</summary>
    public void Circle(Vector3 center, Vector3 radius0, Vector3 radius1, Color color)
    {
        Span<Vector3> corners = stackalloc Vector3[_circleSegments];
        for (var i = 0; i < corners.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / corners.Length);
            corners[i] = center + radius0 * cos + radius1 * sin;
        }

        Polygon(corners, color);
    }

    public void Sphere(Vector3 center, float radius, Color color)
    {
        var (x, y, z) = (Vector3.UnitX * radius, Vector3.UnitY * radius, Vector3.UnitZ * radius);
        Circle(center, x, y, color);
        Circle(center, y, z, color);
        Circle(center, z, x, color);
    }

    protected override void OnWake() =>
        _fill = new() { shader = host.content.Load<Shader>("unlit"), blend = BlendMode.Alpha, depthTest = false };

    protected override void Draw(DrawList drawList) => DrawBelow(sceneObject);

    private void DrawBelow(SceneObject parent)
    {
        for (var i = 0; i < parent.behaviours.Count; i++)
        {
            if (parent.behaviours[i] is IDebugDrawable drawable and Behaviour { isRunning: true })
                drawable.DrawDebug(this);
        }

        for (var i = 0; i < parent.children.Count; i++)
            DrawBelow(parent.children[i]);
    }
}
