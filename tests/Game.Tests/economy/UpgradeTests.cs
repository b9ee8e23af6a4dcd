/*
 * Checks how weapons, heroes and chapters advance, what that costs, and what survives a restart.
 * Commands go in through Play, which returns the crates they paid out, and results are read from
 * component buffers, the wallet and the analytics lines that TakeEvents hands over. Several tests
 * restart the game so that their final checks read saved values. The order of commands inside one
 * Play matters, since later ones depend on what earlier ones left behind.
 */
using Game.UI;

namespace Game.Tests;

public sealed class UpgradeTests : EconomyFixture
{
    [Fact]
    public void Lifetime_totals_count_net_gains_and_stop_at_the_limit()
    {
        // The wallet starts with 15 gems and no coins. This frame nets 70 coins, which is what the
        // lifetime total takes, not 100. Losing 20 gems lowers the balance to -5 but leaves the
        // lifetime 15 alone.
        Play("giveCoins 100; giveCoins -30; giveGems -20; giveCharacterXP 2147483647");
        Play("giveCoins -50; giveCharacterXP 5");
        Assert.Equal((20, -5, int.MaxValue), _balances);
        // The XP balance drops by 10 and regains 4, ending at 2147483641. The lifetime total is
        // already at the limit, and adding to it must not wrap round to a negative number.
        Play("giveCharacterXP -10");
        Play("giveCharacterXP 4");

        _game.Restart();
        var wallet = _game.wallet;
        Assert.Equal((70, 15, int.MaxValue), (wallet.coinsLifetime, wallet.gemsLifetime, wallet.characterXPLifetime));
        Assert.Equal("game_open_balance 10001 20 -5 2147483641", Assert.Single(TakeEvents()));
    }

    /// <summary>
    /// The first step costs 100 coins and needs 2 cards in total; one coin or one card fewer
    /// changes nothing. From level 2 the price is 300, so 350 leaves 50, and 5 cards are needed.
    /// Level 4 is the top, where even 999 coins buy nothing. Cards are only checked, never spent.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 100, 1, 0)]
    [InlineData(0, 2, 99, 0, 99)]
    [InlineData(0, 1, 100, 0, 100)]
    [InlineData(2, 5, 350, 3, 50)] // the thresholds add up: 2, 3, 5, 9
    [InlineData(2, 4, 350, 2, 350)]
    [InlineData(4, 99, 999, 4, 999)]
    public void A_weapon_upgrade_takes_coins_and_needs_cards(int level, int cards, int coins, int levelAfter, int coinsAfter)
    {
        Play($"setWeaponUpgradeLevel 0 {level}; setWeaponCards 0 {cards}; giveCoins {coins}; purchaseWeaponUpgrade 0");
        Assert.Equal((levelAfter, cards, coinsAfter), (_weapons[0].upgradeLevel, _weapons[0].cards, _balances.coins));
    }

    [Fact]
    public void A_weapon_is_won_selected_upgraded_and_kept()
    {
        // Weapon 1 has no cards yet, so selecting it is refused and weapon 0 stays. The card count
        // is kept in 16 bits, so 70000 wraps to 70000 - 65536 = 4464.
        Play("selectWeapon 1; setWeaponCards 0 70000");
        Assert.Equal((0, 4464), (_world.Singleton<SelectedWeapon>().value, _weapons[0].cards));
        Play("setWeaponCards 1 2; giveCoins 150");
        // A third card brings no second unlock event. The upgrade's events carry 150 coins, the
        // balance before the 100 are taken.
        Play("setWeaponCards 1 3; selectWeapon 1; purchaseWeaponUpgrade 1");
        Assert.Equal(
            [
                "weapon_unlock 10001 150 15 0 Bean weapon_cards 1",
                "weapon_upgrade 10001 150 15 0 Bean 1 gold 100",
                "game_economy 10001 150 15 0 gold 100 spent weapon_upgrade Bean",
            ],
            TakeEvents());

        _game.Restart();
        Assert.Equal((1, 1, 3), (_world.Singleton<SelectedWeapon>().value, _weapons[1].upgradeLevel, _weapons[1].cards));
        Assert.Equal(22.5f, _world.Singleton<WeaponCollection>().blob.weapons[1].GetWeaponStats(2).damage);
    }

    [Fact]
    public void Saved_weapons_are_brought_into_line_with_the_catalogue()
    {
        // Level 99 is cut to 4 and gets the 9 cards that level requires. Level -3 becomes 0 with
        // no cards. The unlock flag of weapon 2 turns into a single card, since owning a card is
        // what makes a weapon won.
        RestartWithSave(("weapon_0", 99), ("weapon_1", -3), ("weapon_unlocked_2", 1));
        Assert.Equal([(4, 9), (0, 0), (0, 1)], _weapons.span.ToArray().Select(each => ((int)each.upgradeLevel, each.cards)));
    }

