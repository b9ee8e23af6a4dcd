namespace Engine;

/// <summary>One of the three groups that the host updates itself.</summary>
public abstract class Phase : SystemGroup;

public sealed class InitializationSystemGroup : Phase;

public sealed class SimulationSystemGroup : Phase;

public sealed class PresentationSystemGroup : Phase;

/// <summary>Moves the rigid bodies by one step.</summary>
[InGroup<SimulationSystemGroup>(Placement.First)]
public sealed class PhysicsSystemGroup : SystemGroup;

/// <summary>Ends with every <see cref="LocalToWorld"/> up to date.</summary>
public sealed class TransformSystemGroup : SystemGroup;

/// <summary>A place in the frame where recorded commands play back. What is recorded after it waits for the next frame.</summary>
public abstract class CommandBufferPoint : EntitySystem
{
    public Commands commands { get; private set; } = null!;

    protected override void OnCreate() => commands = new(world);

    protected override void Update() => commands.PlayBack();
}

[InGroup<InitializationSystemGroup>(Placement.Opening)]
public sealed class StartOfFramePoint : CommandBufferPoint;

[InGroup<InitializationSystemGroup>(Placement.Closing)]
public sealed class EndOfInitializationPoint : CommandBufferPoint;

[InGroup<SimulationSystemGroup>(Placement.Opening)]
public sealed class StartOfSimulationPoint : CommandBufferPoint;

[InGroup<SimulationSystemGroup>(Placement.Closing)]
public sealed class EndOfSimulationPoint : CommandBufferPoint;

[InGroup<PresentationSystemGroup>(Placement.Opening)]
public sealed class StartOfPresentationPoint : CommandBufferPoint;
