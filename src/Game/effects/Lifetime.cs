namespace Game;

/// <summary>The entity is destroyed when the counter reaches the lifetime. Both are in seconds.</summary>
public record struct Lifetime(float lifetime, float counter = 0) : IComponent;

public sealed class LifetimeUpdateSystem : EntitySystem
{
    protected override void Update() =>
        Query<Lifetime>().ForEachParallel(
            (deltaTime, commands: CommandsAt<EndOfSimulationPoint>()), static (frame, row, ref life) =>
        {
            life.counter += frame.deltaTime;
            if (life.lifetime <= life.counter)
                frame.commands.Destroy(row);
        });
}
