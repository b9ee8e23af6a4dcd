namespace Game;

/// <param name="crateIndex">The number of free crates opened.</param>
/// <param name="lastOpenedDateTime">When the cooldown last started, in UTC.</param>
public record struct CrateCollectionFreeProgress(int crateIndex, DateTime lastOpenedDateTime) : IComponent;

/// <summary>The free crate: the first is a gift, and each later one takes an ad and starts a cooldown.</summary>
[Requires<CrateCollectionFree>]
public sealed class CrateCollectionFreeUpdateSystem : RewardSystem
{
    /// <summary>A crate was granted in this frame. The save knows at once; the singleton follows with the reward.</summary>
    public bool isGrantPending => GameSaveData.crateCollectionFreeProgress != Singleton<CrateCollectionFreeProgress>().crateIndex;

    [ConsoleCommand("openCrateFree")]
    public static IConsoleCommandInvoker GetOpenCrateFreeCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<CrateCollectionFreeUpdateSystem>().OpenCrateFree);

    public bool CrateAvailable() => SecondsUntilNextCrate() <= 0;

    public int SecondsUntilNextCrate()
    {
        if (!TryGetSingleton<CrateCollectionFree>(out var free))
            return 0;

        var elapsed = host.SinceUtc(Singleton<CrateCollectionFreeProgress>().lastOpenedDateTime);
        return (int)Math.Max(0, free.minutesBetweenCrates * 60.0 - elapsed.TotalSeconds);
    }

    public void OpenCrateFree()
    {
        if (!isReady || isGrantPending || !CrateAvailable())
            return;

        if (Singleton<CrateCollectionFreeProgress>().crateIndex == 0)
            OnWatchIncentivizedAd(finished: true);
        else
            Ads.ShowIncentivizedAd(OnWatchIncentivizedAd);
    }

    protected override void OnCreate() => world.Create(new CrateCollectionFreeProgress(
        GameSaveData.crateCollectionFreeProgress, GameSaveData.crateCollectionFreeLastOpenedDateTime));

    protected override void Update()
    {
        ref var progress = ref Singleton<CrateCollectionFreeProgress>();
        var opened = host.NoLaterThanUtcNow(progress.lastOpenedDateTime);
        if (opened != progress.lastOpenedDateTime)
            GameSaveData.crateCollectionFreeLastOpenedDateTime = progress.lastOpenedDateTime = opened;
    }

    private void OnWatchIncentivizedAd(bool finished)
    {
        var levelId = _campaign.GetCurrentLevelId(this);
        Analytics.OnVideoWatched(Analytics.rewardedAdCrateReason, !finished, Analytics.resourceCrate, 1, levelId);
        if (!finished)
            return;

        var progress = Singleton<CrateCollectionFreeProgress>();
        var request = DrawCrate<CrateCollectionFree>(CrateType.Free, progress.crateIndex);
        if (progress.crateIndex == 0)
        {
            // The tutorial opens this one, for the first weapon upgrade and no more.
            var cards = Math.Min(request.crate.weaponCards, _weapons.weapons[0].GetUpgradeRequiredCards(0));
            request.crate = request.crate with { weaponCards = cards };
        }
        else
        {
            GameSaveData.crateCollectionFreeLastOpenedDateTime = progress.lastOpenedDateTime = host.utcNow;
        }

        Grant(request);
        GameSaveData.crateCollectionFreeProgress = ++progress.crateIndex;
        CommandsAt<StartOfFramePoint>().Set(SingletonEntity<CrateCollectionFreeProgress>(), progress);
    }
}
