/*
 * Starts a weapon trial at both ends of the level progression, then asks for the numbers just
 * outside it. The limits are read from the loaded progression, so added chapters or levels need no
 * change here.
 */
namespace Game.Tests;

/// <summary>The <c>weapons</c> verb counts chapters and levels from 1, as a person does, and the console from 0.</summary>
public sealed class WeaponTrialTests
{
    [Fact]
    public void The_first_and_last_levels_start_and_the_numbers_beyond_them_are_refused_with_what_there_is()
    {
        using var game = TestGame.Boot();
        var progression = AssetReferences.instance.levelProgression;
        var lastChapter = progression.chapters;
        // The lookup is by index from 0, hence the minus 1; the iteration it returns also goes
        // into the level count and the chapter's name.
        var chapter = progression.GetChapterAtIndex(lastChapter - 1, out var iteration);
        var lastLevel = LevelProgressionAuthoring.GetLevelCount(chapter, iteration);

        foreach (var (chapterNumber, levelNumber) in (ReadOnlySpan<(int, int)>)[(1, 1), (lastChapter, lastLevel)])
            game.StartLevel(WeaponTrial.StartCommand(chapterNumber, levelNumber)).LeaveLevel();

        var lastName = new ChapterId(chapter, iteration).displayName;
        foreach (var (chapterNumber, levelNumber) in (ReadOnlySpan<(int, int)>)
            [(0, 1), (1, 0), (lastChapter + 1, 1), (lastChapter, lastLevel + 1)])
        {
            // Even a refused level of chapter 1 must quote the last chapter and its level count.
            var refusal = Assert.Throws<UsageException>(() => WeaponTrial.StartCommand(chapterNumber, levelNumber)).Message;
            Assert.Contains($"{lastChapter} {lastName}", refusal);
            Assert.Contains($"levels 1 to {lastLevel}", refusal);
        }
    }
}
