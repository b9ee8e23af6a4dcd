/*
 * Checks that bound texts, fill bars and switched elements show the right value and keep up with
 * the world. Most tests set up components or catalogue entries, create a bound element through the
 * game's Text, Fill or Following helpers, and compare it. Those about updates then change the
 * world, by a console command or through a component reference, and step the game so that the
 * binding can react. Catalogues are replaced with invented numbers, so the expected texts don't
 * depend on the shipped content.
 */
using System.Globalization;

namespace Game.Tests;

public sealed class BindingTests : IDisposable
{
    private readonly TestGame _game = TestGame.Boot();

    /// <summary>
    /// The expected texts hold decimal points and grouping commas, which would vary with the
    /// culture of the machine.
    /// </summary>
    public BindingTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    private World _world => _game.world;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Overwriting the label by hand reveals whether the binding writes again. While the coins stay
    /// at 1200, a second label gets its text but the first keeps "untouched"; only the change to
    /// 1205 makes the binding write to it.
    /// </summary>
    [Fact]
    public void A_text_is_written_when_first_seen_and_then_only_when_its_value_changes()
    {
        _world.Singleton<Wallet>().coins = 1200;
        var label = _game.Text<CoinsText>();
        Assert.Equal("1200", label.text);

        label.text = "untouched";
        Assert.Equal("1200", _game.Text<CoinsText>().text);
        Assert.Equal("untouched", label.text);

        _game.Run("giveCoins 5");
        _game.Step();
        Assert.Equal("1205", label.text);
    }

    /// <summary>
    /// The crate's 7 gems stay out of the shown balance until the crate is acknowledged, so the
    /// label can't reveal the contents early.
    /// </summary>
    [Fact]
    public void The_balances_give_nothing_away_while_a_crate_is_presented()
    {
        _world.Singleton<Wallet>().gems = 10;
        var label = _game.Text<GemsText>();
        _world.Create(new CrateOpenRequest(new(gems: 7), CrateType.GemPack));
        _game.Step(3);
        Assert.Equal("10", label.text);

        _game.Run("acknowledgeCrateOpened");
        _game.Step();
        Assert.Equal("17", label.text);
    }

    /// <summary>
    /// The required cards are running totals, 5 and then 15. At level 1 with 7 cards, 7 - 5 = 2
    /// count towards 15 - 5 = 10. With 20 the count goes past its goal, 15/10, but the bar stops at
    /// 1. The last level has no goal and shows 0/0 with a full bar. Two upgrades make three levels,
    /// counted from one.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "3/5", 0.6f, "LVL: 1/3")]
    [InlineData(1, 7, "2/10", 0.2f, "LVL: 2/3")]
    [InlineData(1, 20, "15/10", 1, "LVL: 2/3")]
    [InlineData(2, 15, "0/0", 1, "LVL: 3/3")]
    public void A_weapon_counts_the_cards_above_its_current_level(
        ushort level, int cards, string count, float bar, string levelText)
    {
        ChangeWeapon(weapon => weapon with { upgradeLevels = [new() { requiredCards = 5 }, new() { requiredCards = 15 }] });
        _world.SingletonBuffer<WeaponUpgradeProgress>()[1] = new() { cards = cards, upgradeLevel = level };

        Assert.Equal(count, _game.Text<WeaponCardCountText>(author: SecondWeapon).text);
        Assert.Equal(bar, _game.Fill<WeaponCardFill>(SecondWeapon).fillAmount);
        Assert.Equal(levelText, _game.Text<WeaponUpgradeLevelText>(author: SecondWeapon).text);
    }

    /// <summary>
    /// Prestige 1 and chapter 1 are both shown as 2, so the number in the text is the same before
    /// and after. A binding that watched only that number would keep the old word.
    /// </summary>
    [Fact]
    public void Where_a_weapon_is_found_follows_a_prestige_even_when_the_number_stays()
    {
        ChangeWeapon(weapon => weapon with { firstAvailableChapter = 1, firstAvailablePrestigeLevel = 1 });
        var label = _game.Text<WeaponUnlockLevelText>(author: SecondWeapon);
        Assert.Equal("Found at\nPrestige 2", label.text);

        _world.Singleton<LevelProgress>().prestigeLevel = 1;
        _game.Step();
        Assert.Equal("Found at\nChapter 2", label.text);
    }

