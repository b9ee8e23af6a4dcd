namespace Game.UI;

/// <summary>The back key closes whatever is on top, and asks whether to quit when nothing is left to close.</summary>
[InGroup<InitializationSystemGroup>, After<CrateOpenedUpdateSystem>, BootstrapAfter(typeof(Console))]
public sealed class AndroidBackButtonSystem : EntitySystem
{
    private const int _lastTutorialLevel = 2;

    /// <summary>The first rule that applies is the one that acts. One without a line swallows the key.</summary>
    private static readonly (Func<EntitySystem, bool> applies, string? line)[] _rules =
    [
        (IsOverlayOpen, null),
        (IsAdShowing, null),
        (game => game.Exists<QuitMenu>(), "setQuitMenuVisible 0"),
        (game => game.Exists<OptionsMenu>(), "setOptionsMenuVisible 0"),
        (IsAskingAboutNotifications, null),
        (CrateOpenSequenceUpdateSystem.IsCrateOnItsWay, null),
        (UIUtils.ShowCrateOpened, "acknowledgeCrateOpened"),
        (game => game.Exists<GemStoreMenu>(), "setGemStoreMenuVisible 0"),
        (game => game.Exists<GemOfferMenu>(), "setGemOfferMenuVisible 0"),
        (game => game.Exists<SpecialOfferMenu>(), "setSpecialOfferMenuVisible 0"),
        (game => game.Exists<SpecialOfferMenuElite>(), "setSpecialOfferMenuEliteVisible 0"),
        (game => game.Exists<FlashWeaponSalePopup>(), "setFlashWeaponSalePopupVisible 0"),
        (game => game.Exists<FlashXPSalePopup>(), "setFlashXPSalePopupVisible 0"),
        (game => game.Exists<HeroBundlePopup>(), "setHeroBundlePopupVisible 0"),
        (game => game.Exists<DailyRewardMenu>(), "setDailyRewardMenuVisible 0"),
        (game => game.Exists<MapMenu>(), "setMapMenuVisible 0"),
        (CanLeaveLevel, "exitLevel"),
        (game => game.Exists<StoreMenu>(), "setStoreMenuVisible 0 back"),
        (game => game.Exists<TalentsMenu>(), "setTalentsMenuVisible 0"),
        (game => game.Exists<WeaponsMenu>(), "setWeaponsMenuVisible 0"),
        (_ => true, "setQuitMenuVisible 1"),
    ];

    private static IConsoleCommandInvoker?[] _invokers = [];

    [BootstrapMethod]
    public static void Initialize() =>
        _invokers = Array.ConvertAll(_rules, rule => rule.line is null ? null : Console.CreateInvoker(rule.line));

    [ConsoleCommand("quit")]
    public static IConsoleCommandInvoker GetQuitInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(Host.current.Quit);

    protected override void Update()
    {
        if (host.input.WasPressed(Key.Escape))
            _invokers[FirstRule()]?.Invoke();
    }

    private int FirstRule() => Array.FindIndex(_rules, rule => rule.applies(this));

    // The console and the level picker are drawn over everything, and the key that reaches the game through them acts on a
    // screen that cannot be seen. Each closes with its own key.
    private static bool IsOverlayOpen(EntitySystem game) =>
        game.host.input.isTyping || game.host.scene.FindAll<LevelDebugGUI>().Any(picker => picker.visible);

    // An ad covers every screen and takes the key itself, as a phone's does. Passed on, the key would act on the screen behind
    // it: leaving a level while its ad for double coins plays loses what the ad was watched for.
    private static bool IsAdShowing(EntitySystem game) => game.host.FindService<StandInAdService>()?.showing is not null;

    // The question has no close button: it waits for an answer, and the key must not close the menu that it stands over.
    private static bool IsAskingAboutNotifications(EntitySystem game) =>
        UIUtils.InMenus(game) && game.host.FindSystem<EnabledWithTutorialStepsUpdateSystem>() is { } tutorial
        && tutorial.currentTutorialStep == TutorialStep.NotifyCratesAvailable;

    private static bool CanLeaveLevel(EntitySystem game) =>
        game.TryGetSingleton(out CurrentLevel level)
        && (level.chapterIndex > 0 || level.chapterLevelIndex > _lastTutorialLevel || game.PrestigeLevel() > 0);
}
