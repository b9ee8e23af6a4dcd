/*
 * Restarts a booted game on a save written by hand, then reads back what the load made of it, both
 * in the world's components and, in several tests, in GameSaveData. Each test passes
 * RestartWithSave a callback that fills the store under the raw save keys, so a renamed key would
 * leave its test writing a value that nothing reads. Where the interface or the battle could still
 * trip over the value, the test goes on to read the shown text, or calls Play to enter a level.
 * FocusedHero and Play drive the menus and leave the game in another state, so their place among
 * the assertions matters.
 */
namespace Game.Tests;

/// <summary>
/// What a save selects that cannot be played, after an update that changed a catalogue or by a hand, in the real game: it gives
/// way at load to what can, before the interface reads it.
/// </summary>
public sealed class SavedSelectionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so a restart in one case can't leave
    /// its save to the next.
    /// </summary>
    private readonly TestGame _game = TestGame.Boot();

    /// <summary>
    /// Read through the game at each use, so no test holds on to a world from before
    /// RestartWithSave.
    /// </summary>
    private World _world => _game.world;
    private int _heroes => _world.Singleton<CharacterCollection>().blob.characters.Length;
    private int _chapters => _world.Singleton<LevelProgression>().blob.chapters.Length;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The index is checked in the component and in the save data, since a correction made in only
    /// one would let the two disagree. Play then shows that hero 0's avatar is the one really
    /// spawned.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)] // the roster's size
    [InlineData(255)]
    [InlineData(int.MaxValue)]
    public void A_hero_outside_the_roster_gives_way_to_the_first_and_the_game_plays(int index)
    {
        _game.RestartWithSave(store => store.SetInt("selectedCharacter", index));
        Assert.Equal((0, 0), (_world.Singleton<SelectedCharacter>().index, GameSaveData.selectedCharacterIndex));
        Play();
        Assert.Same(AssetReferences.instance.players[0], _world.Get<PlayerAvatarLink>(_game.hero).avatarControl);
    }

    /// <summary>
    /// Index 2 lies inside the roster but its unlock key isn't set, so ownership alone rejects it.
    /// The second restart is the counterpart: hero 3 with character_unlocked_3 set is kept, which
    /// shows that the rule doesn't simply reset each choice to 0.
    /// </summary>
    [Fact]
    public void A_hero_that_is_not_owned_gives_way_to_the_first_and_the_heroes_tab_shows_the_one_selected()
    {
        _game.RestartWithSave(store => store.SetInt("selectedCharacter", 2));
        Assert.Equal((0, 0), (_world.Singleton<SelectedCharacter>().index, GameSaveData.selectedCharacterIndex));
        Assert.Equal(0, FocusedHero());

        _game.RestartWithSave(store =>
        {
            store.SetBool("character_unlocked_3", true);
            store.SetInt("selectedCharacter", 3);
        });
        Assert.Equal(3, _world.Singleton<SelectedCharacter>().index);
        Assert.Equal(3, FocusedHero());
        Play();
        Assert.Same(AssetReferences.instance.players[3], _world.Get<PlayerAvatarLink>(_game.hero).avatarControl);
    }

    /// <summary>
    /// Progress exists for chapters 0 and 1 only, so a choice of 5 or 6 falls back to 1, the
    /// furthest unlocked, and not to 0. The menu counts chapters from one, hence "Chapter 2" for
    /// index 1, while the level 3 is shown as it is saved.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void A_locked_chapter_gives_way_to_the_furthest_unlocked_one_which_the_menu_shows_and_battle_plays(int chapter)
    {
        _game.RestartWithSave(store =>
        {
            store.SetInt("chapter_level_index_0", 8);
            store.SetInt("chapter_level_index_1", 3);
            store.SetInt("selectedChapter", chapter);
        });

        Assert.Equal((1, 1), (_world.Singleton<SelectedChapter>().value, GameSaveData.selectedChapterIndex));
        var second = AssetReferences.instance.levelProgression.GetChapterAtIndex(1, out _);
        // The menu gets a second of frames before its texts are read.
        _game.StepSeconds(1);
        Assert.Equal(["Chapter 2", second.displayName, $"Level 3/{second.levels.Count}"], _game.TextsOf("chapter"));

        // The level that starts must carry the same pair, chapter 1 and level 3, that the menu has
        // just shown.
        Play();
        var level = _world.Singleton<CurrentLevel>();
        Assert.Equal((1, 3), (level.chapterIndex, level.chapterLevelIndex));
    }

    /// <summary>
    /// Chapter 2 is unlocked by a saved progress of 0, though chapter 1 has none, so the furthest
    /// unlocked is 2. The value 65537 is 65536 + 1: cut to 16 bits before the range check it would
    /// pass as chapter 1, and the expected 2 would expose that.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(9)] // past the map
    [InlineData(65537)]
    [InlineData(int.MinValue)]
    public void A_chapter_outside_the_map_gives_way_to_the_furthest_unlocked_one(int chapter)
    {
        // Pins the number of chapters, because the case of 9 is only just past the end while the
        // map has exactly nine.
        Assert.Equal(9, _chapters);
        _game.RestartWithSave(store =>
        {
            store.SetInt("chapter_level_index_0", 8);
            store.SetInt("chapter_level_index_2", 0);
            store.SetInt("selectedChapter", chapter);
        });

        Assert.Equal(2, _world.Singleton<SelectedChapter>().value);
    }

    /// <summary>
    /// A negative progress means a locked chapter and loads as -1, except in chapter 0, which is
    /// never locked and so loads as 0. Progress above the chapter's level count comes down to that
    /// count, as 255 and 130 do, and 8 in chapter 3 is kept. Chapters from 5 on have no key and
    /// load as -1.
    /// </summary>
    [Fact]
    public void Saved_chapter_progress_is_brought_within_the_chapter_s_levels()
    {
        _game.RestartWithSave(store =>
        {
            store.SetInt("chapter_level_index_0", -1);
            store.SetInt("chapter_level_index_1", 255);
            store.SetInt("chapter_level_index_2", int.MinValue);
            store.SetInt("chapter_level_index_3", 8);
            store.SetInt("chapter_level_index_4", 130);
        });

        var levels = _world.Singleton<LevelProgression>().blob.chapters.Select(chapter => chapter.levels.Length).ToArray();
        Assert.Equal(
            [0, levels[1], -1, 8, levels[4], .. levels.Skip(5).Select(_ => -1)],
            _world.SingletonBuffer<ChapterProgress>().span.ToArray().Select(progress => (int)progress.levelIndex));
    }

    /// <summary>
    /// Each level is clamped between 0 and that hero's own maximum, so -1 gives 0 and 255 gives the
    /// maximum. The expected values come from the catalogue, which lets heroes differ in their
    /// maximum.
    /// </summary>
    [Theory]
    [InlineData(255)]
    [InlineData(13)]
    [InlineData(int.MaxValue)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_saved_hero_level_loads_within_the_hero_s_levels_and_the_heroes_tab_shows_it(int saved)
    {
        _game.RestartWithSave(store =>
        {
            for (var hero = 0; hero < 6; hero++)
                store.SetInt($"character_upgrade_level_{hero}", saved);
        });

        var heroes = _world.Singleton<CharacterCollection>().blob.characters;
        Assert.Equal(
            heroes.Select(hero => Math.Clamp(saved, 0, hero.maxUpgradeLevel)),
            _world.SingletonBuffer<CharacterUpgradeProgress>().span.ToArray().Select(hero => (int)hero.level));

        _game.Run("setTalentsMenuVisible 1");
        _game.StepSeconds(0.5f);
        var first = heroes[0].maxUpgradeLevel;
        // Holds for a positive case only while it is at least the first hero's maximum; a smaller
        // one would be shown as itself, not as the maximum.
        Assert.Contains(saved > 0 ? $"{first}/{first}" : $"0/{first}", _game.texts);
    }

    /// <summary>
    /// The crown shows the level plus one: -2 loads as 0 and shows 1, and int.MaxValue loads as
    /// 9999 and shows 10000.
    /// </summary>
    [Theory]
    [InlineData(-2, "1")]
    [InlineData(int.MinValue, "1")]
    [InlineData(int.MaxValue, "10000")] // as many as are kept, and the crown counts from 1
    public void A_saved_prestige_level_loads_within_its_range_and_the_map_s_crown_shows_it(int saved, string crown)
    {
        _game.RestartWithSave(store => store.SetInt("prestigeLevel", saved));

        _game.Run("setMapMenuVisible 1");
        _game.StepSeconds(0.5f);
        Assert.Equal([crown], _game.TextsOf("prestige level"));
        Assert.Equal(int.Parse(crown) - 1, GameSaveData.prestigeLevel);
        // The map is closed again before Play, which starts from the menus and taps the start
        // button.
        _game.Run("setMapMenuVisible 0");
        Play();
    }

    /// <summary>
    /// Weapon 3 is in the catalogue but no key marks it as owned, so the selection returns to 0.
    /// Negative cards load as 0.
    /// </summary>
    [Fact]
    public void A_weapon_that_is_not_owned_gives_way_to_the_first_and_saved_cards_are_never_fewer_than_none()
    {
        _game.RestartWithSave(store =>
        {
            store.SetInt("selectedWeaponIndex", 3);
            store.SetInt("weapon_cards_2", -5);
        });

        Assert.Equal((0, 0), (_world.Singleton<SelectedWeapon>().value, GameSaveData.selectedWeaponIndex));
        Assert.Equal(0, _world.SingletonBuffer<WeaponUpgradeProgress>()[2].cards);
    }

    /// <summary>
    /// One bad index is written to six keys at once. The value 257 is 256 + 1, which cut to a byte
    /// would look like a valid 1.
    /// </summary>
    [Theory]
    [InlineData(-2)]
    [InlineData(10)] // the size of the largest catalogue, the weapons
    [InlineData(257)]
    [InlineData(int.MaxValue)]
    public void A_saved_index_outside_its_catalogue_falls_back_to_the_first_entry(int index)
    {
        var weapons = _world.Singleton<WeaponCollection>().blob.weapons.Length;
        Assert.Equal(10, weapons);
        // The case of 10 is outside each catalogue only if none is larger than the weapons, and
        // falling back to entry 0 needs at least one entry in each.
        Assert.All(
            [_heroes, _chapters, _world.Singleton<DailyRewardList>().blob.rewards.Length,
                _world.Singleton<HeroBundleCollection>().blob.bundles.Length],
            count => Assert.InRange(count, 1, weapons));

        _game.RestartWithSave(store =>
        {
            store.SetInt("selectedWeaponIndex", index);
            store.SetInt("selectedCharacter", index);
            store.SetInt("dailyRewardIndex", index);
            store.SetInt("selectedChapter", index);
            store.SetInt("selectedHeroBundleIndex", index);
            store.SetInt("flashWeaponSaleLastShownIndex", index);
            // The sale is dated now, so that its time has not run out and only the bad index can
            // keep it from resuming.
            store.SetDateTime("flashWeaponSaleLastShownDateTime", _game.host.utcNow);
        });

        Assert.Equal(0, _world.Singleton<SelectedWeapon>().value);
        Assert.Equal(0, _world.Singleton<SelectedCharacter>().index);
        Assert.Equal(0, _world.Singleton<SelectedChapter>().value);
        Assert.Equal(0, _world.Singleton<DailyRewardProgress>().index);
        Assert.Equal(0, _world.Singleton<SelectedHeroBundle>().selectedBundleIndex);
        Assert.False(_world.Any<ActiveFlashWeaponSale>());
        Assert.Equal(-1, GameSaveData.flashWeaponSaleLastShownWeaponIndex);

        // With no sale active, the command must not create a request to open a crate.
        _game.Run("giveFlashSaleWeapon");
        _game.Step();
        Assert.False(_world.Any<CrateOpenRequest>());
        Play();
    }

    /// <summary>
    /// The counterpart of the test above: the same fresh date with index 9, the last of the ten
    /// weapons, does bring the sale back.
    /// </summary>
    [Fact]
    public void A_running_weapon_sale_for_a_weapon_that_is_there_outlasts_a_restart()
    {
        _game.RestartWithSave(store =>
        {
            store.SetInt("flashWeaponSaleLastShownIndex", 9);
            store.SetDateTime("flashWeaponSaleLastShownDateTime", _game.host.utcNow);
        });

        Assert.Equal(9, _world.Singleton<ActiveFlashWeaponSale>().weaponIndex);
    }

    /// <summary>
    /// Opens the heroes tab, gives it half a second, reads the focused index and hides the tabs
    /// again, so that Play can follow. Single fails if the scene holds no hero list or more than
    /// one.
    /// </summary>
    private int FocusedHero()
    {
        _game.Run("setTalentsMenuVisible 1");
        _game.StepSeconds(0.5f);
        var focused = _game.host.scene.FindAll<CharacterList>().Single().focusedIndex;
        _game.Run("hideAllTabs");
        _game.StepSeconds(0.5f);
        return focused;
    }

    /// <summary>
    /// Goes from the menus into a running level: it taps the start button, steps until the level
    /// waits for the player, begins play and runs a second. The wait must come before BeginPlay, as
    /// the level isn't ready on the frame of the tap.
    /// </summary>
    private void Play()
    {
        _game.MakeWayToBattle().Tap("startLevel");
        _game.StepUntil(_world.Exists<CurrentLevelStatusWaiting>);
        _game.BeginPlay().StepSeconds(1);
        Assert.False(_game.inMenus);
    }
}
