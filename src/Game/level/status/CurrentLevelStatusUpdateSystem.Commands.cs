using Game.UI;

namespace Game;

// The commands that start, leave, reward and continue a level.
public sealed partial class CurrentLevelStatusUpdateSystem
{
    private const string _continueItem = "continue";
    private const string _continueStoreReason = "purchase_continue";
    private const float _continueInvincibleSeconds = 3;
    private const float _continueBlastRadius = 5;
    private const float _continueBlastForce = 5;

    // A status outlives the command that ends it by the rest of the frame, in which the command may come again.
    private Entity _paidStatus;

    // A rewarded ad ends when it will: by then the screen that asked for it may have given way to another one.
    private Entity _doublingStatus;

    private bool _hasUnpaidReward => Exists<CurrentLevelCoinReward>() && SingletonEntity<CurrentLevelCoinReward>() != _paidStatus;
    private bool _canDoubleCoins =>
        _hasUnpaidReward && TryGetSingleton(out CurrentLevelStatusCleared cleared) && !cleared.doubledCoins;

    [ConsoleCommand("startLevel")]
    public static IConsoleCommandInvoker GetStartLevelInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<CurrentLevelStatusUpdateSystem>().StartLevel);

    [ConsoleCommand("startChapterLevel")]
    public static IConsoleCommandInvoker GetChapterLevelInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(
            arguments.System<CurrentLevelStatusUpdateSystem>().StartChapterLevel, arguments.Int(0), arguments.Int(1));

    [ConsoleCommand("exitLevel")]
    public static IConsoleCommandInvoker GetExitLevelInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<CurrentLevelStatusUpdateSystem>().ExitCurrentLevel, false);

    [ConsoleCommand("exitLevelToWeapons")]
    public static IConsoleCommandInvoker GetExitLevelToWeaponsInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<CurrentLevelStatusUpdateSystem>().ExitCurrentLevel, true);

    [ConsoleCommand("doubleCoins")]
    public static IConsoleCommandInvoker GetContinueDoubleCoinsInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<CurrentLevelStatusUpdateSystem>().DoubleCoins);

    [ConsoleCommand("continue")]
    public static IConsoleCommandInvoker GetContinueCurrentRoomCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<CurrentLevelStatusUpdateSystem>().Continue);

    /// <summary>
    /// Starts the selected chapter's next level. When it has no more, a level returns to the menus, and the menus show the
    /// map to pick the next chapter from.
    /// </summary>
    public void StartLevel()
    {
        if (!isReady || HasDoneThisFrame(FrameChanges.LevelStart | FrameChanges.PaidContinue)
            || FindChapter(Singleton<SelectedChapter>().value) is not { } chapter)
            return;

        int nextLevel = SingletonBuffer<ChapterProgress>()[chapter.index].levelIndex;
        if (nextLevel < 0)
            return;
        if (nextLevel >= chapter.levels.Length)
        {
            if (Exists<CurrentLevel>())
                ExitCurrentLevel(toWeapons: false);
            else
                host.GetSystem<MapMenuShowUpdateSystem>().OpenToChooseNext();
            return;
        }

        MarkThisFrame(FrameChanges.LevelStart);
        GiveLevelReward();
        Singleton<LevelProgress>().totalPlayedLevels++;
        var progression = Analytics.CreateParameters(this);
        Analytics.OnLevelStart(new() { progression = progression });
        Analytics.OnRoomStart(progression, 0, _heroName);
        CreateCurrentLevel(chapter, nextLevel, CurrentLevelType.Map);
    }

    /// <summary>Starts any level, locked or not, for trying it out: nothing is paid, counted or reported.</summary>
    public void StartChapterLevel(int chapterIndex, int levelIndex)
    {
        if (isReady && FindChapter(chapterIndex) is { } chapter && levelIndex >= 0 && levelIndex < chapter.levels.Length)
            CreateCurrentLevel(chapter, levelIndex, CurrentLevelType.Selected);
    }

    /// <summary>Leaving before the level has ended forfeits its coins.</summary>
    public void ExitCurrentLevel(bool toWeapons)
    {
        if (!Exists<CurrentLevel>() || HasDoneThisFrame(FrameChanges.PaidContinue))
            return;

        GiveLevelReward();
        _commands.DestroyAll<CurrentLevel>();
        ActivePowerup.EndAll(_commands);
        var exiting = new CurrentLevelStatusExitingLevel { toWeapons = toWeapons };
        SetTimedStatus(exiting, _exitLevelDuration, CurrentLevelStatusTransitionType.ToMenu);
    }

    public void DoubleCoins()
    {
        if (!_canDoubleCoins)
            return;

        _doublingStatus = SingletonEntity<CurrentLevelStatusCleared>();
        Ads.ShowIncentivizedAd(OnWatchIncentivizedAd);
    }

    /// <summary>Revives the hero for gems, or opens the gem store when there are too few.</summary>
    public void Continue()
    {
        if (!isReady || isChanging || !Exists<CurrentLevelStatusGameOver>() || !Exists<PlayerAvatarLink>())
            return;

        var cost = Singleton<LevelProgression>().continueCost;
        if (Singleton<Wallet>().gems < cost)
        {
            this.OpenMenu(new GemStoreMenu(_continueStoreReason));
            return;
        }

        Analytics.OnItemPurchased(Analytics.CreateParameters(this), _continueItem, Analytics.resourceGems, cost);
        Analytics.OnLevelContinue(LevelParameters(), _heroName);
        Singleton<Wallet>().gems -= cost;
        Singleton<LevelProgress>().totalPlayedLevels++;
        MarkThisFrame(FrameChanges.PaidContinue);

        // Bought back whole, with the health of the template that the room built it from.
        var hero = SingletonEntity<PlayerAvatarLink>();
        var template = Singleton<CharacterCollection>().blob.GetSelectedCharacterTemplate(this);
        _commands.Add<Player>(hero);
        _commands.Set(hero, new Health { health = world.Get<Health>(template).health });
        _commands.Add(hero, new PlayerInvincible { timeRemaining = _continueInvincibleSeconds, revived = true });
        ExplosionUtility.ApplyExplosionDamage(
            physics, world, _commands, SpaceConversionUtility.Convert2DTo3D(world.Get<GridPosition>(hero)), _continueBlastRadius,
            _continueBlastForce, Damage.lethal, CollisionCategory.Zombie | CollisionCategory.Pushable, bonus: false);
        SetStatus(new CurrentLevelStatusPlaying());
    }

    /// <summary>Pays what the screen of an ended level shows. False when there is none, or it has been paid.</summary>
    public bool PayUnpaidReward()
    {
        if (!_hasUnpaidReward)
            return false;

        _paidStatus = SingletonEntity<CurrentLevelCoinReward>();
        Singleton<Wallet>().Add(coins: Singleton<CurrentLevelCoinReward>().coins);
        if (TryGetSingleton(out CurrentLevelStatusCleared cleared))
            Singleton<Wallet>().Add(gems: gemsPerClearedLevel, characterXP: cleared.characterXP);
        return true;
    }

    private Chapter? FindChapter(int index) => Singleton<LevelProgression>().blob.chapters.ElementAtOrDefault(index);

    private void GiveLevelReward()
    {
        // The first chapter is free of ads.
        if (PayUnpaidReward() && Exists<CurrentLevelStatusCleared>() && Singleton<SelectedChapter>().value != 0)
            Ads.ShowAd();
    }

    private void OnWatchIncentivizedAd(bool finished)
    {
        if (!finished || !_canDoubleCoins || SingletonEntity<CurrentLevelStatusCleared>() != _doublingStatus)
            return;

        Singleton<CurrentLevelStatusCleared>().doubledCoins = true;
        ref var reward = ref Singleton<CurrentLevelCoinReward>();
        Analytics.OnVideoWatched(
            Analytics.rewardedAdDoubleRewardReason, isAdViewFail: false, Analytics.resourceCoins, reward.coins,
            Singleton<LevelProgression>().blob.GetCurrentLevelId(this));
        reward.coins = int.CreateSaturating(2L * reward.coins);
    }
}
