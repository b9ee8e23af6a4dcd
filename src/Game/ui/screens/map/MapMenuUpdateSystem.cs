namespace Game.UI;

/// <summary>
/// Opens the map when the selected chapter is finished and there is another to play. A map that the player has seen and
/// closed stays closed until a chapter that is not finished has been selected, or a level has been played; one closed
/// unseen, under the chapter's reward, opens again.
/// </summary>
[Requires<SelectedChapter>, Requires<LevelProgression>, Requires<Buffer<ChapterProgress>>]
public sealed class MapMenuShowUpdateSystem : EntitySystem
{
    private bool _hasShown;

    protected override void Update()
    {
        // A level closes the map as it starts (LevelStartMenuCloseSystem), and one over a finished chapter leads back to it.
        if (!UIUtils.InMenus(this) || this.ChapterState(Singleton<SelectedChapter>().value) != ChapterState.Completed)
            _hasShown = false;
        else if (UIUtils.ShowMapMenu(this))
            _hasShown = true;
        else if (!_hasShown && UIUtils.ShowMainMenu(this))
            OpenToChooseNext();
    }

    /// <summary>Shows the map to pick the next chapter from, while there is one to pick; picking closes it.</summary>
    public void OpenToChooseNext()
    {
        if (!Singleton<LevelProgression>().blob.GetAllLevelsComplete(this))
            this.OpenMenu(new MapMenu(forcedOpen: true, unlockedLevels: false));
    }
}

/// <summary>
/// Unlocks chapters each time that the map is shown, and closes a map that opened by itself once one is picked.
/// </summary>
[Requires<MapMenu>, Requires<SelectedChapter>, Requires<LevelProgression>, Requires<Buffer<ChapterProgress>>]
public sealed class MapMenuUpdateSystem : EntitySystem
{
    [ConsoleCommand("setMapMenuVisible")]
    public static IConsoleCommandInvoker GetSetMapMenuVisibleInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<MapMenuUpdateSystem>().SetMapMenuVisible, arguments.Flag(0));

    public void SetMapMenuVisible(bool value) => this.SetMenuVisible<MapMenu>(value);

    protected override void Update()
    {
        if (!UIUtils.ShowMapMenu(this))
            return;

        ref var map = ref Singleton<MapMenu>();
        if (map.forcedOpen && this.ChapterState(Singleton<SelectedChapter>().value) == ChapterState.Unlocked)
            SetMapMenuVisible(false);

        if (!map.unlockedLevels)
            UnlockReachableChapters();
        map.unlockedLevels = true;
    }

    // A chapter has levels, so one that is unlocked here never counts as finished for its own successors.
    private void UnlockReachableChapters()
    {
        foreach (var (index, chapter) in Singleton<LevelProgression>().blob.chapters.Index())
        {
            if (this.ChapterState(index) == ChapterState.Locked
                && chapter.precedingChapterIndices.Any(preceding => this.ChapterState(preceding) == ChapterState.Completed))
                SingletonBuffer<ChapterProgress>()[index] = new() { levelIndex = 0, claimedReward = false };
        }
    }
}
