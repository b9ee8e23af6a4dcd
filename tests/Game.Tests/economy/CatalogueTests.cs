/*
 * Tests the weapon, crate, talent and equipment catalogues, the price series and the balancing
 * calculators. Some tests build a small blob or YAML document whose results can be worked out by
 * hand, while others boot the game or load its content and check that the numbers fit together.
 * Random draws use a fixed seed and pass through Outcomes, which reduces 200 of them to the sorted
 * set of distinct results. Where saved progress matters, it is written before the conversion that
 * reads it.
 */
using static Game.WeaponRarity;

namespace Game.Tests;

public sealed class CatalogueTests
{
    /// <summary>
    /// The tests expect these indices back: 0 and 1 are common, 2 and 3 rare, 4 epic. The last one
    /// needs chapter 1 of prestige 1; the others open by chapter.
    /// </summary>
    private static readonly WeaponCollectionBlob _weapons = new(
    [
        new() { rarity = Common },
        new() { rarity = Common, firstAvailableChapter = 1 },
        new() { rarity = Rare, firstAvailableChapter = 2 },
        new() { rarity = Rare, firstAvailableChapter = 3 },
        new() { rarity = Epic, firstAvailableChapter = 1, firstAvailablePrestigeLevel = 1 },
    ]);

    /// <summary>
    /// Not readonly, so that draws by ref can advance it. xUnit makes a new instance for each test
    /// case, so a case starts from the same seed whatever ran before.
    /// </summary>
    private Random32 _random = new(12345);

    /// <summary>
    /// Halves show the rounding: a coin increase of 250 is added as 200, and weapon parts of 125
    /// become 120. Weapon parts multiply the rounded price, so 30 goes to 40 and then 60, not 70.
    /// The first coin increase is added as it is, 40 + 150 = 190.
    /// </summary>
    [Fact]
    public void Prices_round_to_their_steps_with_halves_to_even()
    {
        // The increases grow as 100, 120, 144, 172.8, 207.4 …; after the first, each is added to the nearest 100.
        Assert.Equal(
            [100, 200, 300, 400, 600, 800, 1000, 1300, 1700, 2100, 2600, 3200], CostSeries.Coins(100, 100, 1.2f).Take(12));
        Assert.Equal([40, 190, 390, 690], CostSeries.Coins(40, 150, 1.5f).Take(4));
        Assert.Equal([100, 200, 400, 1000], CostSeries.Coins(100, 100, 2.5f).Take(4));
        Assert.Equal([10, 20, 30, 50], CostSeries.XP(10, 8, 1.5f).Take(4));
        // The constant increase of 6 counts as 5 up to a price of 40, and as 10 for the step after
        // that.
        Assert.Equal([5, 10, 15, 20, 25, 30, 35, 40, 50], CostSeries.XP(5, 6, 1).Take(9));
        Assert.Equal([100, 120, 150, 190], CostSeries.WeaponParts(100, 1.25f).Take(4));
        Assert.Equal([30, 40, 60], CostSeries.WeaponParts(30, 1.5f).Take(3));
    }

    /// <summary>
    /// Common odds of 0 shut out common weapons in chapter 9, but not in chapter 0, where no other
    /// rarity is open. At prestige 1 the weapons of prestige 0 are open even in chapter 0, while
    /// the epic one waits for chapter 1. Odds of 1 draw common weapons alone, though the other
    /// rarities stay listed.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f, new[] { 0 }, new[] { Common })]
    [InlineData(2, 0, 0.5f, new[] { 0, 1, 2 }, new[] { Common, Rare })]
    [InlineData(9, 0, 0f, new[] { 2, 3 }, new[] { Rare })]
    [InlineData(0, 1, 0f, new[] { 2, 3 }, new[] { Rare })]
    [InlineData(1, 1, 0f, new[] { 2, 3, 4 }, new[] { Rare, Epic })]
    [InlineData(0, 2, 1f, new[] { 0, 1 }, new[] { Common, Rare, Epic })]
    public void Cards_are_for_available_weapons(int chapter, int prestige, float commonOdds, int[] drawn, WeaponRarity[] rarities)
    {
        Assert.Equal(drawn, Outcomes(() => _weapons.GetWeaponCardIndex(chapter, prestige, commonOdds, ref _random)));
        Assert.Equal(rarities, _weapons.GetAvailableRarities(chapter, prestige, commonOdds).ToArray());
    }

