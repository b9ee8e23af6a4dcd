namespace Game.UI;

/// <summary>
/// Clears the screen for a level as it begins, however it was started: BATTLE cannot be reached past these screens, but the
/// level picker and the console can. Once the level is over, the menus' own rules open again what they call for: the map over
/// a finished chapter, a chapter's reward, the prestige. The tabs stay, hidden while the level runs.
/// </summary>
[InGroup<InitializationSystemGroup>, Before<AndroidBackButtonSystem>, Requires<CurrentLevel>]
public sealed class LevelStartMenuCloseSystem : EntitySystem
{
    private Entity _level;

    protected override void Update()
    {
        // Before the pointer events of the level's first frame, so that no finger lands on what is closing.
        var level = SingletonEntity<CurrentLevel>();
        if (level == _level)
            return;

        _level = level;
        this.SetMenuVisibleAtOnce<MapMenu>(false);
        this.SetMenuVisibleAtOnce<ChapterRewardMenu>(false);
        this.SetMenuVisibleAtOnce<PrestigeMenu>(false);
        this.SetMenuVisibleAtOnce<DailyRewardMenu>(false);
        this.SetMenuVisibleAtOnce<GemOfferMenu>(false);
        this.SetMenuVisibleAtOnce<SpecialOfferMenu>(false);
        this.SetMenuVisibleAtOnce<SpecialOfferMenuElite>(false);
        this.SetMenuVisibleAtOnce<HeroBundlePopup>(false);
        this.SetMenuVisibleAtOnce<FlashWeaponSalePopup>(false);
        this.SetMenuVisibleAtOnce<FlashXPSalePopup>(false);
        this.SetMenuVisibleAtOnce<TalentPurchasedOverlay>(false);
        host.GetSystem<CrateOpenedUpdateSystem>().AcknowledgeAll();
        this.SetMenuVisibleAtOnce<GemStoreMenu>(false);
        this.SetMenuVisibleAtOnce<OptionsMenu>(false);
        this.SetMenuVisibleAtOnce<QuitMenu>(false);
    }
}
