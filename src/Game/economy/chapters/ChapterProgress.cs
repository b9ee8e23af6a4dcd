namespace Game;

/// <summary>One for each chapter, on the level progression's entity.</summary>
public struct ChapterProgress : IBufferElement
{
    public const sbyte locked = -1;

    /// <summary>The number of levels completed, which is also the next to play; <see cref="locked"/> before that.</summary>
    public sbyte levelIndex;
    public bool claimedReward;
}

/// <summary>The chapter that is shown and played.</summary>
public struct SelectedChapter : IComponent
{
    public ushort value;
}

/// <summary>Reads each chapter's progress from the save, once the campaign is there. The first is never locked.</summary>
[InGroup<InitializationSystemGroup>, Requires<LevelProgression>]
public sealed class ChapterProgressCreationSystem : EntitySystem
{
    protected override void Update()
    {
        if (Any<Buffer<ChapterProgress>>())
            return;

        var entity = SingletonEntity<LevelProgression>();
        var commands = CommandsAt<EndOfInitializationPoint>();
        commands.AddBuffer<ChapterProgress>(entity);
        for (var index = 0; index < Singleton<LevelProgression>().blob.chapters.Length; index++)
        {
            var saved = (sbyte)GameSaveData.GetChapterLevelIndex(index);
            commands.Append(entity, new ChapterProgress
            {
                levelIndex = index == 0 ? Math.Max(saved, (sbyte)0) : saved,
                claimedReward = GameSaveData.GetChapterRewardClaimed(index),
            });
        }
    }
}

[Requires<SelectedChapter>]
public sealed class SelectedChapterUpdateSystem : EntitySystem
{
    [ConsoleCommand("selectChapter")]
    public static IConsoleCommandInvoker GetSelectChapterCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<SelectedChapterUpdateSystem>().SelectChapter, arguments.Int(0));

    /// <summary>Only a chapter that is unlocked and unfinished can be selected.</summary>
    public void SelectChapter(int index)
    {
        if (!TryGetSingleton<Buffer<ChapterProgress>>(out var progress) || (uint)index >= progress.count)
            return;

        var levelIndex = progress[index].levelIndex;
        if (levelIndex >= 0 && levelIndex < Singleton<LevelProgression>().blob.chapters[index].levels.Length)
            Singleton<SelectedChapter>().value = (ushort)index;
    }

    protected override void OnCreate() => world.Create(new SelectedChapter { value = (ushort)GameSaveData.selectedChapterIndex });

    protected override void Update() => GameSaveData.selectedChapterIndex = Singleton<SelectedChapter>().value;
}
