namespace Game;

/// <summary>A singleton buffer with one element for each chapter of the campaign.</summary>
public struct ChapterProgress : IBufferElement
{
    /// <summary>The number of levels cleared, or -1 while the chapter is locked.</summary>
    public sbyte levelIndex;

    public bool claimedReward;
}
