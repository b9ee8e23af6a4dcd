namespace Game;

/// <summary>Spins the entity about its own x, y and z axes, in radians per second.</summary>
public record struct RotateOverTime(Vector3 speed) : IComponent;

public sealed class RotateOverTimeUpdateSystem : EntitySystem
{
    protected override void Update() =>
        Query<Rotation, RotateOverTime>().ForEachParallel(deltaTime, static (deltaTime, _, ref rotation, ref spin) =>
            rotation.value = Quaternion.Normalize(rotation.value * Maths.Euler(spin.speed * deltaTime)));
}
