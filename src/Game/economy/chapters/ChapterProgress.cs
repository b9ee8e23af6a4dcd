namespace Game;

/// <summary>One for each chapter, on the level progression's entity.</summary>
public struct ChapterProgress : IBufferElement
{
    public const sbyte locked = -1;

    /// <summary>The number of levels completed, which is also the next to play; <see cref="locked"/> before that.</summary>
    public sbyte levelIndex;
    public bool claimedReward;
}

/// <summary>The chapter that is shown and played.</summary>
public struct SelectedChapter : IComponent
{
    public ushort value;
}
