using Vantorel.Vibrations;

namespace Game;

/// <summary>Clears away each frame's haptic requests. No device that the game runs on has haptics, so none is played.</summary>
[InGroup<PresentationSystemGroup>, Requires<Haptic>]
public sealed class HapticUpdateSystem : EntitySystem
{
    protected override void OnCreate() => VTVibrationManager.SetUp(host.FindService<IVibratorService>());

    protected override void Update() => CommandsAt<StartOfFramePoint>().Destroy(Query<Haptic>());
}
