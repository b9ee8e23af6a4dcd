namespace Game.UI;

public enum ChapterUnlockAnimationState { None, Locked, Unlocked }

/// <summary>Plays the first time that the map shows its item's chapter unlocked after it was locked.</summary>
public sealed class ChapterUnlockAnimation : ElementBehaviour<ChapterUnlockAnimation>
{
    public required TimelinePlayer director;

    public int index { get; private set; }
    public ChapterUnlockAnimationState state { get; private set; }

    public void Play() => director.Restart();

    // Not left until the map wakes: by then its first opening has unlocked the chapter.
    public override void Convert(Entity entity, Conversion conversion)
    {
        base.Convert(entity, conversion);
        if (sceneObject.FindAbove<MapScrollViewItem>()?.chapterIndex is not { } chapter)
            return;

        index = chapter;
        state = index == 0 || GameSaveData.GetChapterLevelIndex(index) >= 0
            ? ChapterUnlockAnimationState.Unlocked
            : ChapterUnlockAnimationState.Locked;
    }

    internal void Observe(ChapterProgress progress)
    {
        if (progress.levelIndex < 0)
        {
            state = ChapterUnlockAnimationState.Locked;
        }
        else if (sceneObject.activeInScene)
        {
            if (state == ChapterUnlockAnimationState.Locked)
                Play();
            state = ChapterUnlockAnimationState.Unlocked;
        }
    }
}

/// <summary>Runs with the map closed too, to see a prestige lock the chapters again.</summary>
[InGroup<UISyncSystemGroup>, After<UIDisabledUpdateSystem>, Requires<LevelProgression>, Requires<Buffer<ChapterProgress>>]
public sealed class ChapterUnlockAnimationUpdateSystem : EntitySystem
{
    protected override void Update() => Query<ChapterUnlockAnimation>().ForEach(
        SingletonBuffer<ChapterProgress>(),
        static (progress, _, ref animation) => animation.Observe(progress[animation.index]));
}
