namespace Game;

/// <summary>Pushes the camera by a world-space amount that shrinks evenly to nothing over the time, in seconds.</summary>
public record struct ScreenKick(Vector3 amount, float timeRemaining) : IComponent;

/// <summary>Carries the sum of all kicks. It is moved by the change in that sum, so nothing else may place its object.</summary>
public sealed class ScreenKickReceiver : Authoring
{
    public Vector3 previousPositionOffset { get; private set; }

    public override void Convert(Entity entity, Conversion conversion) => conversion.Add(entity, this);

    public void Carry(Vector3 offset)
    {
        sceneObject.position += offset - previousPositionOffset;
        previousPositionOffset = offset;
    }
}

// Before the shake, while the rig is level: a push made under a tilt would not be undone by the opposite push.
[After<TransformSystemGroup>, Before<ScreenShakeUpdateSystem>]
public sealed class ScreenKickUpdateSystem : EntitySystem
{
    protected override void Update()
    {
        var sum = Vector3.Zero;
        foreach (var entity in Query<ScreenKick>())
        {
            ref var kick = ref world.Get<ScreenKick>(entity);
            var remaining = kick.timeRemaining - deltaTime;
            kick = new(remaining > 0 ? kick.amount * remaining / kick.timeRemaining : Vector3.Zero, remaining);
            sum += kick.amount;
            if (remaining <= 0)
                CommandsAt<EndOfSimulationPoint>().Destroy(entity);
        }

        Query<ScreenKickReceiver>().ForEach(sum, static (sum, _, ref receiver) => receiver.Carry(sum));
    }
}
