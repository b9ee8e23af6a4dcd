namespace Game.Playtest;

// Ways through the screens that take more than one tap.
public sealed partial class TestGame
{
    public CrateOpenSequence crateSequence => world.Singleton<CrateOpenSequence>();

    /// <summary>Waits for the crate screen, and taps it until it has gone.</summary>
    public void CollectCrates()
    {
        StepUntil(() => Sees("crate opening"), maxSeconds: 5);
        StepUntil(() =>
        {
            if (FindButton("collect crate") is { } button)
                Tap(button);
            return !Sees("crate opening");
        });
    }

    /// <summary>
    /// Taps the offers away, claims what finished chapters pay and takes the prestige of a finished campaign, as a player who
    /// came to play would, until BATTLE can be tapped.
    /// </summary>
    public TestGame MakeWayToBattle()
    {
        for (var taps = 0; taps < 20 && FindButton("startLevel") is null; taps++)
        {
            if ((FindButton("close") ?? FindButton("PRESTIGE")) is { } button)
            {
                Tap(button);
            }
            else
            {
                Tap("claimNextChapterReward");
                CollectCrates();
            }

            StepSeconds(0.5f);
        }

        return this;
    }

    /// <summary>Drags the store's list until the button is within reach, and taps it.</summary>
    public void TapInStore(string button)
    {
        StepSeconds(0.5f);
        ScrollTo(button, within: "store");
        Tap(button);
    }
}