    /// <summary>
    /// At level 2 the damage is 0.1 + 2 * 0.05 = 20% and the fire rate -0.2 + 2 * 0.025 = -15%. The
    /// kills needed go down instead: 12 - 2 * 2 = 8, then 6 at the next level.
    /// </summary>
    [Theory]
    [InlineData(CharacterStatTextType.Damage, "+20%", "+25%)")]
    [InlineData(CharacterStatTextType.FireRate, "-15%", "-12.5%)")]
    [InlineData(CharacterStatTextType.EquipmentCharge, "KILL 8 ZOMBIES", "(Next 6)")]
    public void A_hero_shows_each_stat_now_and_at_the_next_level(CharacterStatTextType type, string now, string next)
    {
        // Taken by reference, so that the assignment below replaces the catalogue in the world and
        // not a local copy.
        ref var heroes = ref _world.Singleton<CharacterCollection>().blob;
        heroes = new(heroes.characters.SetItem(0, heroes.characters[0] with
        {
            damageMultiplierBase = 0.1f,
            damageMultiplierIncrement = 0.05f,
            fireRateMultiplierBase = -0.2f,
            fireRateMultiplierIncrement = 0.025f,
            equipmentZombieRequirementBase = 12,
            equipmentZombieRequirementDecrement = 2,
        }));
        _game.Run("setCharacterUpgradeLevel 0 2");

        Assert.Equal((now, next), (Stat(CharacterStatTextLevelType.CurrentLevel), Stat(CharacterStatTextLevelType.NextLevel)));

        string Stat(CharacterStatTextLevelType level) =>
            _game.Text(new CharacterStatText(type, level), element => element.Author(new CharacterIndex(0))).text;
    }

    /// <summary>
    /// Both chapters stand at progress 0, so only the number of levels tells them apart: 7 for
    /// chapter 0 and 8 for chapter 1. A binding that compared progress alone would miss the switch.
    /// </summary>
    [Fact]
    public void The_chapter_progress_follows_a_change_to_a_chapter_that_is_as_far_along()
    {
        ref var campaign = ref _world.Singleton<LevelProgression>().blob;
        // Copied out first, because a lambda can't capture the reference local.
        var level = campaign.chapters[0].levels[0];
        var chapters = campaign.chapters.Select((chapter, i) => chapter with { levels = [.. Enumerable.Repeat(level, 7 + i)] });
        campaign = campaign with { chapters = [.. chapters] };
        _game.Run("unlockChapter 1");
        var label = _game.Text<SelectedChapterProgressText>();
        Assert.Equal("Level 0/7", label.text);

        _game.Run("selectChapter 1");
        _game.Step();
        Assert.Equal("Level 0/8", label.text);
    }

    /// <summary>
    /// The sale lasts 3600 seconds and the rest is cut to whole seconds, not rounded: after 3570.4
    /// seconds 29.6 are left, shown as 29.
    /// </summary>
    [Theory]
    [InlineData(0.5, "00h 59m 59s")]
    [InlineData(3570.4, "00h 00m 29s")]
    [InlineData(3599.5, "00h 00m 00s")]
    public void A_countdown_shows_the_whole_seconds_left(double elapsed, string text)
    {
        // Frames take no time here, so the steps needed to fill the text don't eat into the
        // fraction of a second under test.
        _game.frameTime = 0;
        GameSaveData.flashXPSaleLastShownDateTime = _game.host.utcNow.AddSeconds(-elapsed);
        _world.Create(new ActiveFlashXPSale(GameSaveData.flashXPSaleLastShownDateTime));
        Assert.Equal(text, _game.Text<FlashXPSaleExpirationText>().text);
        // 3725 seconds are 1 hour, 2 minutes and 5 seconds. Hours run on past 99 instead of
        // turning into days.
        Assert.Equal(("01:02:05", "100:00:00"), (Countdown.WithColons(3725), Countdown.WithColons(360_000)));
    }