    [Fact]
    public void Cards_of_a_rarity_that_is_not_available_are_for_its_first_weapon()
    {
        Assert.Equal([2], Outcomes(() => _weapons.GetWeaponCardIndex(Rare, 0, 0, ref _random)));
        Assert.Equal([2, 3], Outcomes(() => _weapons.GetWeaponCardIndex(Rare, 3, 0, ref _random)));
    }

    /// <summary>
    /// The orders fall into rounds that hold every crate once: with three free crates, 1 0 2, then
    /// 2 0 1, then 0 2 1.
    /// </summary>
    [Theory]
    [InlineData("Free", 3, new[] { 1, 0, 2, 2, 0, 1, 0, 2, 1 })]
    [InlineData("Free", 5, new[] { 2, 1, 0, 3, 4, 0, 4, 3, 2, 1 })]
    [InlineData("Level", 3, new[] { 0, 1, 2, 0, 1, 2, 0, 2, 1 })]
    public void Crates_come_in_a_fixed_order_that_repeats_after_twenty_rounds(string kind, int count, int[] order)
    {
        using var game = TestGame.With();
        var content = TestGame.ContentFrom($$"""
            - id: crates
              type: CrateCollection{{kind}}Authoring
              crates: [{{string.Join(", ", Enumerable.Range(0, count).Select(index => $"{{ coins: {index} }}"))}}]
              commonCardCountRangeAuthoring: { ranges: [] }
              rareCardCountRangeAuthoring: { ranges: [] }
              epicCardCountRangeAuthoring: { ranges: [] }
            """);
        content.Get<CollectionAuthoring>("crates").Convert(game.world.Create(), game.host.conversion);

        var crates = game.world.Singleton<CrateCollection>().blob;
        // A crate's coins equal its index, so they range from 0 to count - 1, and the coins drawn
        // below tell which crate came.
        Assert.Equal((20 * count, 0, count - 1), (crates.crateIndexList.Length, crates.minCoins, crates.maxCoins));
        foreach (var start in new[] { 0, 20 * count })
            Assert.Equal(order, order.Select((_, index) => crates.GetCrate(start + index, 0, Common, ref _random).coins));
    }

    /// <summary>
    /// At level 1 no epic range has begun, so there are no cards. At 9 the range from level 2 gives
    /// 1 × 2; at 10 the next gives 3, 4 or 5, times 2. The shown limits leave out the multiplier
    /// and span both rarities, hence 3 to 5 around the common 4.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0 }, 0, 4)]
    [InlineData(9, new[] { 2 }, 1, 4)]
    [InlineData(10, new[] { 6, 8, 10 }, 3, 5)]
    public void A_crate_s_cards_grow_with_the_player_s_level(int level, int[] cards, int shownMin, int shownMax)
    {
        var crates = new CrateCollectionBlob
        {
            crates = [new(weaponCards: 2)],
            crateIndexList = [0],
            commonCardCountRanges = [new(0, 4, 4)],
            epicCardCountRanges = [new(2, 1, 1), new(10, 3, 5)],
        };
        Assert.Equal(cards, Outcomes(() => crates.GetCrate(0, level, Epic, ref _random).weaponCards));
        crates.GetCardCountRange([Common, Epic], level, out var min, out var max);
        Assert.Equal((shownMin, shownMax), (min, max));
    }

