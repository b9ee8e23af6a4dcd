namespace Game;

/// <summary>The body stays upright: it turns about the vertical only.</summary>
public struct Constrain2D : IComponent;

[After<PhysicsSystemGroup>, Before<PreTransformSystemGroup>]
public sealed class ConstrainRotation2DSystem : EntitySystem
{
    private const float _tippingInverseInertia = 0.0001f;

    protected override void Update() =>
        Query<PhysicsMass, PhysicsVelocity>().With<Constrain2D>().ForEachParallel(0, static (_, _, ref mass, ref velocity) =>
        {
            mass.inverseInertia = new(_tippingInverseInertia, mass.inverseInertia.Y, _tippingInverseInertia);
            velocity.angular *= Vector3.UnitY;
        });
}
