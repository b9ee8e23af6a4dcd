namespace Game;

public struct LevelProgress : IComponent
{
    /// <summary>More than anyone will play, and few enough that a level's number across every walk of the map fits.</summary>
    public const int mostPrestiges = 9999;

    /// <summary>Every start and every continue counts.</summary>
    public int totalPlayedLevels;

    public int prestigeLevel;
}

/// <summary>
/// Seeds <see cref="LevelProgress"/> from the save, the prestige within its range, and keeps the save up to date with it.
/// </summary>
[After<PreTransformSystemGroup>, Requires<LevelProgress>]
public sealed class LevelProgressUpdateSystem : EntitySystem
{
    protected override void OnCreate() =>
        world.Create(new LevelProgress
        {
            totalPlayedLevels = GameSaveData.totalPlayedLevels,
            prestigeLevel = Math.Clamp(GameSaveData.prestigeLevel, 0, LevelProgress.mostPrestiges),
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
