/*
 * Spins grenades in flight and, within 0.3 of a wall or surface, swaps each for its stuck prefab,
 * placed on the nearest surface point and turned to face into it.
 */
namespace Game;

/// <summary>Tumbles through the air until it nears a wall or the floor, where its stuck form takes over.</summary>
public struct StickyGrenade : IComponent
{
    public Entity stuckPrefab;
    public Entity stuckAudioEffectPrefab;
}

[InGroup<PreTransformSystemGroup>]
public sealed class StickyGrenadeUpdateSystem : EntitySystem
{
    private const CollisionCategory _collisionMask = CollisionCategory.Wall | CollisionCategory.Surface;
    private const float _stickDistance = 0.3f;
    private const float _tumbleSpeed = 10;

    protected override void Update() =>
        Query<StickyGrenade, PhysicsVelocity, Translation, Rotation>().ForEachParallel(
            (physics, commands: CommandsAt<EndPreTransformEntityCommandBufferSystem>()),
            static (frame, row, ref grenade, ref velocity, ref translation, ref rotation) =>
            {
                // Written anew in each update, so the tumble about the grenade's own X axis keeps
                // its speed whatever a collision did to it.
                velocity.angular = rotation.value.Rotate(Vector3.UnitX) * _tumbleSpeed;
                if (!frame.physics.NearestWithin(translation.value, _stickDistance, _collisionMask, out var surface))
                    return;

                frame.commands.Destroy(row);
                var stuck = frame.commands.Instantiate(grenade.stuckPrefab);
                frame.commands.Set(stuck, new Translation(surface.position));
                frame.commands.Set(stuck, new Rotation(FacingInto(surface.normal)));
                frame.commands.Instantiate(grenade.stuckAudioEffectPrefab);
            });

    /// <summary>
    /// A floor's normal (0, 1, 0) has no horizontal part, so it gives no heading and the identity
    /// is used. A wall's normal (1, 0, 0) gives a rotation that looks along (-1, 0, 0).
    /// </summary>
    private static Quaternion FacingInto(Vector3 normal) =>
        SpaceConversionUtility.Convert3DTo2D(normal).LengthSquared() < 1e-6f ? Quaternion.Identity : Maths.LookRotation(-normal);
}
