namespace Game;

public struct LevelProgress : IComponent
{
    /// <summary>Every start and every continue counts.</summary>
    public int totalPlayedLevels;

    public int prestigeLevel;
}

/// <summary>Seeds <see cref="LevelProgress"/> from the save, and keeps the save up to date with it.</summary>
[After<PreTransformSystemGroup>, Requires<LevelProgress>]
public sealed class LevelProgressUpdateSystem : EntitySystem
{
    protected override void OnCreate() =>
        world.Create(new LevelProgress
        {
            totalPlayedLevels = GameSaveData.totalPlayedLevels,
            prestigeLevel = GameSaveData.prestigeLevel,
        });

    protected override void Update()
    {
        var progress = Singleton<LevelProgress>();
        if (GameSaveData.totalPlayedLevels != progress.totalPlayedLevels)
            GameSaveData.totalPlayedLevels = progress.totalPlayedLevels;
        if (GameSaveData.prestigeLevel != progress.prestigeLevel)
            GameSaveData.prestigeLevel = progress.prestigeLevel;
    }
}
