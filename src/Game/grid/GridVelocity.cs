namespace Game;

/// <summary>In units a second. For a rigid body it is the horizontal part of the body's velocity.</summary>
public record struct GridVelocity(Vector2 value) : IComponent
{
    public Vector2 value = value;
}

/// <summary>The velocity that the entity wants.</summary>
public record struct GridTargetVelocity(Vector2 value) : IComponent
{
    public Vector2 value = value;
}

/// <summary>The most that <see cref="GridVelocity"/> changes in a second on its way to its target.</summary>
public record struct GridAcceleration(float value) : IComponent;

/// <summary>Moves each velocity straight toward its target, and onto it once that is within one frame's reach.</summary>
[InGroup<PrePhysicsSystemGroup>]
public sealed class MoveGridVelocityToTargetSystem : EntitySystem
{
    protected override void Update() =>
        Query<GridVelocity, GridTargetVelocity, GridAcceleration>().ForEachParallel(
            deltaTime,
            static (deltaTime, _, ref velocity, ref target, ref acceleration) =>
            {
                var difference = target.value - velocity.value;
                var distance = difference.Length();
                var reach = acceleration.value * deltaTime;
                if (distance > 0)
                    velocity.value = reach >= distance ? target.value : velocity.value + difference / distance * reach;
            });
}
