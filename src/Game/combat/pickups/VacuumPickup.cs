namespace Game;

/// <summary>A pickup that is flying to the hero.</summary>
public struct VacuumPickup : IComponent
{
    /// <summary>Sets a pickup flying, weightless and through whatever is in the way.</summary>
    public static void Start(Commands commands, Entity pickup)
    {
        commands.Remove<PhysicsCollider>(pickup);
        commands.Add(pickup, new PhysicsGravityFactor { value = 0 });
        commands.Add<VacuumPickup>(pickup);
    }
}

/// <summary>Steers flying pickups straight at the hero, ever faster.</summary>
[InGroup<PreTransformSystemGroup>, After<GridPositionMoveSpeedUpdateSystem>, Requires<Player>]
public sealed class VacuumPickupUpdateSystem : EntitySystem
{
    /// <summary>The pull is weakest from this far, and grows as the pickup closes in.</summary>
    private const float _maxVacuumDistance = 4;

    private const float _minVacuumForce = 30;
    private const float _maxVacuumForce = 90;

    protected override void Update()
    {
        var hero = Player.PositionIn(world);

        Query<PhysicsVelocity, Translation>().With<VacuumPickup>().ForEachParallel(
            (hero, deltaTime),
            static (frame, _, ref velocity, ref translation) =>
            {
                var toHero = frame.hero - SpaceConversionUtility.Convert3DTo2D(translation.value);
                var nearness = 1 - Maths.Saturate(toHero.Length() / _maxVacuumDistance);
                var pull = float.Lerp(_minVacuumForce, _maxVacuumForce, nearness * nearness);
                var speed = velocity.linear.Length() + frame.deltaTime * pull;
                velocity.linear = SpaceConversionUtility.Convert2DTo3D(toHero.NormalizeOr(Vector2.Zero) * speed);
            });
    }
}
