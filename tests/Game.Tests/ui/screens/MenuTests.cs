/*
 * Drives the menus by console commands, the back key, level progress and saved offer data, and
 * checks which menu entities exist afterwards. Do runs its lines together and then steps four
 * frames; _open turns the entities into a string of type names that the tests compare.
 * SetLevelsCleared writes progress straight into the world to bring on rewards and offers that
 * appear without a command. The state of the offers lives in static GameSaveData, which tests set
 * beforehand to hold an offer back or to let it come.
 */
namespace Game.Tests;

public sealed class MenuTests : IDisposable
{
    /// <summary>
    /// Saved as the level at which the special offer was last shown, this keeps that offer from
    /// popping up in the tests of chapters and prestige.
    /// </summary>
    private const int _pastTheOffers = 99;

    /// <summary>
    /// This order is the order of names in _open, whatever opened first, so expected strings must
    /// follow it: "WeaponsMenu QuitMenu OptionsMenu", for example. A menu type missing here would
    /// go unnoticed by the tests.
    /// </summary>
    private static readonly Type[] _menus =
    [
        typeof(StoreMenu), typeof(TalentsMenu), typeof(WeaponsMenu), typeof(EquipmentMenu), typeof(QuitMenu), typeof(OptionsMenu),
        typeof(GemStoreMenu), typeof(GemOfferMenu), typeof(SpecialOfferMenu), typeof(SpecialOfferMenuElite),
        typeof(HeroBundlePopup), typeof(FlashWeaponSalePopup), typeof(FlashXPSalePopup), typeof(DailyRewardMenu), typeof(MapMenu),
        typeof(ChapterRewardMenu), typeof(PrestigeMenu), typeof(CrateOpened),
    ];

    private readonly TestGame _game = TestGame.Boot();

    private World _world => _game.world;

