namespace Game;

public struct PlayerInput : IComponent
{
    /// <summary>The stick, at most 1 long; up the screen is +y on the grid plane.</summary>
    public Vector2 input;

    /// <summary>True for the one frame after the finger lifts.</summary>
    public bool useEquipment;
}

/// <summary>Turns the stick into the velocity that the hero wants, while the hero is free to move.</summary>
[InGroup<PrePhysicsSystemGroup>, Before<MoveGridVelocityToTargetSystem>]
public sealed class PlayerInputUpdateSystem : EntitySystem
{
    protected override void Update()
    {
        if (!CurrentLevelStatus.IsInPlay(world))
            return;

        var (character, level) = SelectedHero.Of(this);
        Query<PlayerInput, PlayerMaxVelocity, GridTargetVelocity>().With<Player>().ForEachParallel(
            1 + character.GetMoveSpeedMultiplier(level),
            static (multiplier, _, ref stick, ref speed, ref target) =>
                target.value = stick.input * speed.maxVelocity * multiplier);
    }
}
