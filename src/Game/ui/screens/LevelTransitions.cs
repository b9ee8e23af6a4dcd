/*
 * Drives two pieces of UI from world state during a change of room: a room counter and a
 * full-screen fade. Both systems poll that state at each update, so the visuals follow it without
 * events. The counter shows while CurrentLevelStatusExitingRoom exists, and the fade is computed
 * from the time left in CurrentLevelStatusTransition.
 */
namespace Game.UI;

/// <summary>The room counter, which comes forward while the hero passes from one room to the next.</summary>
public sealed class LevelProgressAnimation : AnimateVisible
{
    protected override float _hideStartTime => 0.02f;

    public override void Convert(Entity entity, Conversion conversion) => conversion.Add(entity, this);

    protected override void SetVisible(bool shown) { }
}

[InGroup<UISyncSystemGroup>, Requires<CurrentLevelProgress>]
public sealed class LevelProgressAnimationUpdateSystem : EntitySystem
{
    protected override void Update() => Query<LevelProgressAnimation>()
        .ForEach(Exists<CurrentLevelStatusExitingRoom>(), static (isLeaving, _, ref animation) => animation.visible = isLeaving);
}

/// <summary>On a full-screen image that hides the change of room.</summary>
public struct LevelTransitionFade : IComponent;

[InGroup<UISyncSystemGroup>]
public sealed class LevelTransitionFadeUpdateSystem : EntitySystem
{
    private const float _secondsBeforeDarkening = 0.2f;
    private const float _secondsBeforeClearing = 0.1f;

    protected override void Update() =>
        Query<Image>().With<LevelTransitionFade>().ForEach(Alpha(), static (alpha, _, ref image) =>
        {
            // With no transition the image is switched off and keeps its last alpha.
            image.enabled = alpha is not null;
            image.color = image.color with { a = alpha ?? image.color.a };
        });

    /// <summary>
    /// With a duration of 1, ToGame gives -0.25 at first, 0 once 0.2 seconds have passed and 1 at
    /// the end. FromGame holds 1 until a Player exists, then falls to 0 with the time remaining.
    /// </summary>
    private float? Alpha() => !TryGetSingleton(out CurrentLevelStatusTransition transition) ? null : transition.type switch
    {
        CurrentLevelStatusTransitionType.ToGame => 1 - transition.timeRemaining / (transition.duration - _secondsBeforeDarkening),
        CurrentLevelStatusTransitionType.FromGame when !Exists<Player>() => 1,
        CurrentLevelStatusTransitionType.FromGame => transition.timeRemaining / (transition.duration - _secondsBeforeClearing),
        _ => null,
    };
}
