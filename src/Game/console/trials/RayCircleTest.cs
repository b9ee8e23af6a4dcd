namespace Game;

/// <summary>Shows, in the xy plane, where <see cref="Circle2D"/> has a ray enter a circle.</summary>
public sealed class RayCircleTest : Behaviour, IDebugDrawable
{
    private const float _endRadius = 0.05f, _hitRadius = 0.1f;

    public Vector2 rayOrigin, rayDestination, circleCenter;

    /// <summary>Of the circle: the ray itself is thin.</summary>
    [InRange(0)] public float rayRadius = 1;

    public void DrawDebug(DebugDrawing drawing)
    {
        drawing.Circle(new(circleCenter, 0), Vector3.UnitX * rayRadius, Vector3.UnitY * rayRadius, DebugDrawing.cyan);
        drawing.Line(new(rayOrigin, 0), new(rayDestination, 0), DebugDrawing.blue);
        drawing.Sphere(new(rayOrigin, 0), _endRadius, DebugDrawing.blue);
        drawing.Sphere(new(rayDestination, 0), _endRadius, DebugDrawing.blue);

        var ray = rayDestination - rayOrigin;
        var direction = ray.NormalizeOr(Vector2.Zero);
        if (Circle2D.Raycast(rayOrigin, direction, ray.Length(), circleCenter, rayRadius, out var enter))
            drawing.Sphere(new(rayOrigin + direction * enter, 0), _hitRadius, DebugDrawing.red);
    }
}
