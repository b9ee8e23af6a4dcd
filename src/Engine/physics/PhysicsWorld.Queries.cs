using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Engine;

// A query finds the bodies that belong to a category of its mask and collide with anything at all, where the last step left
// them. It allocates nothing, and parallel jobs may ask at the same time. The shapes that it takes are upright.
public sealed partial class PhysicsWorld
{
    public bool RayCast<TMask>(Vector3 from, Vector3 to, TMask mask) where TMask : unmanaged, Enum =>
        RayCast(from, to, mask, out _);

    public bool RayCast<TMask>(Vector3 from, Vector3 to, TMask mask, out PhysicsHit nearest) where TMask : unmanaged, Enum =>
        TakeNearest(RayCastAll(from, to, mask), out nearest);

    public PhysicsHits RayCastAll<TMask>(Vector3 from, Vector3 to, TMask mask) where TMask : unmanaged, Enum =>
        Search(new RayProbe(from, to), Bits(mask));

    /// <summary>Whether the shape meets anything while its centre moves from one point to the other.</summary>
    public bool Cast<TMask>(Geometry shape, Vector3 from, Vector3 to, TMask mask) where TMask : unmanaged, Enum =>
        Cast(shape, from, to, mask, out _);

    public bool Cast<TMask>(Geometry shape, Vector3 from, Vector3 to, TMask mask, out PhysicsHit nearest)
        where TMask : unmanaged, Enum => TakeNearest(CastAll(shape, from, to, mask), out nearest);

    public PhysicsHits CastAll<TMask>(Geometry shape, Vector3 from, Vector3 to, TMask mask) where TMask : unmanaged, Enum =>
        Search(new SweepProbe(shape, from, to), Bits(mask));

    /// <summary>Whether anything is within a distance of the point. A sphere touches all that is within its radius.</summary>
    public bool AnyWithin<TMask>(Vector3 point, float distance, TMask mask) where TMask : unmanaged, Enum =>
        NearestWithin(point, distance, mask, out _);

    public bool NearestWithin<TMask>(Vector3 point, float distance, TMask mask, out PhysicsHit nearest)
        where TMask : unmanaged, Enum => TakeNearest(AllWithin(point, distance, mask), out nearest);

    public PhysicsHits AllWithin<TMask>(Vector3 point, float distance, TMask mask) where TMask : unmanaged, Enum =>
        Search(new PointProbe(point, distance), Bits(mask));

    /// <summary>What is within a distance of the shape's surface. A distance of 0 finds all that it touches.</summary>
    public PhysicsHits AllWithin<TMask>(Geometry shape, Vector3 center, float distance, TMask mask)
        where TMask : unmanaged, Enum => Search(new ShapeProbe(shape, center, distance), Bits(mask));

    private static bool TakeNearest(PhysicsHits hits, out PhysicsHit nearest)
    {
        using (hits)
        {
            nearest = hits.count > 0 ? hits[0] : default;
            return hits.count > 0;
        }
    }

    private PhysicsHits Search<TProbe>(TProbe probe, uint mask) where TProbe : struct, IProbe
    {
        var collector = new Collector<TProbe>(_world, probe, mask);
        _solver?.DynamicTree.Query(ref collector, probe.bounds);
        return collector.hits;
    }

    private struct Collector<TProbe>(World world, TProbe probe, uint mask) : ISink<IDynamicTreeProxy>
        where TProbe : struct, IProbe
    {
        public PhysicsHits hits;

        public void Add(in IDynamicTreeProxy proxy)
        {
            var body = BodyOf(proxy);
            var isWanted = (body.collider.belongsTo & mask) != 0 && body.collider.collidesWith != 0;
            // A body outlasts its entity until the next step.
            if (isWanted && world.Has<PhysicsCollider>(body.entity) && probe.Test(body) is { } hit)
                hits.Insert(hit);
        }
    }
}
