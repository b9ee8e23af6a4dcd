/*
 * Counts each puddle down and derives its height from the time left, so no separate fading state
 * is kept. It runs before the transforms are built, so that they see the new height.
 */
namespace Game;

/// <summary>Lies on the floor for a time, or until the room is cleared, and then sinks away.</summary>
public struct Puddle : IComponent
{
    /// <summary>Seconds left.</summary>
    public float time;
}

[Before<TransformSystemGroup>]
public sealed class PuddleUpdateSystem : EntitySystem
{
    private const float _fadeDuration = 0.2f;
    private const float _fadeDistance = -0.2f;

    protected override void Update() =>
        Query<Puddle, Translation>().ForEachParallel(
            (deltaTime, roomCleared: Any<CurrentLevelStatusRoomComplete>(), commands: CommandsAt<EndOfSimulationPoint>()),
            static (frame, row, ref puddle, ref translation) =>
            {
                puddle.time -= frame.deltaTime;
                if (frame.roomCleared)
                    puddle.time = MathF.Min(puddle.time, _fadeDuration);

                // With 0.1 seconds left this is 0.5, which puts the puddle at -0.1; at zero it is
                // 1, and the puddle lies at -0.2.
                var sunk = Maths.InverseLerp(_fadeDuration, 0, puddle.time);
                translation.value = translation.value with { Y = _fadeDistance * sunk };
                if (puddle.time <= 0)
                    frame.commands.Destroy(row);
            });
}
