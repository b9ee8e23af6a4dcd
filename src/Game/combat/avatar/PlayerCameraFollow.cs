namespace Game;

/// <summary>On the camera's rig. The paddings are how far inside the room's edges the rig stays.</summary>
public sealed class PlayerCameraFollow : Authoring
{
    public float horizontalPadding = 2;
    public float verticalPadding = 6;

    public override void Convert(Entity entity, Conversion conversion) => conversion.Add(entity, this);
}

/// <summary>Pans the camera with the hero. Without a hero it stays where it was.</summary>
[InGroup<PreTransformSystemGroup>]
public sealed class PlayerCameraFollowUpdateSystem : EntitySystem
{
    private record struct PlayerCameraFollowTargetReference(Entity value) : IComponent;

    /// <summary>Maps the whole room evenly onto its padded middle, so the camera never stops short against a limit.</summary>
    public static Vector3 GetCameraPosition(
        Vector3 currentCameraPosition, Vector3 playerPosition, GridArea dimensions,
        float horizontalPadding, float verticalPadding)
    {
        var (min, max) = dimensions;
        var across = (playerPosition.X + 1 - min.x) / (dimensions.width + 1);
        var along = (playerPosition.Z + 1 - min.y) / (dimensions.height + 1);
        return currentCameraPosition with
        {
            X = float.Lerp(min.x + horizontalPadding, max.x - horizontalPadding - 1, across),
            Z = float.Lerp(min.y + verticalPadding, max.y - verticalPadding, along),
        };
    }

    protected override void Update()
    {
        var hero = Exists<CurrentRoom>() ? Query<Player>().first : Entity.none;
        foreach (var camera in Query<PlayerCameraFollow, Translation>())
        {
            world.TryGet(camera, out PlayerCameraFollowTargetReference followed);
            if (followed.value != hero)
                CommandsAt<StartOfFramePoint>().Add(camera, new PlayerCameraFollowTargetReference(hero));
            Place(camera, followed.value);
        }
    }

    // The entity keeps the steady position. The scene object is put back on it every frame, which undoes the last shake.
    private void Place(Entity camera, Entity target)
    {
        var follow = world.Get<PlayerCameraFollow>(camera);
        var position = world.Get<Translation>(camera).value;
        if (TryGetSingleton(out CurrentRoom room) && world.TryGet(target, out Translation hero))
            position = GetCameraPosition(position, hero.value, room.dimensions, follow.horizontalPadding, follow.verticalPadding);

        world.Set(camera, new Translation(position));
        follow.sceneObject.position = position;
        follow.sceneObject.rotation = Quaternion.Identity;
    }
}
