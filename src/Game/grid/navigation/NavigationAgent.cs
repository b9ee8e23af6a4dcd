namespace Game;

/// <summary>Something that agents can find their way to.</summary>
public struct NavigationTarget : IComponent
{
    /// <summary>Which of this frame's flow fields leads here.</summary>
    public byte index;
}

/// <summary>What the flow field says at the agent's position. It is rewritten every frame.</summary>
public struct NavigationAgent : IComponent
{
    /// <summary>The cost where no path leads to the target, or there is no target.</summary>
    public const byte noPath = byte.MaxValue;

    public GridDirection openDirections;

    /// <summary>Of unit length, or zero where there is no way to go.</summary>
    public Vector2 navigationDirection;

    /// <summary>The steps that are left after the next one.</summary>
    public byte cost;

    public bool onTarget;
}

/// <summary>The target that an agent follows. A zombie has none until it is provoked.</summary>
public struct NavigationAgentTargetReference : IComponent
{
    public Entity targetEntity;
}

/// <summary>The longest path that a zombie would take. Templates may state it, but navigation sets no limit.</summary>
public record struct ZombieMaxNavigationCost(byte value) : IComponent;

/// <summary>A part of a room with a <see cref="ZombieMaxNavigationCost"/> of its own.</summary>
public record struct ZombieMaxNavigationCostOverrideArea(float size, byte maxNavigationCost) : IComponent;

/// <summary>Rebuilds the flow field of every target, and steers each agent by the field of its own.</summary>
[InGroup<PrePhysicsSystemGroup>]
[Requires<CurrentRoom>, Requires<CurrentLevel>, Requires<CurrentLevelProgress>, Requires<NavigationTarget>]
public sealed class NavigationAgentUpdateSystem : EntitySystem
{
    private readonly List<FlowField> _fields = [];

    protected override void Update()
    {
        var room = Singleton<LevelProgression>().blob.GetRoom(Singleton<CurrentLevel>(), Singleton<CurrentLevelProgress>());
        Query<NavigationTarget, GridPosition>().ForEach((room, fields: _fields), static (frame, row, ref target, ref position) =>
        {
            if (row.index == frame.fields.Count)
                frame.fields.Add(new());
            target.index = (byte)row.index;
            frame.fields[row.index].Build(frame.room.dimensions, frame.room.occupiedSpaces, position.value);
        });

        Query<NavigationAgent, NavigationAgentTargetReference, GridPosition>().ForEachParallel(
            (world, fields: _fields),
            static (frame, _, ref agent, ref reference, ref position) =>
                agent = frame.world.TryGet<NavigationTarget>(reference.targetEntity, out var target)
                    ? frame.fields[target.index].Steer(position.value)
                    : FlowField.lost);
    }
}
