using Game.UI;

namespace Game.Playtest;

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

    /// <summary>Keeps the offers that progress brings from popping up over the menus.</summary>
    public TestGame WithoutOffers()
    {
        GameSaveData.specialOfferShownLevel = ushort.MaxValue;
        host.GetSystem<HeroBundlePopupUpdateSystem>().enabled = false;
        return this;
    }

    /// <summary>As if its last level had just been won.</summary>
    public void FinishChapter(int index) => world.SingletonBuffer<ChapterProgress>()[index].levelIndex =
        (sbyte)world.Singleton<LevelProgression>().blob.chapters[index].levels.Length;
}
