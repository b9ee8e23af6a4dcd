namespace Game;

/// <summary>Taken when the hero comes near.</summary>
public struct Pickup : IComponent;

/// <summary>Has been taken. The system of its kind acts on it and destroys it in the same frame.</summary>
public struct PickupConsumed : IComponent;

[InGroup<PreTransformSystemGroup>, After<GridPositionMoveSpeedUpdateSystem>, Requires<Player>]
public sealed class PickupCollisionUpdateSystem : EntitySystem
{
    private const float _takeDistance = 1;

    protected override void Update()
    {
        var hero = Player.PositionIn(world);
        var commands = CommandsAt<EndPreTransformEntityCommandBufferSystem>();

        Query<Translation>().With<Pickup>().ForEachParallel((hero, commands), static (frame, row, ref translation) =>
        {
            var position = SpaceConversionUtility.Convert3DTo2D(translation.value);
            if (Vector2.DistanceSquared(position, frame.hero) < _takeDistance * _takeDistance)
                frame.commands.Add<PickupConsumed>(row);
        });
    }
}
