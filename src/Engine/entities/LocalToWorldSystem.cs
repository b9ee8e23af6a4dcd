namespace Engine;

/// <summary>
/// Relative to the <see cref="Parent"/> where there is one, like <see cref="Rotation"/> and <see cref="Scale"/>.
/// </summary>
public record struct Translation(Vector3 value) : IComponent;

public record struct Rotation(Quaternion value) : IComponent;

public record struct Scale(Vector3 value) : IComponent;

/// <summary>Where the entity was at the end of the last transform phase.</summary>
public record struct LocalToWorld(Matrix4x4 value) : IComponent
{
    public readonly Vector3 position => value.Translation;
    public readonly Vector3 forward => value.Z.AsVector3().NormalizeOr(Vector3.UnitZ);
}

/// <summary>Works out world matrices, parents before their children.</summary>
[InGroup<TransformSystemGroup>(Placement.Last)]
public sealed class LocalToWorldSystem : EntitySystem
{
    protected override void Update() =>
        Query<Translation, Rotation, Scale, LocalToWorld>().Without<Parent>().ForEachParallel(
            world,
            static (world, row, ref translation, ref rotation, ref scale, ref localToWorld) =>
            {
                localToWorld.value = Maths.Compose(translation.value, rotation.value, scale.value);
                if (row.Has<Buffer<Child>>())
                    PlaceChildren(world, row.Get<Buffer<Child>>(), localToWorld.value);
            });

    private static void PlaceChildren(World world, Buffer<Child> children, in Matrix4x4 parent)
    {
        foreach (var child in children)
        {
            if (!world.Has<Parent>(child.value))
                continue;

            var (chunk, row) = world.Locate(child.value);
            var local = Maths.Compose(
                chunk.At<Translation>(row).value, chunk.At<Rotation>(row).value, chunk.At<Scale>(row).value);
            var matrix = chunk.At<LocalToWorld>(row).value = local * parent;
            if (chunk.Has<Buffer<Child>>())
                PlaceChildren(world, chunk.At<Buffer<Child>>(row), matrix);
        }
    }
}
