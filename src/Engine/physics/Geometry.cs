namespace Engine;

public enum ShapeKind { Box, Sphere, Capsule, Cylinder }

/// <summary>A convex shape about its own centre. Capsules and cylinders stand along y.</summary>
/// <param name="kind">Which shape it is.</param>
/// <param name="extents">Half the size of the box that holds it.</param>
public readonly record struct Geometry(ShapeKind kind, Vector3 extents)
{
    /// <summary>Of any shape but a box.</summary>
    public float radius => extents.X;

    /// <summary>Half the straight part of a capsule. A sphere is a capsule that has none.</summary>
    internal float halfAxis => extents.Y - radius;

    public static Geometry Box(Vector3 size) => new(ShapeKind.Box, size / 2);

    public static Geometry Sphere(float radius) => new(ShapeKind.Sphere, new(radius));

    /// <summary>The height is from tip to tip.</summary>
    public static Geometry Capsule(float radius, float height) =>
        new(ShapeKind.Capsule, new(radius, MathF.Max(radius, height / 2), radius));

    public static Geometry Cylinder(float radius, float height) => new(ShapeKind.Cylinder, new(radius, height / 2, radius));

    /// <summary>The moments of inertia of a solid of unit mass. A capsule counts as the cylinder that holds it.</summary>
    public Vector3 UnitInertia()
    {
        var squared = extents * extents;
        var tumbling = squared.X / 4 + squared.Y / 3;
        return kind switch
        {
            ShapeKind.Box => new Vector3(squared.Y + squared.Z, squared.X + squared.Z, squared.X + squared.Y) / 3,
            ShapeKind.Sphere => squared * 0.4f,
            _ => new(tumbling, squared.X / 2, tumbling),
        };
    }

    /// <summary>The point of the shape that lies furthest in a direction.</summary>
    internal Vector3 Furthest(Vector3 direction) => kind switch
    {
        ShapeKind.Box => Vector3.CopySign(extents, direction),
        ShapeKind.Cylinder => (direction with { Y = 0 }).NormalizeOr(Vector3.Zero) * radius
            + Vector3.UnitY * MathF.CopySign(extents.Y, direction.Y),
        _ => direction.NormalizeOr(Vector3.UnitX) * radius + Vector3.UnitY * MathF.CopySign(halfAxis, direction.Y),
    };

    /// <summary>
    /// How far a point is from the surface, negative inside, and the outward normal where the surface is nearest.
    /// </summary>
    internal (float distance, Vector3 normal) DistanceTo(Vector3 point)
    {
        if (kind == ShapeKind.Box)
        {
            var (distance, normal) = BeyondFaces(Vector3.Abs(point) - extents);
            return (distance, Vector3.CopySign(normal, point));
        }

        if (kind == ShapeKind.Cylinder)
        {
            // Cut through its axis, a cylinder is a box without depth.
            var outward = point with { Y = 0 };
            var (distance, normal) = BeyondFaces(new(outward.Length() - radius, MathF.Abs(point.Y) - extents.Y, float.MinValue));
            return (distance, outward.NormalizeOr(Vector3.UnitX) * normal.X + Vector3.UnitY * MathF.CopySign(normal.Y, point.Y));
        }

        var fromAxis = point with { Y = point.Y - Math.Clamp(point.Y, -halfAxis, halfAxis) };
        return (fromAxis.Length() - radius, fromAxis.NormalizeOr(Vector3.UnitX));
    }

    /// <summary>The distance to a box, from how far the point lies beyond its three nearest faces.</summary>
    private static (float distance, Vector3 normal) BeyondFaces(Vector3 beyond)
    {
        var outside = Vector3.Max(beyond, Vector3.Zero);
        if (outside != Vector3.Zero)
            return (outside.Length(), outside.NormalizeOr(Vector3.UnitY));

        var depth = MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z));
        return (depth, depth == beyond.X ? Vector3.UnitX : depth == beyond.Y ? Vector3.UnitY : Vector3.UnitZ);
    }
}
