namespace Game;

/// <summary>One for each chapter, on the level progression's entity.</summary>
public struct ChapterProgress : IBufferElement
{
    public const sbyte locked = -1;

    /// <summary>The number of levels completed, which is also the next to play; <see cref="locked"/> before that.</summary>
    public sbyte levelIndex;
    public bool claimedReward;
}

/// <summary>Reads each chapter's progress from the save. The first is never locked.</summary>
public sealed class ChapterProgressCreationSystem : ProgressCreationSystem<LevelProgression, ChapterProgress>
{
    protected override IEnumerable<ChapterProgress> Load(LevelProgression catalogue)
    {
        for (var index = 0; index < catalogue.blob.chapters.Length; index++)
        {
            var saved = (sbyte)GameSaveData.GetChapterLevelIndex(index);
            yield return new()
            {
                levelIndex = index == 0 ? Math.Max(saved, (sbyte)0) : saved,
                claimedReward = GameSaveData.GetChapterRewardClaimed(index),
            };
        }
    }
}
