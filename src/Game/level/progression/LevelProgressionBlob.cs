/*
 * Works out how far the player has come through the campaign by reading the ChapterProgress buffer
 * against the chapters table. Entry i of the buffer belongs to chapter i, and a negative
 * levelIndex there means that the chapter is still locked. The overloads that take an EntitySystem
 * fetch the singletons and hand them to the overloads that take a buffer, which do the counting.
 * GetRoom stands apart and looks up the room that is being played.
 */
namespace Game;

/// <summary>The chapters and the zombie tables, and what the player's progress through them amounts to.</summary>
public sealed record LevelProgressionBlob(
    Chapter[] chapters,
    ZombieData[] fillerZombies,
    ZombieSpawnInfo[] zombies,
    ZombieData[] powerupZombieData)
{
    private const int _firstLevelId = 10001;
    private const int _levelIdsPerChapter = 1000;

    /// <summary>The last unlocked chapter, or the first when none is.</summary>
    public int GetMaxUnlockedChapter(ReadOnlySpan<ChapterProgress> progress)
    {
        // Without any progress this is 0, and the loop never reads entry 0, so an empty span is
        // fine here.
        var index = Math.Max(Math.Min(progress.Length, chapters.Length) - 1, 0);
        while (index > 0 && progress[index].levelIndex < 0)
            index--;
        return index;
    }

    public int GetMaxUnlockedChapter(Buffer<ChapterProgress> progress) => GetMaxUnlockedChapter(progress.span);

    public int GetMaxUnlockedLevel(Buffer<ChapterProgress> progress)
    {
        var level = 0;
        for (var i = 0; i < KnownChapters(progress); i++)
        {
            // The highest level need not be in the last unlocked chapter, since branches of the
            // map overlap in their numbers. A levelIndex of 3 in a chapter that starts at 12
            // counts as 15.
            if (progress[i].levelIndex >= 0)
                level = Math.Max(level, progress[i].levelIndex + chapters[i].levelStartIndex);
        }

        return level;
    }

    /// <summary>The id by which analytics knows the furthest level.</summary>
    public int GetCurrentLevelId(Buffer<ChapterProgress> progress)
    {
        var chapter = GetMaxUnlockedChapter(progress);
        // This reads entry 0 even when nothing is unlocked, so the buffer must hold at least one
        // entry.
        var level = progress[chapter].levelIndex;
        var isFinished = level >= chapters[chapter].levels.Length;
        // A finished chapter gets the id that the next chapter starts with. In chapter 1, level 3
        // gives 10001 + 1000 + 3 = 11004, and the finished chapter gives 12001.
        return _firstLevelId + (isFinished ? _levelIdsPerChapter * (chapter + 1) : _levelIdsPerChapter * chapter + level);
    }

    public int GetTotalCompletedLevels(Buffer<ChapterProgress> progress, LevelProgress levelProgress, int totalLevels)
    {
        // Each prestige counts as totalLevels finished levels, and a locked chapter counts as 0
        // instead of its negative index. With 40 levels, prestige 2 and indices 5, 3 and -1 the
        // result is 88.
        var completed = totalLevels * levelProgress.prestigeLevel;
        foreach (var chapter in progress)
            completed += Math.Max((int)chapter.levelIndex, 0);
        return completed;
    }

    public bool GetAllLevelsComplete(Buffer<ChapterProgress> progress)
    {
        for (var i = 0; i < KnownChapters(progress); i++)
        {
            if (progress[i].levelIndex < chapters[i].levels.Length)
                return false;
        }

        return true;
    }

    public int GetMaxUnlockedChapter(EntitySystem system) => GetMaxUnlockedChapter(system.SingletonBuffer<ChapterProgress>());

    public int GetMaxUnlockedLevel(EntitySystem system) => GetMaxUnlockedLevel(system.SingletonBuffer<ChapterProgress>());

    public int GetCurrentLevelId(EntitySystem system) => GetCurrentLevelId(system.SingletonBuffer<ChapterProgress>());

    public int GetTotalCompletedLevels(EntitySystem system, int totalLevels) =>
        GetTotalCompletedLevels(system.SingletonBuffer<ChapterProgress>(), system.Singleton<LevelProgress>(), totalLevels);

    public bool GetAllLevelsComplete(EntitySystem system) => GetAllLevelsComplete(system.SingletonBuffer<ChapterProgress>());

    /// <summary>The room that the level is in.</summary>
    public Room GetRoom(in CurrentLevel level, CurrentLevelProgress progress) =>
        chapters[level.chapterIndex].levels[level.chapterLevelIndex].roomPrefabs[progress.roomIndex];

    /// <summary>
    /// The buffer and the campaign can differ in length, so loops stop at the shorter one and index
    /// neither past its end.
    /// </summary>
    private int KnownChapters(Buffer<ChapterProgress> progress) => Math.Min(progress.count, chapters.Length);
}
