/*
 * Turns the disappearance of a marked entity into a screen shake and a haptic request. While the
 * entity lives, its trauma is copied to a cleanup component, which outlasts the destruction. A
 * later update finds the copy without its marker and makes the requests from it.
 */
namespace Game;

/// <summary>The entity's destruction shakes the camera and the phone.</summary>
public record struct ScreenShakeOnDestroy(float trauma) : IComponent;

public record struct ScreenShakeOnDestroySystemState(float trauma) : ICleanupComponent;

/// <summary>A request for a pulse of the vibrator.</summary>
public struct Haptic : IComponent;

[After<DamageApplicationSystemGroup>]
public sealed class ScreenShakeOnDestroyUpdateSystem : EntitySystem
{
    protected override void Update()
    {
        var commands = CommandsAt<StartOfSimulationPoint>();

        Query<ScreenShakeOnDestroy>().Without<ScreenShakeOnDestroySystemState>().ForEachParallel(
            commands, static (commands, row, ref marked) =>
                commands.Add(row, new ScreenShakeOnDestroySystemState(marked.trauma)));

        Query<ScreenShakeOnDestroySystemState>().Without<ScreenShakeOnDestroy>().ForEachParallel(
            commands, static (commands, row, ref destroyed) =>
            {
                commands.Create(new ScreenShake(destroyed.trauma));
                commands.Create(new Haptic());
                // Without this the row would match again at the next update, and the shake would
                // repeat.
                commands.Remove<ScreenShakeOnDestroySystemState>(row);
            });
    }
}
