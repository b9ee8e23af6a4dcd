namespace Game;

/// <summary>One for each chapter, on the level progression's entity.</summary>
public struct ChapterProgress : IBufferElement
{
    public const sbyte locked = -1;

    /// <summary>The number of levels completed, which is also the next to play; <see cref="locked"/> before that.</summary>
    public sbyte levelIndex;
    public bool claimedReward;
}

/// <summary>Reads each chapter's progress, within its levels, and the selection from the save. The first is not locked.</summary>
public sealed class ChapterProgressCreationSystem : ProgressCreationSystem<LevelProgression, ChapterProgress>
{
    protected override IEnumerable<ChapterProgress> Load(LevelProgression catalogue)
    {
        foreach (var (index, chapter) in catalogue.blob.chapters.Index())
        {
            var least = index == 0 ? 0 : ChapterProgress.locked;
            yield return new()
            {
                levelIndex = (sbyte)Math.Clamp(GameSaveData.GetChapterLevelIndex(index), least, chapter.levels.Length),
                claimedReward = GameSaveData.GetChapterRewardClaimed(index),
            };
        }
    }

    /// <summary>A chapter that the map no longer has, or that is still locked, gives way to the furthest unlocked one.</summary>
    protected override void Select(LevelProgression catalogue, ReadOnlySpan<ChapterProgress> progress, Commands commands)
    {
        var index = GameSaveData.selectedChapterIndex;
        if ((uint)index >= (uint)progress.Length || progress[index].levelIndex < 0)
            GameSaveData.selectedChapterIndex = index = catalogue.blob.GetMaxUnlockedChapter(progress);
        commands.Create(new SelectedChapter { value = (ushort)index });
    }
}
