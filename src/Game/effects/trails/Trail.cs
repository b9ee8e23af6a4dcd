using System.Runtime.CompilerServices;

namespace Game;

/// <summary>A ribbon that follows the entity, tapering from its head to its tail.</summary>
/// <param name="trailDistance">The ribbon's greatest length.</param>
/// <param name="sqrPointDistance">The squared spacing at which the path is recorded.</param>
public record struct Trail(float startWidth, float endWidth, float trailDistance, float sqrPointDistance) : IComponent;

/// <summary>All trails of one material are drawn as one mesh.</summary>
public readonly record struct TrailMaterial(Material material) : ISharedComponent;

/// <param name="nextPointDistance">To the next older point; 0 where the recorded path ends.</param>
public record struct TrailPoint(Vector3 position, float nextPointDistance);

/// <summary>
/// The entity's recent path, as a ring. Point 0 is the head and moves with the entity; the older ones are fixed.
/// </summary>
public struct TrailPointBuffer() : IComponent
{
    public const int pointsPerTrail = 10;
    public const int lastPoint = pointsPerTrail - 1;

    private const byte _uninitialized = 255;

    private Points _points;
    private byte _pointStartIndex = _uninitialized;

    public readonly bool isInitialized => _pointStartIndex != _uninitialized;

    public readonly float length
    {
        get
        {
            var sum = 0f;
            for (var i = 0; i < lastPoint; i++)
                sum += GetPoint(i).nextPointDistance;
            return sum;
        }
    }

    public void InitializePointBuffer(Vector3 position)
    {
        _pointStartIndex = 0;
        ((Span<TrailPoint>)_points).Fill(new(position, 0));
    }

    public readonly TrailPoint GetPoint(int index) => _points[(index + _pointStartIndex) % pointsPerTrail];

    /// <summary>
    /// Moves the head. Once it is far enough on, it is fixed there and the oldest point's slot becomes the head.
    /// </summary>
    public void UpdateCurrentPoint(in Trail trail, Vector3 position)
    {
        var squaredDistance = Vector3.DistanceSquared(position, GetPoint(1).position);
        _points[_pointStartIndex] = new(position, MathF.Sqrt(squaredDistance));
        if (squaredDistance < trail.sqrPointDistance)
            return;

        _pointStartIndex = (byte)((_pointStartIndex + lastPoint) % pointsPerTrail);
        _points[_pointStartIndex] = new(position, 0);
    }

    /// <summary>The place on the path at that distance from the head, or the path's end.</summary>
    /// <param name="pointIndex">
    /// With <paramref name="walked"/>: 0 at first, then where the last, shorter distance left off.
    /// </param>
    public readonly Vector3 GetPosition(ref int pointIndex, ref float walked, float distance)
    {
        for (; pointIndex < lastPoint; pointIndex++)
        {
            var (point, next) = (GetPoint(pointIndex), GetPoint(pointIndex + 1));
            if (point.nextPointDistance > distance - walked)
                return Vector3.Lerp(point.position, next.position, (distance - walked) / point.nextPointDistance);
            if (next.nextPointDistance == 0)
                return next.position;
            walked += point.nextPointDistance;
        }

        return GetPoint(lastPoint).position;
    }

    [InlineArray(pointsPerTrail)]
    private struct Points
    {
        private TrailPoint _first;
    }
}

public sealed class TrailAuthoring : Authoring
{
    public required Material material;
    [InRange(0)] public float startWidth, endWidth;
    [InRange(0.01)] public float trailDistance = 1;

    public override void Convert(Entity entity, Conversion conversion)
    {
        var spacing = trailDistance / TrailPointBuffer.lastPoint;
        conversion.Add(entity, new TrailMaterial(material));
        conversion.Add(entity, new Trail(startWidth, endWidth, trailDistance, spacing * spacing));
        conversion.Add(entity, new TrailPointBuffer());
    }
}
