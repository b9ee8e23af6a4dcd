/*
 * Decides when the special offer and its elite successor open and close. Each update first limits
 * the saved times to the present, then goes on only if the main menu is showing. From there
 * specialOfferUsed picks the branch: the elite offer once it is set, otherwise the special offer
 * until its saved level reaches the reminder level. GameSaveData carries the progress between
 * runs, while _maxUnlockedLevel only keeps a level from being handled twice in one run. The
 * console commands call the setters directly and skip these conditions.
 */
namespace Game.UI;

/// <summary>
/// Pops the special offer up on the main menu: once after the first hero upgrade, and once more as a reminder while it runs.
/// When it is taken, the elite offer follows, once.
/// </summary>
[Requires<LevelProgress>, Requires<Buffer<ChapterProgress>>, Requires<GemPackCollection>]
[Requires<Buffer<CharacterUpgradeProgress>>]
public sealed class SpecialOfferMenuUpdateSystem : EntitySystem
{
    /// <summary>
    /// The elite offer waits for this level too.
    /// </summary>
    private const int _firstOfferLevel = 3;
    private const int _reminderLevel = 6;

    /// <summary>The level that last had its chance to show the offer in this run.</summary>
    private int _maxUnlockedLevel;

    [ConsoleCommand("setSpecialOfferMenuVisible")]
    public static IConsoleCommandInvoker GetSetSpecialOfferMenuVisibleInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<SpecialOfferMenuUpdateSystem>().SetSpecialOfferMenuVisible, arguments.Flag(0));

    public void SetSpecialOfferMenuVisible(bool value) => this.SetMenuVisible<SpecialOfferMenu>(value);

    [ConsoleCommand("setSpecialOfferMenuEliteVisible")]
    public static IConsoleCommandInvoker GetSetSpecialOfferMenuEliteVisibleInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(
            arguments.System<SpecialOfferMenuUpdateSystem>().SetSpecialOfferMenuEliteVisible, arguments.Flag(0));

    public void SetSpecialOfferMenuEliteVisible(bool value) => this.SetMenuVisible<SpecialOfferMenuElite>(value);

    protected override void Update()
    {
        // An offer shown while the clock ran ahead runs its full time from now.
        GameSaveData.specialOfferShownTime = host.NoLaterThanUtcNow(GameSaveData.specialOfferShownTime);
        GameSaveData.specialOfferEliteShownTime = host.NoLaterThanUtcNow(GameSaveData.specialOfferEliteShownTime);
        if (!UIUtils.ShowMainMenu(this))
            return;

        if (GameSaveData.specialOfferUsed)
            UpdateEliteOffer(this.MaxUnlockedLevel());
        else if (GameSaveData.specialOfferShownLevel < _reminderLevel)
            UpdateSpecialOffer(this.MaxUnlockedLevel());
    }

    private void UpdateSpecialOffer(int level)
    {
        // At levels 3 to 5 the offer waits for the first hero's upgrade; from level 6 on it waits
        // no longer.
        var awaitsHeroUpgrade = level is >= _firstOfferLevel and < _reminderLevel && this.HeroProgress(0).level == 0;
        // Returning before the level is stored keeps its chance open: at level 4 with no upgrade,
        // each update on the main menu tries again until the upgrade is made.
        if (level == _maxUnlockedLevel || awaitsHeroUpgrade)
            return;

        _maxUnlockedLevel = level;
        if (level < _firstOfferLevel)
            return;

        // MinValue stands for never shown. Shown first at level 3, the offer stays quiet at 4 and
        // 5 and gets its reminder at 6. Shown first at 6, it saves 6 and gets no reminder.
        if (GameSaveData.specialOfferShownTime == DateTime.MinValue)
        {
            SetSpecialOfferMenuVisible(true);
            GameSaveData.specialOfferShownTime = host.utcNow;
            GameSaveData.specialOfferShownLevel = level;
        }
        else if (level >= _reminderLevel)
        {
            if (this.SpecialOfferSecondsLeft() > 0)
                SetSpecialOfferMenuVisible(true);
            // Saved even if time had run out and nothing opened, so the one reminder is used up
            // either way and Update stops calling this method.
            GameSaveData.specialOfferShownLevel = level;
        }
    }

    private void UpdateEliteOffer(int level)
    {
        // This runs on each update while the main menu shows, so the check avoids repeated
        // requests to close a popup that is already gone.
        if (Exists<SpecialOfferMenu>())
            SetSpecialOfferMenuVisible(false);

        if (GameSaveData.specialOfferEliteUsed)
        {
            if (Exists<SpecialOfferMenuElite>())
                SetSpecialOfferMenuEliteVisible(false);
        }
        else if (GameSaveData.specialOfferEliteShownTime == DateTime.MinValue && level >= _firstOfferLevel)
        {
            SetSpecialOfferMenuEliteVisible(true);
            // Replaces the MinValue that let this branch run, so the elite offer is not opened
            // from here again.
            GameSaveData.specialOfferEliteShownTime = host.utcNow;
        }
    }
}
