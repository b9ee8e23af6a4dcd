namespace Game;

/// <summary>
/// Reads the next daily reward from the save once the list is there. An index that the list no longer has, which it may
/// have lost since, starts the cycle again.
/// </summary>
[InGroup<InitializationSystemGroup>, Requires<DailyRewardList>]
public sealed class DailyRewardProgressCreationSystem : EntitySystem
{
    protected override void Update()
    {
        if (Any<DailyRewardProgress>())
            return;

        var index = GameSaveData.dailyRewardIndex;
        if ((uint)index >= (uint)Singleton<DailyRewardList>().blob.rewards.Length)
            GameSaveData.dailyRewardIndex = index = 0;
        CommandsAt<EndOfInitializationPoint>().Create(
            new DailyRewardProgress((byte)index, GameSaveData.dailyRewardLastCollectedDateTime));
    }
}