    /// <summary>
    /// The day changes by the local calendar, not after 24 hours: in the zone set here, one hour is
    /// enough to cross midnight. Only the small card is bought, so 50 gems come due and the other
    /// card's 120 don't count.
    /// </summary>
    [Fact]
    public void A_monthly_card_counts_down_and_comes_due_at_local_midnight()
    {
        _world.Singleton<MonthlyCardCollection>() = new(new(0, dailyGems: 50), new(0, dailyGems: 120), duration: 30);
        _game.clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(11), null, null));
        // Purchase and collection get the same moment, so today's gems count as collected and the
        // first reading is +0.
        GameSaveData.monthlyCardSmallLastPurchasedDateTime = GameSaveData.monthlyCardSmallLastCollectedDateTime =
            _game.host.localNow;
        var (days, gems) = (_game.Text<MonthlyCardSmallDaysRemainingText>(), _game.Text<MonthlyCardRewardsText>());
        Assert.Equal(("30 days remaining", "+0"), (days.text, gems.text));

        _game.clock.Advance(TimeSpan.FromHours(1));
        _game.Step();
        Assert.Equal(("29 days remaining", "+50"), (days.text, gems.text));
    }

    [Fact]
    public void A_crate_shows_its_ranges_with_grouped_digits()
    {
        ref var crates = ref _world.Get<CrateCollection>(_world.SingletonEntity<CrateCollectionEpic>()).blob;
        crates = crates with { minCoins = 1000, maxCoins = 2500 };
        Assert.Equal("x 1,000-2,500", _game.Text<CrateEpicCoinsText>().text);
    }

    /// <summary>
    /// The crate holds two cards, so a range is doubled. At first only the common range of 1 to 2
    /// counts, giving 2-4. The prestige makes the epic weapon available and its top of 9 raises the
    /// upper end to 18, while the common 1 still sets the lower end.
    /// </summary>
    [Fact]
    public void A_crate_shows_the_cards_of_the_weapons_that_a_prestige_brings()
    {
        ChangeWeapon(weapon =>
            weapon with { rarity = WeaponRarity.Epic, firstAvailableChapter = 0, firstAvailablePrestigeLevel = 1 });
        ref var crates = ref _world.Get<CrateCollection>(_world.SingletonEntity<CrateCollectionEpic>()).blob;
        crates = crates with
        {
            crates = [new(weaponCards: 2)],
            commonCardCountRanges = [new(0, 1, 2)],
            rareCardCountRanges = [new(0, 3, 4)],
            epicCardCountRanges = [new(0, 5, 9)],
            commonOdds = 0.5f,
        };
        _game.Run("setStoreMenuVisible 1 test");
        _game.Step();
        var label = _game.Text<CrateEpicCardsText>();
        Assert.Equal("x 2-4", label.text);

        _world.Singleton<LevelProgress>().prestigeLevel = 1;
        _game.Step();
        Assert.Equal("x 2-18", label.text);
    }

    /// <summary>
    /// The bonus is the increment times the level: 1 * 2.5% now and 2 * 2.5% = 5% at the next.
    /// </summary>
    [Theory]
    [InlineData(TalentUpgradeInfoTextMultiplierIncrementType.CurrentLevel, "+2.5%")]
    [InlineData(TalentUpgradeInfoTextMultiplierIncrementType.NextLevel, "(NEXT LVL +5%)")]
    public void A_talent_shows_its_bonus(TalentUpgradeInfoTextMultiplierIncrementType type, string text)
    {
        // The game's own collection and level are removed first, so that the ones created below
        // are the only ones to be found.
        _world.Destroy(_world.Query<TalentUpgradeCollection>());
        _world.Destroy(_world.Query<TalentsUpgradeLevel>());
        var talent = _world.Create(new TalentUpgradeDamage { multiplierIncrement = 0.025f });
        _world.Create(new TalentUpgradeCollection { blob = new([talent], [], 10) });
        _world.Create(new TalentsUpgradeLevel { value = 1 });
        var label = _game.Text(new TalentUpgradeInfoTextDamage(type), element => element.Author(new TalentUpgradeIndex(0)));
        Assert.Equal(text, label.text);
    }

    /// <summary>
    /// At the top level there is no further price, and the text stays at the last one, 25.
    /// </summary>
    [Theory]
    [InlineData(0, "LVL: 0/2", "10")]
    [InlineData(2, "LVL: 2/2", "25")]
    public void An_equipment_item_shows_its_own_level_prices_and_state(ushort level, string levelText, string cost)
    {
        var index = new EquipmentIndex { value = 1 };
        var entity = _world.Create(index);
        _world.Add(entity, new EquipmentUpgradeProgress { unlocked = level > 0, upgradeLevel = level });
        if (level > 0)
            _world.Add<EquipmentSelected>(entity);
        var item = new Equipment { upgradeProgressEntity = entity, unlockCost = 70, upgradeCosts = [10, 25] };
        // The item under test stands second, after an empty one, so a binding that ignored its
        // index would show the wrong values.
        _world.Create(new EquipmentCollection { blob = new([new(), item]) });

        Assert.Equal(levelText, _game.Text<EquipmentUpgradeLevelText>(author: ThatItem).text);
        Assert.Equal(cost, _game.Text<EquipmentUpgradeCostText>(author: ThatItem).text);
        Assert.Equal("70", _game.Text<EquipmentUnlockCostText>(author: ThatItem).text);
        Assert.Equal(level > 0, _game.Following<EnabledWithEquipmentUnlocked>(ThatItem).active);
        Assert.Equal(level > 0, _game.Following<EnabledWithEquipmentSelected>(ThatItem).active);
        // An element with the default index must stay off even while item 1 is selected.
        Assert.False(_game.Following<EnabledWithEquipmentSelected>(other => other.Author<EquipmentIndex>()).active);

        void ThatItem(SceneObject element) => element.Author(index);
    }

    /// <summary>
    /// The label exists before the hero changes, so it has to pick up hero 1's equipment name by
    /// itself. Three of four kills fill the bar to 0.75, and the fourth replaces the name with the
    /// prompt to release.
    /// </summary>
    [Fact]
    public void The_charge_text_follows_a_change_of_hero_and_the_last_kill()
    {
        _world.Create(new PlayerEquipment());
        var charge = _world.Create(new PlayerEquipmentCharge { killedZombies = 3, requiredZombies = 4 });
        var (label, bar) = (_game.Text<PlayerEquipmentChargeText>(), _game.Fill<PlayerEquipmentFill>());
        // The hero is unlocked before being selected, so the selection doesn't rest on a hero that
        // isn't owned.
        _game.Run("setCharacterUnlocked 1 1");
        _game.Run("selectCharacter 1");
        _game.Step();
        var name = _world.Singleton<CharacterCollection>().blob.characters[1].equipmentName;
        Assert.Equal(($"{name}\nCharge", 0.75f), (label.text, bar.fillAmount));

        _world.Get<PlayerEquipmentCharge>(charge).killedZombies = 4;
        _game.Step();
        Assert.Equal("Release To Use", label.text);
    }

    /// <summary>
    /// Ties an element to weapon 1, the same entry that ChangeWeapon alters.
    /// </summary>
    private static void SecondWeapon(SceneObject element) => element.Author(new WeaponIndex { value = 1 });

    /// <summary>
    /// Applies the change to weapon 1 and puts a new catalogue in the world through the reference.
    /// SetItem returns a changed copy, so without the assignment the change would be lost.
    /// </summary>
    private void ChangeWeapon(Func<Weapon, Weapon> change)
    {
        ref var catalogue = ref _world.Singleton<WeaponCollection>().blob;
        catalogue = new(catalogue.weapons.SetItem(1, change(catalogue.weapons[1])));
    }
}
