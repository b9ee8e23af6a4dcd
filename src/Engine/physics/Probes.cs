/*
 * Answers a spatial query against one body at a time. Each probe gives a box around its whole
 * reach, and `Test` then measures exactly, returning null or a hit that `Body.Hit` builds from a
 * point, a normal and a distance. The two shape probes keep their shape unrotated and pass both
 * geometries through `Convex` to the narrow phase, whose normals point into the body and are
 * therefore negated.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>The exact test of a query, made against each body that reaches into its bounds.</summary>
internal interface IProbe
{
    JBoundingBox bounds { get; }

    PhysicsHit? Test(Body body);
}

internal readonly struct RayProbe(Vector3 from, Vector3 to) : IProbe
{
    public JBoundingBox bounds => new(Vector3.Min(from, to), Vector3.Max(from, to));

    public PhysicsHit? Test(Body body)
    {
        var length = Vector3.Distance(from, to);
        var direction = (to - from).NormalizeOr(Vector3.UnitZ);
        // The negated `<=` also turns a NaN distance into a miss. When both ends coincide, the
        // length is 0 and only a hit at distance 0 passes.
        if (!body.rigidBody.Shapes[0].RayCast(from, direction, out var normal, out var distance) || !(distance <= length))
            return null;

        return body.Hit(from + direction * distance, ((Vector3)normal).NormalizeOr(-direction), distance);
    }
}

internal readonly struct SweepProbe(Geometry shape, Vector3 from, Vector3 to) : IProbe
{
    public JBoundingBox bounds => new(Vector3.Min(from, to) - shape.extents, Vector3.Max(from, to) + shape.extents);

    public PhysicsHit? Test(Body body)
    {
        Convex moving = new(shape), target = new(body.collider.geometry);
        var (upright, orientation, position) = (JQuaternion.Identity, body.rigidBody.Orientation, body.rigidBody.Position);
        var direction = (to - from).NormalizeOr(Vector3.UnitZ);
        // With a direction of length 1 and a still body, the sweep's time equals the length
        // travelled: touching after 3 units gives 3.
        var meets = NarrowPhase.Sweep(
            moving, target, upright, orientation, from, position, direction, JVector.Zero,
            out _, out var point, out var inward, out var distance);
        if (!meets || !(distance <= Vector3.Distance(from, to)))
            return null;

        // A sweep that starts in touch tells neither where nor which way.
        if (inward.LengthSquared() == 0)
            NarrowPhase.Collision(moving, target, upright, orientation, from, position, out _, out point, out inward, out _);
        // The minus applies after the fallback, so a zero `inward` gives a normal back along the
        // path.
        return body.Hit(point, -((Vector3)inward).NormalizeOr(direction), distance);
    }
}

internal readonly struct PointProbe(Vector3 point, float maxDistance) : IProbe
{
    public JBoundingBox bounds => new(point - new Vector3(maxDistance), point + new Vector3(maxDistance));

    public PhysicsHit? Test(Body body)
    {
        Quaternion rotation = body.rigidBody.Orientation;
        // The geometry is measured in the body's own frame, so the point is turned into it and the
        // normal back out.
        var local = Quaternion.Conjugate(rotation).Rotate(point - (Vector3)body.rigidBody.Position);
        var (distance, localNormal) = body.collider.geometry.DistanceTo(local);
        var normal = rotation.Rotate(localNormal);
        // Stepping back along the normal finds the surface: from height 3, with distance 3 and an
        // upward normal, that is height 0.
        return distance <= maxDistance ? body.Hit(point - normal * distance, normal, distance) : null;
    }
}

internal readonly struct ShapeProbe(Geometry shape, Vector3 center, float maxDistance) : IProbe
{
    public JBoundingBox bounds => new(center - _reach, center + _reach);

    private Vector3 _reach => shape.extents + new Vector3(maxDistance);

    public PhysicsHit? Test(Body body)
    {
        Convex probe = new(shape), target = new(body.collider.geometry);
        var (upright, orientation, position) = (JQuaternion.Identity, body.rigidBody.Orientation, body.rigidBody.Position);
        var isApart = NarrowPhase.Distance(
            probe, target, upright, orientation, center, position, out _, out var point, out var inward, out var distance);
        // Overlapping shapes have no gap to measure, so the penetration depth is reported as a
        // negative distance: 0.2 deep gives -0.2.
        if (!isApart)
        {
            NarrowPhase.Collision(
                probe, target, upright, orientation, center, position, out _, out point, out inward, out var depth);
            distance = -MathF.Max(depth, 0);
        }

        return distance <= maxDistance ? body.Hit(point, -((Vector3)inward).NormalizeOr(Vector3.UnitX), distance) : null;
    }
}

/// <summary>A shape as the solver's own tests want it.</summary>
internal readonly struct Convex(Geometry geometry) : ISupportMappable
{
    public void SupportMap(in JVector direction, out JVector result) => result = geometry.Furthest(direction);

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
