namespace Game.Playtest;

public sealed partial class TestGame
{
    /// <summary>Copies a template into the world at a point, whether it lives on the grid plane or by its transform.</summary>
    public Entity Spawn(string template, Vector3 position)
    {
        var entity = world.Instantiate(host.conversion.GetTemplate(template));
        world.Set(entity, new Translation(position));
        if (world.Has<GridPosition>(entity))
            world.Set(entity, new GridPosition(SpaceConversionUtility.Convert3DTo2D(position)));
        Shift(entity, position - world.Get<LocalToWorld>(entity).position);
        return entity;
    }

    // The game spawns before the frame's transform phase; a test spawns after it, and has to do that phase's work.
    private void Shift(Entity entity, Vector3 offset)
    {
        ref var place = ref world.Get<LocalToWorld>(entity);
        place.value *= Matrix4x4.CreateTranslation(offset);
        if (!world.TryGet<Buffer<Child>>(entity, out var children))
            return;

        foreach (var child in children)
        {
            if (world.Has<Parent>(child.value))
                Shift(child.value, offset);
        }
    }
}
