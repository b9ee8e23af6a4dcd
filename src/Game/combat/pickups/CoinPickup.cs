/*
 * Takes coins from lying on the floor to being counted. Two systems set them flying, one by
 * distance and one when the room is complete; PickupCollisionUpdateSystem then tags those that
 * reach the hero as consumed, and the last system here pays them out and destroys them. Tags alone
 * mark these stages, so each query must leave out the coins that have already moved on.
 */
namespace Game;

public struct CoinPickup : IComponent;

/// <summary>The coin counts twice.</summary>
public struct CoinPickupDoubled : IComponent;

/// <summary>Coins near the hero start to fly.</summary>
[InGroup<PreTransformSystemGroup>, After<GridPositionMoveSpeedUpdateSystem>, Requires<Player>]
public sealed class CoinVacuumUpdateSystem : EntitySystem
{
    private const float _maxVacuumDistance = 3;
    /// <summary>
    /// Squared, 9, to compare with a squared distance and spare a root for each coin.
    /// </summary>
    private const float _maxVacuumDistanceSq = _maxVacuumDistance * _maxVacuumDistance;

    protected override void Update()
    {
        var hero = Player.PositionIn(world);
        var commands = CommandsAt<EndPreTransformEntityCommandBufferSystem>();

        // Start removes the collider and adds VacuumPickup, so a coin that is flying no longer
        // matches and is not started twice.
        Query<Translation>().With<CoinPickup>().With<PhysicsCollider>().Without<VacuumPickup>().Without<PickupConsumed>()
            .ForEachParallel((hero, commands), static (frame, row, ref translation) =>
            {
                var position = SpaceConversionUtility.Convert3DTo2D(translation.value);
                if (Vector2.DistanceSquared(position, frame.hero) < _maxVacuumDistanceSq)
                    VacuumPickup.Start(frame.commands, row);
            });
    }
}

/// <summary>Once the room is cleared every coin flies, wherever it lies.</summary>
[Requires<CurrentLevelStatusRoomComplete>]
public sealed class LevelCompleteCoinUpdateSystem : EntitySystem
{
    protected override void Update()
    {
        foreach (var coin in Query<CoinPickup>().Without<VacuumPickup>())
            VacuumPickup.Start(CommandsAt<StartOfFramePoint>(), coin);
    }
}

/// <summary>Adds the coins taken in this frame to the level's wallet, with one chime for them all.</summary>
[After<PreTransformSystemGroup>, Requires<CurrentLevelWallet>, Requires<PickupPrefabCollection>]
public sealed class CoinPickupConsumedProcessingSystem : EntitySystem
{
    protected override void Update()
    {
        var taken = Query<CoinPickup>().With<PickupConsumed>();
        if (taken.isEmpty)
            return;

        // A doubled coin is in both counts: five coins taken, two of them doubled, add 5 + 2 = 7.
        Singleton<CurrentLevelWallet>().collectedCoins += taken.count + taken.With<CoinPickupDoubled>().count;

        var commands = CommandsAt<EndOfSimulationPoint>();
        // They must be gone before the next frame's query, or they would be paid out again.
        commands.Destroy(taken);
        commands.Instantiate(Singleton<PickupPrefabCollection>().coinPickupCollectedAudioEffectPrefab);
    }
}
