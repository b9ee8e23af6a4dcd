/*
 * Checks that the store pays or charges once when the same command arrives twice in a frame, too
 * late, or with no offer running. Each test puts the game in a known state, runs console-style
 * command lines through `_game`, steps some frames and then compares wallet balances or looks for
 * entities in the world. Payouts are measured as differences from a snapshot taken just before the
 * command, so the snapshot has to come after the setup. The flash sale test also rewrites the save
 * and restarts.
 */
namespace Game.Tests;

/// <summary>The store's rules on the real game, where buttons, fingers and the clock can reach them in any order.</summary>
public sealed class StoreRuleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no wallet, clock or save is
    /// carried from one case to the next.
    /// </summary>
    private readonly TestGame _game = TestGame.Boot();

    /// <summary>
    /// Read through the game at each use, so that no test holds on to a world from before a
    /// restart.
    /// </summary>
    private World _world => _game.world;
    private (int coins, int gems, int xp) _balances => (_game.wallet.coins, _game.wallet.gems, _game.wallet.characterXP);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("giveGemPackOffer")]
    [InlineData("giveFlashSaleXP")]
    [InlineData("giveFlashSaleWeapon")]
    [InlineData("giveMonthlyCardSmall")]
    [InlineData("giveMonthlyCardLarge")]
    public void A_one_time_offer_pays_once_for_two_taps_in_a_frame_and_nothing_after(string line)
    {
        var (packs, sales, cards) = (_world.Singleton<GemPackCollection>().blob, _world.Singleton<FlashSaleCollection>(),
            _world.Singleton<MonthlyCardCollection>());
        // In the order coins, gems, XP. The weapon sale also concerns a weapon, but only its coins
        // show up in these balances.
        var paid = line switch
        {
            "giveGemPackOffer" => (0, packs.gemPackOffer.gems, 0),
            "giveFlashSaleXP" => (sales.xpSale.coins, 0, sales.xpSale.xp),
            "giveFlashSaleWeapon" => (sales.commonSale.coins, 0, 0),
            "giveMonthlyCardSmall" => (0, cards.smallCard.gems, 0),
            _ => (0, cards.largeCard.gems, 0),
        };
        _game.WithEveryOffer(weaponOnSale: 0);
        var before = _balances;

        // Both lines go into one call, so the second tap comes before any further step could take
        // the offer down.
        _game.Run(line, line);
        // Part of a payout can sit in a crate, so crates are collected before the balances are
        // compared.
        _game.CollectCrates();
        Assert.Equal(paid, Gained(before));

        // A new snapshot makes the second check measure the late tap alone; with the old one the
        // first payout would be counted again.
        before = _balances;
        _game.Run(line);
        _game.Step(3);
        Assert.Equal((0, 0, 0), Gained(before));
    }

    [Theory]
    [InlineData("giveFlashSaleXP", false)]
    [InlineData("giveFlashSaleXP", true)]
    [InlineData("giveFlashSaleWeapon", true)]
    public void A_sale_that_is_not_running_pays_nothing(string line, bool hasLapsed)
    {
        // Without a lapse no sale was ever set up, which covers the missing offer. With one, the
        // sale exists but its time is used up.
        if (hasLapsed)
        {
            // The hour is up in the frame in which the finger lands, before the sale is taken down.
            _game.WithEveryOffer(weaponOnSale: 0);
            // No step follows the advance, so the command meets a sale that has expired but is
            // still in the world. The payout has to check the time itself and not just that the
            // sale exists.
            _game.clock.Advance(FlashSaleCollectionUpdateSystem.flashSaleDuration);
        }

        var before = _balances;
        _game.Run(line);
        _game.Step(3);
        Assert.Equal((0, 0, 0), Gained(before));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)] // one level short of the top, so that a sale could still help
    public void A_flash_sale_is_only_for_a_weapon_or_hero_that_can_still_be_upgraded(int levelsBelowTheTop, bool starts)
    {
        var (weapon, hero) = (_world.Singleton<WeaponCollection>().blob.weapons[0],
            _world.Singleton<CharacterCollection>().blob.characters[0]);
        RestartWithChapterLevels(4);
        // With an empty wallet no upgrade can be paid for, so the level is the only thing that
        // differs between the two cases.
        _game.wallet = default;
        // With 0 below the top, the weapon's level equals the number of its upgrade levels and
        // nothing is left to buy. With 1, the last upgrade is still open.
        _game.Run($"setWeaponUpgradeLevel 0 {weapon.upgradeLevels.Length - levelsBelowTheTop}");
        _game.Run($"setCharacterUpgradeLevel 0 {hero.maxUpgradeLevel - levelsBelowTheTop}");
        _game.Step(2);
        Assert.Equal((starts, starts), (_world.Any<ActiveFlashWeaponSale>(), _world.Any<ActiveFlashXPSale>()));
    }

    [Fact]
    public void Two_unlocks_of_a_hero_with_just_its_price_in_gems_unlock_it_and_leave_the_store_shut()
    {
        var price = _world.Singleton<CharacterCollection>().blob.characters[1].unlockCost;
        Assert.False(_world.Any<StoreMenu>());
        // Exactly one price. A second charge would leave the gems negative, and a second attempt
        // treated as unaffordable would open the store.
        _game.wallet.gems = price;

        _game.Run("purchaseCharacterUnlock 1", "purchaseCharacterUnlock 1");
        _game.Step(2);
        Assert.True(_world.SingletonBuffer<CharacterUpgradeProgress>()[1].unlocked);
        Assert.Equal(0, _game.wallet.gems);
        Assert.False(_world.Any<StoreMenu>());
    }

    [Fact]
    public void Two_upgrades_of_a_hero_with_just_the_price_of_its_last_level_take_it_to_the_top_and_leave_the_store_shut()
    {
        var hero = _world.Singleton<CharacterCollection>().blob.characters[0];
        // GetUpgradeCosts takes the level the hero stands at, so the wallet set below holds the
        // price of the step from one under the top to the top. The second command then finds both
        // an empty wallet and a hero with no level left, and must do nothing.
        _game.Run($"setCharacterUpgradeLevel 0 {hero.maxUpgradeLevel - 1}");
        (_game.wallet.coins, _game.wallet.characterXP) = hero.GetUpgradeCosts(hero.maxUpgradeLevel - 1);

        _game.Run("purchaseCharacterUpgrade 0", "purchaseCharacterUpgrade 0");
        _game.Step(2);
        Assert.Equal(hero.maxUpgradeLevel, _world.SingletonBuffer<CharacterUpgradeProgress>()[0].level);
        Assert.Equal((0, 0), (_game.wallet.coins, _game.wallet.characterXP));
        Assert.False(_world.Any<StoreMenu>());
    }

    /// <summary>
    /// Subtracts the snapshot, so the balances that a new game starts with do not matter. Negative
    /// numbers would mean that something was charged.
    /// </summary>
    private (int, int, int) Gained((int coins, int gems, int xp) before) =>
        (_balances.coins - before.coins, _balances.gems - before.gems, _balances.xp - before.xp);

    /// <summary>Restarts past the first chapter's opening levels, so that the new session opens the flash sales.</summary>
    private void RestartWithChapterLevels(int levels) => _game.Restart(() =>
    {
        // Written in the callback of Restart, so that the new session loads it. The folder and the
        // name have to be those the game uses, and without Save the value would stay in this
        // object.
        var store = new ObfuscatedSaveFile(_game.dataFolder, "saveData", _game.clock);
        store.SetInt("chapter_level_index_0", levels);
        store.Save();
    });
}