    [Fact]
    public void A_hero_is_unlocked_once_upgraded_selected_and_kept()
    {
        // 15 gems to start with plus 25 make 40, and Bo costs 20. The second unlock could
        // therefore be paid for, so the 20 that remain prove it was refused because he is already
        // unlocked.
        Play("giveGems 25; giveCoins 100; giveCharacterXP 10; purchaseCharacterUnlock 1; purchaseCharacterUnlock 1");
        Play("purchaseCharacterUpgrade 1; selectCharacter 1");
        Assert.Equal(
            [
                "hero_unlock 10001 100 40 10 Bo gems 20",
                "game_economy 10001 100 40 10 gems 20 spent character_unlock Bo",
                "hero_unlock 10001 100 20 10 Bo 1",
                "game_economy 10001 100 20 10 gold 100 spent character_upgrade Bo",
                "game_economy 10001 100 20 10 xp 10 spent character_upgrade Bo",
                "select_hero 10001 0 20 0 Bo",
            ],
            TakeEvents());

        _game.Restart();
        Assert.Equal([(true, 0), (true, 1), (false, 0)], _heroes.span.ToArray().Select(hero => (hero.unlocked, (int)hero.level)));
        Assert.Equal(1, _world.Singleton<SelectedCharacter>().index);
    }

    [Fact]
    public void A_hero_s_level_stays_within_its_ladder()
    {
        // Level -3 is raised to 0 and 99 is lowered to the top level 3. Buying at the top then
        // takes nothing, which is why all 999 coins remain.
        Play("setCharacterUpgradeLevel 1 -3; setCharacterUpgradeLevel 0 99; giveCoins 999; giveCharacterXP 999");
        Play("purchaseCharacterUpgrade 0");
        Assert.Equal((3, 0, 999), (_heroes[0].level, _heroes[1].level, _balances.coins));
    }

    [Theory]
    [InlineData("purchaseCharacterUnlock 1", "purchase_character_unlock_Bo", StoreMenuSelection.Gems)]
    [InlineData("purchaseCharacterUpgrade 0", "purchase_character_upgrade_Ann", StoreMenuSelection.Coins)]
    [InlineData("purchaseCrateEpic", "purchase_crate_epic", StoreMenuSelection.Gems)]
    [InlineData("purchaseCoinPack 0", "purchase_coin_pack_0", StoreMenuSelection.Gems)]
    public void What_cannot_be_paid_for_opens_the_store(string line, string reason, StoreMenuSelection section)
    {
        // 15 - 6 leaves 9 gems, too few for any of the gem prices. The hero upgrade has its 100
        // coins but is one short of 10 XP, and that still opens the coin section. A refused
        // purchase must take nothing and log nothing.
        Assert.Empty(Play($"giveGems -6; giveCoins 100; giveCharacterXP 9; {line}"));
        Assert.Equal(new(reason, section), _world.Singleton<StoreMenu>());
        Assert.Equal((100, 9, 9), _balances);
        Assert.Empty(TakeEvents());
    }

    [Fact]
    public void Finished_chapters_each_pay_once_with_the_next_chapter_s_cards()
    {
        // A chapter is finished at level index 5. Chapters 0 and 1 are, chapter 2 is one level
        // short, so two claims pay two crates, in chapter order.
        _chapters[0].levelIndex = _chapters[1].levelIndex = 5;
        _chapters[2].levelIndex = 4;
        Assert.Equal(
            [new(new(coins: 10, weaponCards: 3), CrateType.Level, 1), new(new(coins: 20, weaponCards: 3), CrateType.Level, 1)],
            Play("claimNextChapterReward; claimNextChapterReward"));

        _game.Restart();
        Assert.Empty(Play("claimNextChapterReward"));
        // Chapter 2 is now finished too, but as the last of the three it has no next chapter and
        // pays nothing.
        Assert.Empty(Play("completeAllChapters; claimNextChapterReward"));
    }

    [Fact]
    public void Only_an_open_unfinished_chapter_can_be_selected_and_only_a_finished_campaign_prestiged()
    {
        _chapters[0].levelIndex = 5;
        // Unlocking chapter 0 must not reset its 5. Chapter 1 goes from locked (-1) to open (0)
        // and can be selected. Chapter 0 is finished and chapter 2 locked, so both selections are
        // refused, and so is the prestige of an unfinished campaign.
        Play("unlockChapter 0; unlockChapter 1; selectChapter 1; selectChapter 0; selectChapter 2; prestige");
        _game.Restart();
        Assert.Equal([5, 0, -1], _chapters.span.ToArray().Select(chapter => (int)chapter.levelIndex));
        Assert.Equal((1, 0), (_world.Singleton<SelectedChapter>().value, _world.Singleton<LevelProgress>().prestigeLevel));

        // The first prestige resets the campaign to one open chapter and two locked ones. The
        // second then finds it unfinished and is refused, so the level is 1 and not 2.
        Play("completeAllChapters; prestige; prestige");
        _game.Restart();
        Assert.Equal([new(), new() { levelIndex = -1 }, new() { levelIndex = -1 }], _chapters.span.ToArray());
        Assert.Equal((0, 1), (_world.Singleton<SelectedChapter>().value, _world.Singleton<LevelProgress>().prestigeLevel));
    }
}