    /// <summary>One name for each menu entity, so a doubled menu shows twice.</summary>
    private string _open => string.Join(' ', _menus.SelectMany(menu => Enumerable.Repeat(menu.Name, Count(menu))));

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("StoreMenu", "setStoreMenuVisible 1 x", "openStoreGems x")]
    [InlineData("TalentsMenu", "setTalentsMenuVisible 1", "setTalentsMenuVisible 1")]
    [InlineData("DailyRewardMenu", "setDailyRewardMenuVisible 1", "setDailyRewardMenuVisible 7")]
    [InlineData("MapMenu", "setMapMenuVisible 1", "setMapMenuVisible 1")]
    [InlineData("SpecialOfferMenuElite", "setSpecialOfferMenuEliteVisible 1", "setSpecialOfferMenuEliteVisible 1")]
    [InlineData("HeroBundlePopup", "setHeroBundlePopupVisible 1", "setHeroBundlePopupVisible 1")]
    [InlineData("GemStoreMenu", "setGemStoreMenuVisible 1", "setGemStoreMenuVisible 1")]
    [InlineData("WeaponsMenu QuitMenu OptionsMenu", "setWeaponsMenuVisible 1", "setQuitMenuVisible 1", "setOptionsMenuVisible 1",
        "setWeaponsMenuVisible 1", "setQuitMenuVisible 1", "setOptionsMenuVisible 3")]
    [InlineData("SpecialOfferMenu", "setSpecialOfferMenuVisible 1", "setSpecialOfferMenuVisible 1")]
    [InlineData("", "setMapMenuVisible 1", "setMapMenuVisible 0")]
    [InlineData("", "setFlashXPSalePopupVisible 1")]
    public void Commands_in_one_frame_never_double_a_menu(string expected, params string[] lines)
    {
        // The second round sends the same lines to menus that are already open, so a repeat in
        // later frames is covered as well as one within a frame.
        for (var round = 0; round < 2; round++)
        {
            Do(lines);
            Assert.Equal(expected, _open);
        }
    }

    [Fact]
    public void A_new_tab_replaces_the_open_one_and_starts_afresh()
    {
        Do("setWeaponsMenuVisible 1");
        Do("toggleWeaponUpgradeInfo 65");
        // The expected 2 equals 1UL << 65: C# takes the shift count of a ulong modulo 64, and 65
        // leaves 1.
        Assert.Equal(2UL, _world.Singleton<WeaponsMenu>().shownWeaponUpgradeInfoMask);

        // Opening the tab that is already open must also start it afresh, which the cleared mask
        // shows.
        Do("setWeaponsMenuVisible 1");
        Assert.Equal(0UL, _world.Singleton<WeaponsMenu>().shownWeaponUpgradeInfoMask);
        Do("setTalentsMenuVisible 1");
        Assert.Equal("TalentsMenu", _open);
        Do("hideAllTabs");
        Assert.Equal("", _open);
    }

    [Fact]
    public void The_back_key_closes_from_the_top_down_and_then_asks_to_quit()
    {
        Do("setStoreMenuVisible 1 x", "setMapMenuVisible 1", "setDailyRewardMenuVisible 1");
        Do("setOptionsMenuVisible 1", "setQuitMenuVisible 1");
        // Each string is what remains after one more press. The first has already lost QuitMenu,
        // the fifth is empty, and the sixth press finds nothing to close and opens QuitMenu.
        string[] expected =
        [
            "StoreMenu OptionsMenu DailyRewardMenu MapMenu", "StoreMenu DailyRewardMenu MapMenu", "StoreMenu MapMenu",
            "StoreMenu", "", "QuitMenu",
        ];
        foreach (var open in expected)
        {
            _game.Press(Key.Escape);
            _game.Step();
            Assert.Equal(open, _open);
        }
    }

    /// <summary>
    /// The rows lie on both sides of the border: at level 2 without prestige the key opens the quit
    /// menu over the level, while level 3, or level 0 with prestige 1, is left at once.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(0, 1, false)]
    public void The_back_key_leaves_a_level_unless_it_is_part_of_the_tutorial(int level, int prestige, bool asksToQuit)
    {
        _world.Singleton<LevelProgress>().prestigeLevel = prestige;
        Do($"startChapterLevel 0 {level}");
        _game.StepUntil(_world.Exists<CurrentLevelStatusWaiting>);
        _game.Press(Key.Escape);
        _game.StepSeconds(2);
        // One flag stands for both values: either the quit menu and the level are both there, or
        // neither is.
        Assert.Equal((asksToQuit, asksToQuit), (_world.Exists<QuitMenu>(), _world.Exists<CurrentLevel>()));
    }

    [Fact]
    public void A_finished_chapter_leads_through_its_reward_and_crate_to_the_map_and_on_to_the_next()
    {
        GameSaveData.specialOfferShownLevel = _pastTheOffers;
        // A levelIndex equal to the number of levels, one past the last index, marks the chapter
        // as finished: with 10 levels, numbered 0 to 9, it is 10.
        SetLevelsCleared(_world.Singleton<LevelProgression>().blob.chapters[0].levels.Length);
        Assert.Equal("MapMenu ChapterRewardMenu", _open);
        Do("claimNextChapterReward");
        Assert.Equal("MapMenu CrateOpened", _open);
        // Claiming the reward does not unlock the next chapter yet; acknowledging its crate does,
        // which takes the index from locked to 0.
        Assert.Equal(ChapterProgress.locked, _world.SingletonBuffer<ChapterProgress>()[1].levelIndex);

        Do("acknowledgeCrateOpened");
        Assert.Equal(0, _world.SingletonBuffer<ChapterProgress>()[1].levelIndex);
        Do("selectChapter 1");
        Assert.Equal("", _open);
    }

    [Fact]
    public void Prestige_is_offered_once_every_reward_is_claimed()
    {
        GameSaveData.specialOfferShownLevel = _pastTheOffers;
        Do("completeAllChapters");
        // The ref matters: it writes to the buffer's own elements, where a copy would leave the
        // rewards unclaimed.
        foreach (ref var chapter in _world.SingletonBuffer<ChapterProgress>())
            chapter.claimedReward = true;
        Do();
        Assert.Equal("PrestigeMenu", _open);
        Do("prestige");
        Assert.Equal("", _open);
    }

    [Fact]
    public void The_special_offer_waits_for_a_hero_upgrade_and_hands_over_to_the_elite_offer()
    {
        SetLevelsCleared(3);
        Assert.Equal("", _open);
        Do("setCharacterUpgradeLevel 0 1");
        Assert.Equal(("SpecialOfferMenu", 3), (_open, GameSaveData.specialOfferShownLevel));

        // Marking the offer as used must close its open menu and bring up the elite offer in its
        // place, with no command.
        GameSaveData.specialOfferUsed = true;
        Do();
        Assert.Equal("SpecialOfferMenuElite", _open);
        Do("setSpecialOfferMenuEliteVisible 0");
        Assert.Equal("", _open);
    }

    [Fact]
    public void The_special_offer_comes_again_at_the_same_level_after_the_progress_is_reset()
    {
        for (var round = 0; round < 2; round++)
        {
            Do("setCharacterUpgradeLevel 0 1");
            SetLevelsCleared(3);
            Assert.Equal("SpecialOfferMenu", _open);

            Do("setSpecialOfferMenuVisible 0");
            // Progress and the record of the shown offer go back together, so the second round
            // meets level 3 as if for the first time.
            SetLevelsCleared(0);
            (GameSaveData.specialOfferShownTime, GameSaveData.specialOfferShownLevel) = (DateTime.MinValue, 0);
        }
    }

    [Theory]
    [InlineData(0, "SpecialOfferMenu")]
    [InlineData(1000, "")]
    public void The_special_offer_reminds_at_level_six_if_it_still_runs(int hoursAgo, string expected)
    {
        (GameSaveData.specialOfferShownTime, GameSaveData.specialOfferShownLevel) = (_game.host.utcNow.AddHours(-hoursAgo), 3);
        // Opening chapter 1 counts as progress to level six or beyond, though chapter 0's own
        // index stays as it was. The shown level must move on even in the row where the offer ran
        // out long ago and nothing opens.
        _world.SingletonBuffer<ChapterProgress>()[1].levelIndex = 0;
        Do();
        Assert.Equal(expected, _open);
        Assert.True(GameSaveData.specialOfferShownLevel >= 6);
    }

    [Fact]
    public void The_hero_bundle_pops_up_at_the_first_session_of_a_day()
    {
        // Both special offers count as used, so neither comes up in place of the bundle.
        GameSaveData.specialOfferUsed = GameSaveData.specialOfferEliteUsed = true;
        SetLevelsCleared(4);
        // The hours add up over the restarts: the first session shows the bundle, the one an hour
        // later falls on the same day and does not, and ten hours more must reach the next day.
        foreach (var (hoursAway, popsUp) in new[] { (1, true), (1, false), (10, true) })
        {
            _game.Restart(() => _game.clock.Advance(TimeSpan.FromHours(hoursAway)));
            Assert.Equal(popsUp, _world.Exists<HeroBundlePopup>());
        }
    }

    [Fact]
    public void A_hero_bundle_shown_while_the_clock_ran_ahead_pops_up_again_the_next_day()
    {
        GameSaveData.specialOfferUsed = GameSaveData.specialOfferEliteUsed = true;
        SetLevelsCleared(4);
        // The saved time lies 48 hours ahead. After 1 hour the bundle stays away, but after 25 it
        // must show, although the saved moment has still not been reached.
        GameSaveData.heroBundleLastShownDateTime = _game.host.localNow.AddDays(2);
        _game.Restart(() => _game.clock.Advance(TimeSpan.FromHours(1)));
        Assert.False(_world.Exists<HeroBundlePopup>());

        _game.Restart(() => _game.clock.Advance(TimeSpan.FromDays(1)));
        Assert.True(_world.Exists<HeroBundlePopup>());
    }

    [Fact]
    public void An_offer_that_pops_up_while_its_popup_is_open_shows_it_once()
    {
        GameSaveData.specialOfferUsed = true;
        Do("setSpecialOfferMenuEliteVisible 1");
        // Four cleared levels bring up the elite offer by itself while the command has already
        // opened its popup. One entity must remain, and the time of showing must still be saved.
        SetLevelsCleared(4);
        Assert.Equal(("SpecialOfferMenuElite", true), (_open, GameSaveData.specialOfferEliteShownTime > DateTime.MinValue));

        GameSaveData.specialOfferEliteUsed = true;
        Do("setHeroBundlePopupVisible 1");
        // Coming back from a pause an hour later lets the bundle pop up by itself over its own
        // open popup. That must record today's date without a second entity.
        _game.host.SetPaused(true);
        _game.clock.Advance(TimeSpan.FromHours(1));
        _game.host.SetPaused(false);
        Do();
        Assert.Equal(("HeroBundlePopup", _game.host.localNow.Date), (_open, GameSaveData.heroBundleLastShownDateTime.Date));
    }

    [Fact]
    public void Queued_crates_each_show_the_wallet_and_cards_that_the_last_one_left()
    {
        _world.Singleton<Wallet>().coins = 100;
        _game.Run("setWeaponCards 1 5");
        _world.Create(new CrateOpenRequest(new(coins: 30, weaponCards: 10), CrateType.Free, weaponCardsIndex: 1));
        _world.Create(new CrateOpenRequest(new(coins: 4, weaponCards: 10), CrateType.Free, weaponCardsIndex: 1));
        _game.Step();
        // The coins are those before each crate, while the cards include its own: (100, 5 + 10 =
        // 15), then (100 + 30 = 130, 15 + 10 = 25).
        Assert.Equal([(100, 15), (130, 25)], Queue());

        // A crate that arrives as the last is acknowledged must not go with the emptied queue.
        _game.Run("acknowledgeCrateOpened");
        _game.Run("acknowledgeCrateOpened");
        _world.Create(new CrateOpenRequest(new(), CrateType.Free, weaponCardsIndex: 1));
        _game.Step(2);
        // The second crate's 4 coins make 134, and the new crate is empty, so the cards stay at
        // 25.
        Assert.Equal([(134, 25)], Queue());

        IEnumerable<(int, int)> Queue() => _world.SingletonBuffer<CrateOpenedContents>().span.ToArray()
            .Select(crate => (crate.originalCoins, crate.totalWeaponCards));
    }

    /// <summary>
    /// The menu types are known only as Type values, so the generic Query is found by reflection: 1
    /// asks for one type parameter and the empty list for no arguments. If no such overload exists,
    /// GetMethod returns null and the call throws.
    /// </summary>
    private int Count(Type menu) =>
        ((EntityQuery)typeof(World).GetMethod(nameof(World.Query), 1, [])!.MakeGenericMethod(menu).Invoke(_world, null)!).count;

    private void SetLevelsCleared(int levels)
    {
        // Sets the index without playing a level; the steps in Do then let the game react. An
        // sbyte holds at most 127 levels.
        _world.SingletonBuffer<ChapterProgress>()[0].levelIndex = (sbyte)levels;
        Do();
    }

    private void Do(params string[] lines)
    {
        // The lines run before any of the four steps, so they act as commands of one frame; use a
        // separate Do where frames must pass between them.
        _game.Run(lines);
        _game.Step(4);
    }
}
