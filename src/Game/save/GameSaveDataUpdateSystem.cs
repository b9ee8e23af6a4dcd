namespace Game;

/// <summary>
/// Exists while the game settles before its last save, when it closes. What the player has earned but not yet been given is
/// paid now by the system that owes it, or it goes with the window.
/// </summary>
public struct GameClosing : IComponent;

/// <summary>Writes the save file in each frame that changed it, and a last time when the game ends.</summary>
[InGroup<PresentationSystemGroup>]
public sealed class GameSaveDataUpdateSystem : EntitySystem
{
    /// <summary>A command takes a frame to land, and the reward that it asks for takes another.</summary>
    private const int _framesToSettle = 2;
    private const float _settlingFrameSeconds = 1 / 60f;

    protected override void OnCreate() => host.quitting += SettleAndSave;

    protected override void Update() => GameSaveData.Save();

    private void SettleAndSave()
    {
        world.Create(new GameClosing());
        enabled = false;
        for (var i = 0; i < _framesToSettle && host.frame > 0; i++)
            host.RunFrame(_settlingFrameSeconds);
        GameSaveData.Save();
    }
}
