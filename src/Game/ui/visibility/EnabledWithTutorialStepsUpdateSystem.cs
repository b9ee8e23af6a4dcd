namespace Game.UI;

/// <summary>In the order in which a new player meets them. Any step whose goal is met already is skipped.</summary>
[Flags]
public enum TutorialStep
{
    FirstIntroLevel = 1,
    FirstIntroLevelComplete = 32768,
    SecondIntroLevel = 2,
    SecondIntroLevelComplete = 65536,
    GoToStore = 4,
    OpenVideoCrate = 8,
    NotifyCratesAvailable = 16,
    GoToWeapons = 32,
    UpgradeWeapon = 64,
    FirstGoToBattle = 128,
    Play = 256,
    ThirdIntroLevel = 512,
    ThirdIntroLevelComplete = 131072,
    GoToCharacters = 1024,
    UpgradeCharacter = 2048,
    LastGoToBattle = 4096,
    ShowingOffer = 8192,
    FourthIntroLevel = 262144,
    Complete = 16384,
    GoToFourthIntroLevel = 524288,
}

/// <summary>The steps during which an element's <see cref="EnabledWithTutorialSteps"/> holds.</summary>
public record struct TutorialSteps(TutorialStep steps) : IComponent;

public struct EnabledWithTutorialSteps : ICondition;
public struct DisabledWithTutorialSteps : ICondition;