    /// <summary>
    /// Saved levels 1 + 2 are below the hero's 5, so 5 counts and costs 100 + 5 × 100 = 600. 4 + 5
    /// = 9 is above it, but two talents of 4 levels have 8 prices, and the cost stays at the last,
    /// 100 + 7 × 100 = 800.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 5, 600)]
    [InlineData(4, 5, 9, 800)]
    public void Talents_start_at_their_saved_levels_or_the_first_hero_s(int first, int second, int level, int cost)
    {
        using var game = TestGame.With(typeof(GameSaveData));
        GameSaveData.SetTalentUpgradeLevel(0, first);
        GameSaveData.SetTalentUpgradeLevel(1, second);
        GameSaveData.SetCharacterUpgradeLevel(0, 5);
        var content = TestGame.ContentFrom("""
            - id: talents
              components:
                TalentUpgradeCollectionSingletonAuthoring:
                  talentUpgradeCollectionAuthoring:
                    upgrades:
                      - { type: TalentUpgradeAuthoringDamage, value: { multiplierIncrement: 0.25 } }
                      - { type: TalentUpgradeAuthoringPowerupSlowZombies }
                    baseCost: 100
                    baseCostIncrease: 100
                    maxTalentUpgradeLevel: 4
            """);
        game.host.conversion.Convert(content.Get<SceneTemplate>("talents").Create(), withDescendants: false);

        var talents = game.world.Singleton<TalentUpgradeCollection>().blob;
        var system = game.host.GetSystem<SimulationSystemGroup>();
        Assert.Equal((level, cost), (talents.GetUpgradeLevel(system), talents.GetCost(system)));
        Assert.Equal(0.25f, game.world.Get<TalentUpgradeDamage>(talents.talentEntities[0]).multiplierIncrement);
    }

    [Fact]
    public void The_game_s_talents_are_converted_at_the_first_hero_s_level()
    {
        using var game = TestGame.Boot();
        // The talents take up the hero's level when they are converted, so the new level shows
        // after the restart.
        game.Run("setCharacterUpgradeLevel 0 4");
        game.Step();
        game.Restart();

        var talents = game.world.Singleton<TalentUpgradeCollection>().blob;
        Assert.Equal((6, 4), (talents.talentEntities.Length, (int)game.world.Singleton<TalentsUpgradeLevel>().value));
    }

    [Fact]
    public void The_equipment_catalogue_gives_each_item_an_entity_with_its_saved_progress()
    {
        using var game = TestGame.With(typeof(GameSaveData));
        GameSaveData.selectedEquipmentIndex = 1;
        GameSaveData.SetEquipmentUpgradeLevel(1, 1);
        var item = new Gadget
        {
            baseZombieRequirement = 10, zombieRequirementDecrement = 3,
            initialUpgradeCost = 100, upgradeCostMultiplier = 1.25f, maxUpgradeLevel = 2,
        };
        var collection = new EquipmentCollectionAuthoring { equipmentAuthoring = [new Gadget(), item] };
        collection.Convert(game.world.Create(), game.host.conversion);

        var equipment = game.world.Singleton<EquipmentCollection>().blob.equipment;
        Assert.Equal(equipment[1].upgradeProgressEntity, game.world.Query<EquipmentSelected, Invincible>().single);
        // The bare gadget is at its highest level from the start, so even 999 buys nothing. The
        // other is at level 1 of 2, where 100 × 1.25 = 125 is rounded to 120.
        Assert.Equal((true, false), (equipment[0].GetMaxLevel(game.world), equipment[0].GetCanUpgrade(game.world, 999)));
        Assert.Equal((false, true), (equipment[1].GetCanUpgrade(game.world, 119), equipment[1].GetCanUpgrade(game.world, 120)));
        Assert.Equal([10, 7, 4, 1, 0], Enumerable.Range(0, 5).Select(equipment[1].GetZombieRequirement));
    }

