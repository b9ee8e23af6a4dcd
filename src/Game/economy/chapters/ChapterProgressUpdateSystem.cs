/*
 * Treats the ChapterProgress buffer as the live state and copies all of it to the save in each
 * update. The commands edit its elements in place through the _progress span, so their changes are
 * saved without a further call. Claiming marks a chapter and queues its crate through the base
 * class, while Prestige raises the level and reuses ResetAllChapters.
 */
namespace Game;

/// <summary>Saves the chapters' progress, pays their rewards, and starts them over for a prestige.</summary>
[After<PreTransformSystemGroup>]
public sealed class ChapterProgressUpdateSystem : RewardSystem
{
    // Empty until the data has loaded, so that the commands find nothing to do.
    private Span<ChapterProgress> _progress => isReady ? SingletonBuffer<ChapterProgress>().span : [];

    [ConsoleCommand("unlockChapter")]
    public static IConsoleCommandInvoker GetUnlockChapterCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<ChapterProgressUpdateSystem>().UnlockChapter, arguments.Int(0));

    [ConsoleCommand("completeAllChapters")]
    public static IConsoleCommandInvoker GetCompleteAllChaptersCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<ChapterProgressUpdateSystem>().CompleteAllChapters);

    [ConsoleCommand("resetAllChapters")]
    public static IConsoleCommandInvoker GetResetAllChaptersCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<ChapterProgressUpdateSystem>().ResetAllChapters);

    [ConsoleCommand("claimNextChapterReward")]
    public static IConsoleCommandInvoker GetClaimNextChapterRewardCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<ChapterProgressUpdateSystem>().ClaimNextChapterReward);

    [ConsoleCommand("prestige")]
    public static IConsoleCommandInvoker GetPrestigeCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<ChapterProgressUpdateSystem>().Prestige);

    public void UnlockChapter(int index)
    {
        // The cast turns a negative index into a huge one, so a single comparison rejects both
        // ends. The second test keeps a chapter that is already unlocked from losing its progress.
        if ((uint)index < _progress.Length && _progress[index].levelIndex < 0)
            _progress[index].levelIndex = 0;
    }

    /// <summary>Their rewards count as claimed.</summary>
    public void CompleteAllChapters()
    {
        // A level index equal to the number of levels means finished: with 10 levels, 0 to 9 is
        // the next to play and 10 is done.
        for (var index = 0; index < _progress.Length; index++)
            _progress[index] = new() { levelIndex = (sbyte)_campaign.chapters[index].levels.Length, claimedReward = true };
    }

    public void ResetAllChapters()
    {
        // The claimed flag falls back to false, so each chapter's reward can be earned again.
        for (var index = 0; index < _progress.Length; index++)
            _progress[index] = new() { levelIndex = index == 0 ? (sbyte)0 : ChapterProgress.locked };
    }

    /// <summary>Claims for every finished chapter that has not paid yet. The cards are those of the chapter after it.</summary>
    public void ClaimNextChapterReward()
    {
        // Without the level crates there is nothing to draw from, and returning here leaves the
        // rewards unclaimed for a later call.
        if (!Exists<CrateCollectionLevel>())
            return;

        for (var index = 0; index < _progress.Length; index++)
        {
            var chapter = _campaign.chapters[index];
            // A locked chapter holds -1, which is below its number of levels, so it is skipped as
            // well.
            if (_progress[index].claimedReward || _progress[index].levelIndex < chapter.levels.Length)
                continue;

            // The crate is only paid in the next frame, so the flag is set now to stop a second
            // call from granting it again.
            _progress[index].claimedReward = true;
            // The level after the chapter's last: a start index of 20 and 10 levels give 30.
            var nextLevel = chapter.levelStartIndex + chapter.levels.Length;
            Grant(DrawCrate<CrateCollectionLevel>(CrateType.Level, index, chapter: index + 1, nextLevel));
        }
    }

    public void Prestige()
    {
        if (!isReady || !_campaign.GetAllLevelsComplete(this))
            return;

        Singleton<LevelProgress>().prestigeLevel++;
        ResetAllChapters();
        // The reset has locked every chapter but the first, so no other may stay selected.
        Singleton<SelectedChapter>().value = 0;
    }

    protected override void Update()
    {
        var progress = _progress;
        for (var index = 0; index < progress.Length; index++)
        {
            GameSaveData.SetChapterLevelIndex(index, progress[index].levelIndex);
            GameSaveData.SetChapterRewardClaimed(index, progress[index].claimedReward);
        }
    }
}