/// <summary>
/// Leads a new player to the fourth level. The tutorial saves nothing: its step follows from the progress and the open screen,
/// so it picks up wherever the game was left. It starts the first two levels itself, and switches off once it is complete.
/// </summary>
[Requires<LevelProgression>, Requires<SelectedChapter>, Requires<Buffer<ChapterProgress>>]
[Requires<Buffer<WeaponUpgradeProgress>>, Requires<Buffer<CharacterUpgradeProgress>>, Requires<EnabledWithTutorialSteps>]
public sealed class EnabledWithTutorialStepsUpdateSystem
    : EnabledPerComponentUpdateSystem<EnabledWithTutorialSteps, DisabledWithTutorialSteps, TutorialSteps>
{
    private double _lastStepCompletionTime;

    /// <summary>The step that the elements show; 0 before the first update.</summary>
    public TutorialStep currentTutorialStep { get; private set; }

    public TutorialStep GetTutorialStep()
    {
        if (Singleton<SelectedChapter>().value != 0 || this.PrestigeLevel() > 0)
            return TutorialStep.Complete;

        var cleared = _clearedIntroLevels;
        if (cleared == 0)
            return HasHeroProgress() || HasWeaponProgress() ? TutorialStep.Complete : TutorialStep.FirstIntroLevel;
        if (cleared == 1)
            return IsJustWon(0) ? TutorialStep.FirstIntroLevelComplete : TutorialStep.SecondIntroLevel;
        if (cleared == 2 && IsJustWon(1))
            return TutorialStep.SecondIntroLevelComplete;

        if (!_hasOpenedFreeCrate)
            return UIUtils.ShowStoreMenu(this) ? TutorialStep.OpenVideoCrate : TutorialStep.GoToStore;
        if (!HasWeaponProgress())
            return UIUtils.ShowWeaponsMenu(this) ? TutorialStep.UpgradeWeapon : TutorialStep.GoToWeapons;
        if (!GameSaveData.requestedCrateNotifications)
            return TutorialStep.NotifyCratesAvailable;

        if (cleared == 2 && UIUtils.InMenus(this))
            return UIUtils.ShowMainMenu(this) ? TutorialStep.Play : TutorialStep.FirstGoToBattle;
        if (cleared == 2)
            return TutorialStep.ThirdIntroLevel;
        if (cleared == 3 && IsJustWon(2))
            return TutorialStep.ThirdIntroLevelComplete;

        if (!HasHeroProgress())
            return UIUtils.ShowTalentsMenu(this) ? TutorialStep.UpgradeCharacter : TutorialStep.GoToCharacters;

        var hasSeenOffer = GameSaveData.specialOfferUsed || GameSaveData.specialOfferShownLevel != 0;
        if (!hasSeenOffer && !UIUtils.ShowMainMenu(this))
            return TutorialStep.LastGoToBattle;
        if (cleared != 3)
            return TutorialStep.Complete;
        if (Exists<SpecialOfferMenu>())
            return TutorialStep.ShowingOffer;
        return UIUtils.InMenus(this) ? TutorialStep.GoToFourthIntroLevel : TutorialStep.FourthIntroLevel;
    }

    protected override bool GetEnabled(TutorialSteps index, Entity element) => (index.steps & currentTutorialStep) != 0;

    protected override void Update()
    {
        var step = GetTutorialStep();
        if (step == currentTutorialStep)
            return;

        if (currentTutorialStep == 0)
            _lastStepCompletionTime = host.time;
        ReportLeaving(currentTutorialStep, step);
        currentTutorialStep = step;
        if (step == TutorialStep.FirstIntroLevel || step == TutorialStep.SecondIntroLevel && UIUtils.InMenus(this))
            Console.CreateInvoker("startLevel")?.Invoke();

        base.Update();
        enabled = step != TutorialStep.Complete;
    }

    private void ReportLeaving(TutorialStep left, TutorialStep next)
    {
        var (number, name) = left switch
        {
            TutorialStep.FirstIntroLevel => (1, Analytics.tutorialStepLevel1Complete),
            TutorialStep.SecondIntroLevel => (2, Analytics.tutorialStepLevel2Complete),
            // A tab that is closed before its task is done, or a third level that is lost and left, leads back the way
            // it came, but nothing is complete.
            TutorialStep.OpenVideoCrate when _hasOpenedFreeCrate => (3, Analytics.tutorialStepOpenFreeCrate),
            TutorialStep.UpgradeWeapon when HasWeaponProgress() => (4, Analytics.tutorialStepWeaponUpgrade),
            TutorialStep.NotifyCratesAvailable => (5, Analytics.tutorialStepPushPrompt),
            TutorialStep.ThirdIntroLevel when _clearedIntroLevels > 2 => (6, Analytics.tutorialStepLevel3Complete),
            TutorialStep.UpgradeCharacter when HasHeroProgress() => (7, Analytics.tutorialStepHeroUpgrade),
            TutorialStep.ShowingOffer when GameSaveData.specialOfferUsed => (8, Analytics.tutorialStepStarterPackPurchase),
            TutorialStep.FourthIntroLevel when next == TutorialStep.Complete => (9, Analytics.tutorialStepLevel4Complete),
            _ => (0, ""),
        };
        if (number == 0)
            return;

        var duration = (int)(host.time - _lastStepCompletionTime);
        Analytics.OnTutorialStepCompleted(number, name, complete: left == TutorialStep.FourthIntroLevel, duration);
        _lastStepCompletionTime = host.time;
    }

    /// <summary>The levels of the first chapter that have been won.</summary>
    private byte _clearedIntroLevels => (byte)this.ChapterProgress(0).levelIndex;

    private bool _hasOpenedFreeCrate => Singleton<CrateCollectionFreeProgress>().crateIndex != 0;

    /// <summary>
    /// The level's result screen is up after it was won. Only a level that BATTLE started moves the chapter on, so one tried
    /// out again from the console or the level picker leaves the step as it was.
    /// </summary>
    private bool IsJustWon(int chapterLevelIndex) =>
        TryGetSingleton(out CurrentLevel level)
        && level.type == CurrentLevelType.Map && level.chapterLevelIndex == chapterLevelIndex;

    // The first weapon and the first hero are owned from the start, so only their upgrades count.
    private bool HasWeaponProgress()
    {
        var weapons = SingletonBuffer<WeaponUpgradeProgress>();
        for (var i = 0; i < weapons.count; i++)
        {
            if (weapons[i].upgradeLevel != 0 || i != 0 && weapons[i].cards > 0)
                return true;
        }

        return false;
    }

    private bool HasHeroProgress()
    {
        var heroes = SingletonBuffer<CharacterUpgradeProgress>();
        for (var i = 0; i < heroes.count; i++)
        {
            if (heroes[i].level != 0 || i != 0 && heroes[i].unlocked)
                return true;
        }

        return false;
    }
}
