using Game.UI;

namespace Game.Playtest;

// A new player, who has only a finger and does what the tutorial shows.
public sealed partial class TestGame
{
    public TutorialStep tutorialStep => host.GetSystem<EnabledWithTutorialStepsUpdateSystem>().currentTutorialStep;

    /// <summary>Where the tutorial's hands point, whether or not something covers them.</summary>
    public List<Vector2> tutorialPointers => [.. _visible.Select(graphic => graphic.sceneObject.parent)
        .Where(element => element?.name == "tutorial pointer").Select(element => element!.position.AsVector2())];

    /// <summary>Does the next thing that a new player would, and lets the screen settle.</summary>
    public void FollowTutorial()
    {
        if (world.Exists<CurrentLevelStatusWaiting>() || world.Exists<CurrentLevelStatusPlaying>())
            new Fighter(this, seed: 1).PlayLevel();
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
        else
            throw new InvalidOperationException($"At {tutorialStep} no one hand shows the way: {string.Join(" | ", texts)}");
        StepSeconds(2);
    }

    private bool IsOnButton(Vector2 point) =>
        _canvases.Raycast(point) is ({ } hit, { interactable: true })
        && hit.sceneObject.FindAbove<Button>() is { interactable: true } button
        && button.sceneObject.FindNamed("tutorial pointer") is not null;
}