    /// <summary>
    /// At level 9 health is 10 + 9 = 19, so 2 s to kill needs 9.5 DPS, or 4.75 damage at a fire
    /// rate of 2. The 15 upgrades start at 260 and rise by 20, which makes 15 × 260 + 20 × 105 =
    /// 6000.
    /// </summary>
    [Theory]
    [InlineData(false, "Start Weapon Damage: 4.75", "Damage Per Upgrade: 0.34", "Base Cost: 260")]
    [InlineData(true,
        "Minutes to Unlock: 60", "Start Weapon TTK: 2", "End Weapon TTK: 2.5", "Start Zombie Health: 19", "End Zombie Health: 49",
        "Start Weapon DPS: 9.5", "End Weapon DPS: 19.6", "Start Weapon Damage: 4.75", "End Weapon Damage: 9.8",
        "DPS Per Upgrade: 0.67", "Damage Per Upgrade: 0.34", "Total Upgrade Cost: 6000", "Base Cost: 260", "Final Cost: 540",
        "Percent Damage Per Upgrade: 7.09", "Cost Per Percent Damage Upgrade: 56.44")]
    public void The_weapon_calculator_logs_its_sheet(bool fullLog, params string[] figures)
    {
        // The second weapon covers 30 levels: 60 minutes, 6000 coins and 15 upgrades, from 19 health in 2 s to 49 in 2.5 s.
        var sheet = SheetOf(new WeaponBalancing
        {
            weaponFireRates = [1, 2, 4], targetLevels = 160, firstWeaponUnlockLevel = 10, targetMinutes = 320,
            coinsPerMinute = 100, startWeaponTTK = 1, startWeaponTTKIncrement = 1, weaponTTKIncrement = 0.5f,
            baseZombieHealth = 10, zombieHealthIncrement = 1, weaponUpgradesPerLevel = 0.5f, weaponUpgradeCostIncrement = 20,
            talents = 2, talentLevels = 5, totalTalentsCost = 1450, talentUpgradeCostIncrement = 10,
            damageTalents = 1, totalTalentDamagePercentage = 50, fullLog = fullLog,
        });
        string[] second = ["WEAPON 1", "Start Level: 9", "End Level: 39", .. figures];
        // The weapons' blocks are equally long, so the second starts one length in, and the
        // talents' figures follow the third.
        Assert.Equal(second, sheet[second.Length..(2 * second.Length)]);
        // Two talents of 5 levels cost 10 × 100 + 10 × 45 = 1450, and 1450 / 50 points is 29.
        Assert.Equal(
            [
                "Base Talent Cost: 100", "Final Talent Cost: 190",
                "Talent Damage Percentage Per Level: 10", "Cost Per Talent Damage Percentage Point: 29",
            ],
            sheet[(3 * second.Length)..]);
    }

    /// <summary>
    /// 100 levels give 1000 parts and 12 whole days 600 more, doubled to 3200, of which a quarter
    /// is for unlocking. Eight upgrades rising by 20 from the rounded base come to 8 × 240 + 560 =
    /// 2480.
    /// </summary>
    [Fact]
    public void The_equipment_calculator_logs_its_sheet()
    {
        var sheet = SheetOf(new EquipmentBalancing
        {
            equipmentCount = 4, firstEquipmentUnlockLevel = 5, finalEquipmentUnlockLevel = 80, totalLevels = 100,
            weaponPartsPerLevel = 10, levelsCompletedPerDay = 8, weaponPartsPerDayElapsed = 50, costMultiplier = 2,
            unlockCostPercentage = 0.25f, firstUnlockCost = 50, upgradeLevels = 2, upgradeCostIncrement = 20,
        });
        Assert.Equal(
            [
                "Total Cost 3200", "Total Unlock Cost 800", "Total Upgrade Cost 2400", "Total Upgrades 8",
                "Base Upgrade Cost 230", "Rounded Base Upgrade Cost 240", "Actual Total Upgrade Cost 2480",
            ],
            sheet[..7]);
        // Seven totals come first, then four lines for an item, so this is the second item. By
        // level 20 there are 20 × 10 parts and 2 days of 50.
        Assert.Equal(
            [
                "Equipment Unlock Level 2 20", "Total Weapon Parts At Level 20 300",
                "Equipment Unlock Cost 2 150", "Base Upgrade Cost 2 320",
            ],
            sheet[11..15]);
    }

