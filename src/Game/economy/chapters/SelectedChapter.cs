/*
 * Keeps the selected chapter in a singleton that SelectChapter changes and Update copies to the
 * save, so a new selection belongs in the component and not in the save.
 */
namespace Game;

/// <summary>The chapter that is shown and played.</summary>
public struct SelectedChapter : IComponent
{
    public ushort value;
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
        // A locked chapter holds -1 and a finished one its number of levels, so with 10 levels
        // only 0 to 9 pass. A refused call leaves the selection alone.
        if (levelIndex >= 0 && levelIndex < Singleton<LevelProgression>().blob.chapters[index].levels.Length)
            Singleton<SelectedChapter>().value = (ushort)index;
    }

    protected override void Update() => GameSaveData.selectedChapterIndex = Singleton<SelectedChapter>().value;
}
