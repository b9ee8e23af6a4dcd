namespace Game;

/// <summary>
/// Pays the reward of an ended level when the game closes on its screen: the chapter has moved on in the save already, and
/// the reward must not go with the window. A level left in play has nothing to pay.
/// </summary>
[InGroup<InitializationSystemGroup>, Requires<GameClosing>, Requires<CurrentLevelCoinReward>]
public sealed class LevelRewardSettleSystem : EntitySystem
{
    protected override void Update() => host.GetSystem<CurrentLevelStatusUpdateSystem>().PayUnpaidReward();
}
