namespace Game;

/// <summary>A constant drift, in units a second, for an entity that physics does not move.</summary>
public record struct GridPositionMoveSpeed(Vector2 value) : IComponent;

[InGroup<PreTransformSystemGroup>, After<ReadGridTransformsSystem>]
public sealed class GridPositionMoveSpeedUpdateSystem : EntitySystem
{
    protected override void Update() =>
        Query<GridPosition, GridPositionMoveSpeed>().ForEachParallel(
            deltaTime,
            static (deltaTime, _, ref position, ref speed) => position.value += speed.value * deltaTime);
}
