namespace Game;

/// <summary>The body stays upright: it turns about the vertical only.</summary>
public struct Constrain2D : IComponent;

[Flags]
public enum ConstrainFlags : byte
{
    /// <summary>The body keeps its height.</summary>
    Position = 1,

    /// <summary>The body stays upright.</summary>
    Rotation = 2,
}

/// <summary>Ties a dynamic body to the grid plane.</summary>
public sealed class Constrain2DAuthoring : Authoring
{
    public ConstrainFlags constraints = ConstrainFlags.Position | ConstrainFlags.Rotation;

    public override void Convert(Entity entity, Conversion conversion)
    {
        if (constraints.HasFlag(ConstrainFlags.Position))
            conversion.Add<PhysicsFixedHeight>(entity);
        if (constraints.HasFlag(ConstrainFlags.Rotation))
            conversion.Add<Constrain2D>(entity);
    }
}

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
