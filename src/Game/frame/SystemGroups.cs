namespace Game;

/// <summary>Turns the stick into the hero's input.</summary>
[InGroup<SimulationSystemGroup>(Placement.First), Before<PrePhysicsSystemGroup>]
public sealed class PlayerInputSystemGroup : SystemGroup;

/// <summary>Decides the velocities that this frame's physics step starts from.</summary>
[InGroup<SimulationSystemGroup>(Placement.First), Before<PhysicsSystemGroup>]
public sealed class PrePhysicsSystemGroup : SystemGroup;

/// <summary>Play itself, on the positions that physics has just produced: weapons, shots, pickups, zombies.</summary>
[After<PhysicsSystemGroup>, Before<TransformSystemGroup>]
public sealed class PreTransformSystemGroup : SystemGroup;

/// <summary>Applies the frame's hits. The dead are seen with no health until the group ends.</summary>
[After<PreTransformSystemGroup>, Before<TransformSystemGroup>]
public sealed class DamageApplicationSystemGroup : SystemGroup;

[InGroup<PreTransformSystemGroup>(Placement.Closing)]
public sealed class EndPreTransformEntityCommandBufferSystem : CommandBufferPoint;

[InGroup<DamageApplicationSystemGroup>(Placement.Closing)]
public sealed class EndDamageApplicationEntityCommandBufferSystem : CommandBufferPoint;
