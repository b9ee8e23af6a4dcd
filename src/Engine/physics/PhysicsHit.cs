using System.Buffers;

namespace Engine;

/// <summary>A body that a query found.</summary>
/// <param name="entity">The body's entity, which exists.</param>
/// <param name="position">A point of its surface; for a ray that starts inside it, the ray's start.</param>
/// <param name="normal">Of unit length, out of the body; for a ray that starts inside it, back along the ray.</param>
/// <param name="distance">How far a cast went before it hit, or how wide the gap is: negative for an overlap.</param>
/// <param name="categories">The bits of the categories that the body belongs to.</param>
public readonly record struct PhysicsHit(Entity entity, Vector3 position, Vector3 normal, float distance, uint categories)
{
    public bool BelongsTo<TMask>(TMask mask) where TMask : unmanaged, Enum => (categories & PhysicsWorld.Bits(mask)) != 0;

    // Ties go by entity, so that the order never depends on the solver's tree.
    internal bool IsNearerThan(in PhysicsHit other) =>
        distance < other.distance || (distance == other.distance && entity.index < other.entity.index);
}

/// <summary>All the hits of a query, nearest first, in borrowed memory: hold it in a <c>using</c> variable.</summary>
public struct PhysicsHits : IDisposable
{
    private const int _firstCapacity = 16;

    private PhysicsHit[]? _hits;

    public int count { get; private set; }

    public readonly ReadOnlySpan<PhysicsHit> span => _hits.AsSpan(0, count);

    public readonly PhysicsHit this[int index] => span[index];

    public readonly ReadOnlySpan<PhysicsHit>.Enumerator GetEnumerator() => span.GetEnumerator();

    public readonly void Dispose()
    {
        if (_hits is not null)
            ArrayPool<PhysicsHit>.Shared.Return(_hits);
    }

    internal void Insert(in PhysicsHit hit)
    {
        if (_hits is null || count == _hits.Length)
        {
            var grown = ArrayPool<PhysicsHit>.Shared.Rent(Math.Max(_firstCapacity, count * 2));
            span.CopyTo(grown);
            Dispose();
            _hits = grown;
        }

        var place = count++;
        for (; place > 0 && hit.IsNearerThan(_hits[place - 1]); place--)
            _hits[place] = _hits[place - 1];
        _hits[place] = hit;
    }
}
