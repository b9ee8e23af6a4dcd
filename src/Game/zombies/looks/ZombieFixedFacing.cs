namespace Game;

/// <summary>
/// For kinds that never turn. Rooms place zombies facing any way, and a boss must not fight with its back turned.
/// </summary>
public record struct ZombieFixedFacing(Vector2 forward) : IComponent;

[After<PreTransformSystemGroup>, Before<TransformSystemGroup>]
public sealed class ZombieFixedFacingUpdateSystem : EntitySystem
{
    protected override void Update() =>
        Query<ZombieFixedFacing, GridRotation>().ForEachParallel(0, static (_, _, ref facing, ref rotation) =>
            rotation.forward = facing.forward);
}