    [Fact]
    public void The_tutorial_pays_for_its_two_upgrades_whatever_the_dice()
    {
        using var game = TestGame.Boot();
        var weapons = game.world.Singleton<WeaponCollection>().blob;
        var crates = game.world.Get<CrateCollection>(game.world.SingletonEntity<CrateCollectionFree>()).blob;
        var weaponPrice = weapons.weapons[0].GetUpgradeLevelValues(0);
        var heroPrice = game.world.Singleton<CharacterCollection>().blob.characters[0].GetUpgradeCosts(0);
        // Takes the poorest crate instead of the first. The coins that levels pay are left out as
        // well, so the crate's own must cover both upgrades.
        var fewestCards = crates.crates.Min(crate => crate.weaponCards) * crates.GetCardCountRange(Common, 2).minCards;

        Assert.False(weapons.WeaponAvailable(1, maxUnlockedChapter: 0, prestigeLevel: 0));
        Assert.True(1 + fewestCards >= weaponPrice.requiredCards);
        Assert.True(crates.minCoins >= weaponPrice.cost + heroPrice.coins);
        Assert.True(crates.minXP + 3 * game.world.Singleton<LevelProgression>().minCharacterXPReward >= heroPrice.xp);

        // Were a second upgrade within reach, it could take the hero's coins.
        Assert.True(1 + weaponPrice.requiredCards < weapons.weapons[0].GetUpgradeRequiredCards(1));
    }

    [Fact]
    public void Every_weapon_and_hero_has_what_a_level_and_the_menus_take_from_it()
    {
        var weapons = TestGame.content.Get<WeaponCollectionAuthoring>("weapon_collection").weapons;
        Assert.Equal([Common, Rare, Epic], weapons.Select(weapon => weapon.rarity).Distinct().Order());
        Assert.All(weapons, weapon =>
        {
            object?[] parts =
            [
                weapon.projectilePrefab, weapon.playerAvatarControlWeaponPrefab, weapon.menuAvatarControllerWeaponPrefab,
                weapon.icon, weapon.card,
            ];
            Assert.DoesNotContain(null, parts);

            // Otherwise it would fire at zombies that its shots never reach.
            var stats = weapon.defaultStats;
            Assert.True(stats.projectiles > 0 && stats.projectileMoveSpeed * stats.projectileLifetime >= stats.attackRadius);
        });
        Assert.All(
            TestGame.content.Get<CharacterCollectionAuthoring>("character_collection").characters,
            hero => Assert.DoesNotContain(null, new object?[] { hero.playerPrefab, hero.avatarPrefab, hero.icon }));
    }

    private static IEnumerable<int> Outcomes(Func<int> draw) => Enumerable.Range(0, 200).Select(_ => draw()).Distinct().Order();

    /// <summary>
    /// The tests slice the log by position, so it must hold nothing ahead of the calculator's
    /// lines. The game is therefore a bare one, with the calculator added to its scene.
    /// </summary>
    private static List<string> SheetOf(Behaviour calculator)
    {
        using var game = TestGame.With();
        game.host.scene.Add(new SceneObject("calculator").Add(calculator).sceneObject);
        game.Step(2);
        return game.log;
    }

    /// <summary>
    /// Marks its entity as Invincible, which lets the test see that Convert ran on the entity that
    /// holds the item's progress.
    /// </summary>
    private sealed class Gadget : EquipmentAuthoring
    {
        public override void Convert(Entity entity, Conversion conversion) => conversion.world.Add<Invincible>(entity);
    }
}
