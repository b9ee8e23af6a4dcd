namespace Game;

/// <summary>Keeps a loose prop where it was put while the room settles around it.</summary>
public struct TemporaryPositionConstraint : IComponent
{
    public float timeRemaining;
}

public sealed class TemporaryPositionConstraintAuthoring : Authoring
{
    private const float _holdSeconds = 1;

    public override void Convert(Entity entity, Conversion conversion)
    {
        conversion.Add<PhysicsHold>(entity);
        conversion.Add(entity, new TemporaryPositionConstraint { timeRemaining = _holdSeconds });
    }
}

/// <summary>Lets the body go once its time is up.</summary>
public sealed class TemporaryPositionConstraintUpdateSystem : EntitySystem
{
    protected override void Update()
    {
        var commands = CommandsAt<StartOfFramePoint>();
        Query<TemporaryPositionConstraint>().ForEachParallel((deltaTime, commands), static (frame, row, ref constraint) =>
        {
            constraint.timeRemaining -= frame.deltaTime;
            if (constraint.timeRemaining > 0)
                return;

            frame.commands.Remove<PhysicsHold>(row);
            frame.commands.Remove<TemporaryPositionConstraint>(row);
        });
    }
}
