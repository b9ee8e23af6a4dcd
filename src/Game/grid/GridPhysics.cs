namespace Game;

/// <summary>Hands the grid velocities to the bodies, and makes the coming physics step exactly as long as the frame.</summary>
[InGroup<PrePhysicsSystemGroup>, After<MoveGridVelocityToTargetSystem>, Requires<CurrentRoom>]
public sealed class WriteGridVelocityToSimulationSystem : EntitySystem
{
    /// <summary>The physics step as it was configured, which holds whenever there is no room.</summary>
    public float origialFixedDeltaTime { get; private set; }

    protected override void Update()
    {
        origialFixedDeltaTime = physics.timeStep;
        physics.timeStep = deltaTime;

        Query<PhysicsVelocity, GridVelocity>().ForEachParallel(0, static (_, _, ref body, ref velocity) =>
            body.linear = SpaceConversionUtility.Convert2DTo3D(velocity.value));
    }
}

/// <summary>Takes back what the physics step made of the velocities, and restores the step's configured length.</summary>
[After<PhysicsSystemGroup>, Before<PreTransformSystemGroup>, Requires<CurrentRoom>]
public sealed class ReadGridVelocityFromSimulationSystem : EntitySystem
{
    protected override void Update()
    {
        physics.timeStep = host.GetSystem<WriteGridVelocityToSimulationSystem>().origialFixedDeltaTime;

        Query<PhysicsVelocity, GridVelocity>().ForEachParallel(0, static (_, _, ref body, ref velocity) =>
            velocity.value = SpaceConversionUtility.Convert3DTo2D(body.linear));
    }
}
