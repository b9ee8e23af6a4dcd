namespace Engine;

/// <summary>An entity's place in the world as of now; its <see cref="LocalToWorld"/> is as of the last transform phase.</summary>
internal readonly record struct Pose(Vector3 position, Quaternion rotation)
{
    public static Pose Of(World world, Entity entity)
    {
        var local = new Pose(world.Get<Translation>(entity).value, world.Get<Rotation>(entity).value);
        if (!world.TryGet<Parent>(entity, out var parent))
            return local;

        var above = Of(world, parent.value);
        var offset = above.rotation.Rotate(local.position * ScaleOf(world, parent.value));
        return new(above.position + offset, above.rotation * local.rotation);
    }

    /// <summary>The translation and rotation that put the entity here.</summary>
    public Pose RelativeToParentOf(World world, Entity entity)
    {
        if (!world.TryGet<Parent>(entity, out var parent))
            return this;

        var above = Of(world, parent.value);
        var back = Quaternion.Conjugate(above.rotation);
        return new(back.Rotate(position - above.position) / ScaleOf(world, parent.value), back * rotation);
    }

    public bool IsWithin(float tolerance, Pose other) =>
        Vector3.Distance(position, other.position) <= tolerance && (rotation - other.rotation).Length() <= tolerance;

    private static Vector3 ScaleOf(World world, Entity entity) =>
        world.Get<Scale>(entity).value
        * (world.TryGet<Parent>(entity, out var parent) ? ScaleOf(world, parent.value) : Vector3.One);
}
