using Game.UI;

namespace Game.Playtest;

// A new player, who has only a finger and does what the tutorial shows.
public sealed partial class TestGame
{
    private const float _keptDistance = 4;

    public TutorialStep tutorialStep => host.GetSystem<EnabledWithTutorialStepsUpdateSystem>().currentTutorialStep;

    /// <summary>Where the tutorial's hands point, whether or not something covers them.</summary>
    public List<Vector2> tutorialPointers => [.. _visible.Select(graphic => graphic.sceneObject.parent)
        .Where(element => element?.name == "tutorial pointer").Select(element => element!.position.AsVector2())];

    /// <summary>Does the next thing that a new player would, and lets the screen settle.</summary>
    public void FollowTutorial()
    {
        if (world.Exists<CurrentLevelStatusWaiting>() || world.Exists<CurrentLevelStatusPlaying>())
            FightThroughLevel();
        else if (world.Exists<CurrentLevelStatusGameOver>())
            Tap("RETRY");
        else if (ads.showing is not null)
            StepUntil(() => ads.showing is null);
        else if (world.Exists<CrateOpened>())
            CollectCrates();
        else if (tutorialStep == TutorialStep.NotifyCratesAvailable)
            Tap("NO THANKS");
        else if (tutorialPointers.Where(IsOnButton).ToList() is [var pointer])
            Tap(pointer);
        else if (FindButton("close") is { } close)
            Tap(close);
        else
            throw new InvalidOperationException($"At {tutorialStep} no one hand shows the way: {string.Join(" | ", texts)}");
        StepSeconds(2);
    }

    /// <summary>Fights with the stick alone, until the level is won or lost.</summary>
    public void FightThroughLevel()
    {
        if (world.Exists<CurrentLevelStatusWaiting>())
            BeginPlay();
        StepUntil(
            () =>
            {
                if (world.Exists<CurrentLevelStatusRoomComplete>())
                    WalkOut();
                else if (world.Exists<CurrentLevelStatusPlaying>())
                    Steer(WayInFight());
                return world.Exists<CurrentLevelStatusCleared>() || world.Exists<CurrentLevelStatusGameOver>();
            },
            maxSeconds: 600);
        LiftFinger();
    }

    /// <summary>Toward the nearest zombie until one is in sight and in range, and back from one that comes too close.</summary>
    private Vector2 WayInFight()
    {
        if (zombies.Length == 0 || !world.TryGet(hero, out PlayerAutoTargeting aim))
            return Vector2.Zero;

        var toTarget = aim.targetPosition - heroPosition;
        if (aim.hasTarget && toTarget.Length() < _keptDistance + 2)
            return toTarget.Length() < _keptDistance ? -toTarget : Vector2.Zero;

        var nearest = zombies.Select(zombie => world.Get<GridPosition>(zombie).value)
            .MinBy(position => Vector2.Distance(position, heroPosition));
        var goal = Int2.Round(nearest);
        var next = WaysTo(goal, world.Singleton<RoomCells>()).GetValueOrDefault(Int2.Round(heroPosition), goal);
        return (next - heroPosition).NormalizeOr(Vector2.UnitY);
    }

    private bool IsOnButton(Vector2 point) =>
        _canvases.Raycast(point) is ({ } hit, { interactable: true })
        && hit.sceneObject.FindAbove<Button>() is { interactable: true } button
        && button.sceneObject.FindNamed("tutorial pointer") is not null;
}
