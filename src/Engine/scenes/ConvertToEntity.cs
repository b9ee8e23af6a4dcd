namespace Engine;

/// <summary>Gives a live scene object an entity when it starts. The entity goes when the object does.</summary>
public sealed class ConvertToEntity : Behaviour
{
    public bool withDescendants;

    public Entity entity { get; private set; }

    protected override void OnStart() => entity = host.conversion.Convert(sceneObject, withDescendants);

    protected override void OnDestroy() => host.world.Destroy(entity);
}

/// <summary>Has a converted scene object, such as a camera, stay where its entity is.</summary>
public sealed class FollowsEntity : Authoring
{
    public override void Convert(Entity entity, Conversion conversion) => conversion.Add(entity, this);
}

/// <summary>Runs last, so that what moves an entity after the transform phase still shows in the same frame.</summary>
[InGroup<PresentationSystemGroup>(Placement.Last)]
public sealed class FollowsEntitySystem : EntitySystem
{
    protected override void Update() =>
        Query<FollowsEntity, Translation, Rotation>().ForEach(0, static (_, _, ref follower, ref translation, ref rotation) =>
        {
            follower.sceneObject.localPosition = translation.value;
            follower.sceneObject.localRotation = rotation.value;
        });
}
