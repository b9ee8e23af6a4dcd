namespace Game;

/// <summary>A marker that lies flat on the ground below the entity, scaled to this radius however the entity tumbles.</summary>
public record struct ExplosionRadiusIndicator(float radius) : IComponent;

[After<TransformSystemGroup>]
public sealed class ExplosionRadiusIndicatorUpdateSystem : EntitySystem
{
    protected override void Update() =>
        Query<LocalToWorld, ExplosionRadiusIndicator>().ForEachParallel(0, static (_, _, ref placement, ref marker) =>
            placement.value = Maths.Compose(
                placement.position with { Y = 0 }, Quaternion.Identity, new(marker.radius, 1, marker.radius)));
}
