/*
 * Follows rewards from the command that claims or buys them to the balance, cards, events and save
 * they end in. A command takes its price or starts its cooldown at once and leaves a request,
 * which the next frame pays, so the tests distinguish _game.Run, which queues, from Play, which
 * also steps. Restarts and clock moves in between show that progress and waiting times survive.
 * The expected numbers come from the fixture's catalogue and its opening 15 gems.
 */
namespace Game.Tests;

public sealed class RewardTests : EconomyFixture
{
    /// <summary>
    /// Fetched at each use, as a restart brings a new host with new systems.
    /// </summary>
    private CrateCollectionFreeUpdateSystem _freeCrate => _game.host.GetSystem<CrateCollectionFreeUpdateSystem>();

    /// <summary>
    /// Changes the local time zone and leaves universal time alone, like a traveller's device.
    /// </summary>
    private void MoveTo(double utcOffset) =>
        _game.clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("here", TimeSpan.FromHours(utcOffset), "", ""));

    [Fact]
    public void A_reward_is_paid_in_the_next_frame_once_and_reported_against_the_running_balance()
    {
        _game.Run("purchaseCoinPack 0");
        _game.Run("givePackHeroUpgrade");
        // The price of 10 gems is gone at once (15 - 10 = 5), while the 500 coins wait for the
        // next frame.
        Assert.Equal((0, 5, 0), _balances);
        Play();
        // Coins are 500 + 41, gems 5 + 42 and xp 43. In the events below, the pack's three lines
        // carry the balance from before the pack, 500 coins and 5 gems.
        Assert.Equal((541, 47, 43), _balances);
        Assert.Empty(Play());
        Assert.Equal((541, 47, 43), _balances);
        Assert.Equal(
            [
                "game_economy 10001 0 15 0 gems 10 spent coin_pack_0",
                "game_economy 10001 0 5 0 gold 500 earned crate CoinPack",
                "game_economy 10001 500 5 0 gold 41 earned crate Pack",
                "game_economy 10001 500 5 0 gems 42 earned crate Pack",
                "game_economy 10001 500 5 0 xp 43 earned crate Pack",
            ],
            TakeEvents());
    }

    [Fact]
    public void A_request_that_appears_after_others_were_paid_is_paid_too_and_cards_do_not_wrap()
    {
        Play("giveGemPack 0");
        // Created directly, after a frame that already paid something. Pea starts with one card,
        // so adding int.MaxValue would turn negative if the sum were not capped.
        _world.Create(new CrateOpenRequest(new(coins: 5, weaponCards: int.MaxValue), CrateType.Pack));
        Play();
        Assert.Equal((5, int.MaxValue), (_balances.coins, _weapons[0].cards));
    }

    [Fact]
    public void Quitting_keeps_a_reward_that_was_paid_for_and_not_yet_delivered()
    {
        _game.Run("purchaseCoinPack 0");
        // No frame ran since the purchase, so the coins can be there just because the pending
        // request is settled on the way out or in.
        _game.Restart();
        Assert.Equal((500, 5, 0), _balances);
    }

    [Fact]
    public void The_first_free_crate_is_a_gift_and_later_ones_take_an_ad_and_a_wait()
    {
        // The free order begins 1, 0, 2. The first crate's 5 cards are cut to the 2 that the first upgrade needs.
        Assert.Equal([new(new(coins: 20, weaponCards: 2), CrateType.Free)], Play("openCrateFree; openCrateFree"));
        // Two commands in one frame gave one crate, and the second did not start an ad.
        Assert.Null(_game.ads.showing);

        Play("openCrateFree");
        _game.ads.Finish(watched: false);
        // The ad that was broken off gave nothing, and this command starts another. The True in
        // the event below is the flag for a failed view.
        Assert.Empty(Play("openCrateFree"));
        Assert.Equal("rewarded_video crate reward True crate 1 10001", TakeEvents()[^1]);

        _game.ads.Finish(watched: true);
        // The wait began when the ad was watched, so asking again before the crate is paid opens
        // no further ad.
        _game.Run("openCrateFree");
        Assert.Null(_game.ads.showing);
        Assert.Equal([new(new(coins: 10, weaponCards: 5), CrateType.Free)], Play());

        _game.Restart(() => Wait(minutes: 239.5));
        // Of 240 minutes 239.5 have passed. The restart takes a little of the remaining 30
        // seconds, and whole seconds are counted, which gives 29.
        Assert.Equal(29, _freeCrate.SecondsUntilNextCrate());
        Play("openCrateFree");
        Assert.Null(_game.ads.showing);
        Wait(minutes: 0.5);
        Play("openCrateFree");
        _game.ads.Finish(watched: true);
        // The third crate in the order 1, 0, 2 holds 30 coins, so the position survived the
        // restart.
        Assert.Equal(30, Assert.Single(Play()).crate.coins);
    }

    [Theory]
    [InlineData("purchaseCratePremium", CrateType.Premium, 15)]
    [InlineData("purchaseCrateEpic", CrateType.Epic, 25)]
    [InlineData("purchaseCrateLegendary", CrateType.Legendary, 35)]
    public void Bought_crates_come_each_once_a_round_across_restarts(string line, CrateType type, int cost)
    {
        // With the opening 15 gems this is the price of exactly three crates: for the premium one
        // 3 * 15 - 15 = 30, making 45.
        Play($"giveGems {3 * cost - 15}");
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(type, Assert.Single(Play(line)).crateType);
            _game.Restart();
        }

        // The sum proves that each of the three crates came once, in whatever order the round has.
        Assert.Equal((10 + 20 + 30, 0, 0), _balances);
        // One kind is bought per case, so the other two add zero and the sum fits the three cases.
        Assert.Equal(3, GameSaveData.crateCollectionPremiumProgress + GameSaveData.crateCollectionEpicProgress
            + GameSaveData.crateCollectionLegendaryProgress);
    }

    [Fact]
    public void Daily_rewards_wait_out_their_cooldown_and_go_round()
    {
        // No epic weapon can drop yet, so the first day's cards are rare ones.
        CrateOpenRequest firstDay = new(new(coins: 7, characterXP: 8, weaponCards: 9), CrateType.DailyReward, 1);
        Assert.Equal([firstDay], Play("claimDailyReward; claimDailyReward"));
        _game.Restart(() => Wait(minutes: 59.9));
        Assert.Empty(Play("claimDailyReward"));

        Wait(minutes: 0.1);
        // The second day names a Regular crate, so its own 999 coins are not paid. The 20 coins
        // come from the first crate of the free order, and the day's 3 gems are added.
        Assert.Equal([new(new(coins: 20, gems: 3, weaponCards: 5), CrateType.Free)], Play("claimDailyReward"));
        Assert.Equal(CrateType.Premium, Assert.Single(Play("resetDailyRewardCooldown; claimDailyReward")).crateType);
        _game.Restart();
        // The crate moved the free order on by one but left the free crate's opening date unset,
        // so its own wait did not start.
        Assert.Equal(new(1, DateTime.MinValue), _world.Singleton<CrateCollectionFreeProgress>());
        Assert.Equal(1, _world.Singleton<CrateCollectionPaidProgress>().premiumCrateIndex);

        Play("completeAllChapters; prestige");
        // After three days the round begins again. The prestige level has made Gourd available, so
        // the epic cards now fall on index 2 instead of 1.
        Assert.Equal([firstDay with { weaponCardsIndex = 2 }], Play("resetDailyRewardCooldown; claimDailyReward"));
    }

    [Fact]
    public void The_daily_reward_and_the_free_crate_wait_in_universal_time()
    {
        Wait(hours: 11, minutes: 50); // to 23:50
        // The first free crate needs no ad. The second, in the next line, does, and its 240
        // minutes start together with the daily reward's 60.
        Play("openCrateFree");
        Play("openCrateFree; claimDailyReward");
        _game.ads.Finish(watched: true);
        Play();

        // Past midnight, a day ahead on the local clock, and then a day behind after a restart.
        MoveTo(utcOffset: 14);
        Wait(minutes: 59);
        Assert.Empty(Play("claimDailyReward; openCrateFree"));
        MoveTo(utcOffset: -12);
        _game.Restart();
        Assert.Empty(Play("claimDailyReward; openCrateFree"));
        // A free crate that was ready would have opened an ad, so this shows that it was refused
        // as well.
        Assert.Null(_game.ads.showing);

        Wait(minutes: 1);
        Assert.Equal(CrateType.Free, Assert.Single(Play("claimDailyReward")).crateType);
        // 60 + 179 = 239 minutes since 23:50. The Regular crate from the daily reward did not
        // restart the free crate's wait.
        Wait(hours: 2, minutes: 59);
        Assert.False(_freeCrate.CrateAvailable());
        Wait(minutes: 1);
        Assert.True(_freeCrate.CrateAvailable());
    }

    [Fact]
    public void Monthly_cards_pay_once_for_each_local_day_of_their_term()
    {
        // The command runs twice in a frame, and SingleOrDefault throws if both were paid. Without
        // a request the default struct gives 0 gems.
        int Collect() => Play("collectMonthlyCardRewards; collectMonthlyCardRewards").SingleOrDefault().crate.gems;

        Assert.Equal(0, Collect());
        // The clock starts at noon, so this offset makes it 23:30. The card pays nothing on the
        // day it is bought, and at 00:01 on day 1 it pays its first gem.
        MoveTo(utcOffset: 11.5);
        Play("giveMonthlyCardSmall"); // at 23:30 on day 0
        Wait(minutes: 29);
        Assert.Equal(0, Collect());
        Wait(minutes: 2);
        Assert.Equal(1, Collect());

        // Flying west brings day 0 back. Day 1's collection now lies ahead of the clock, and counts as one made on day 0.
        MoveTo(utcOffset: 5.5);
        Assert.Equal(0, Collect());
        // From 18:01 on day 0 to 01:01 on day 1. The small card pays 1, and the large one, bought
        // this day, pays nothing yet.
        Wait(hours: 7);
        Play("giveMonthlyCardLarge");
        Assert.Equal(1, Collect());

        _game.Restart(() => Wait(hours: 48));
        // Day 3 is the small card's last, so both pay, 1 + 10. Day 2 was missed and is not made up
        // for.
        Assert.Equal(11, Collect());
        // Day 4 is past the small card's term and is the large card's last, and on day 5 neither
        // pays.
        Wait(hours: 24);
        Assert.Equal(10, Collect());
        Wait(hours: 24);
        Assert.Equal(0, Collect());
    }

    /// <summary>
    /// Amounts are gains over the opening balance, and the string lists the cards of Pea, Bean and
    /// Gourd, where Pea starts with 1. Indices outside the catalogue (pack 2 or -1, bundle 2) grant
    /// nothing, and an offer or bundle given twice in a frame pays once. The flash sale rows expect
    /// no gain.
    /// </summary>
    [Theory]
    [InlineData("giveGemPack 1; giveGemPack 2; giveGemPack -1", 0, 12, 0, "1 0 0")]
    [InlineData("giveGemPackOffer", 0, 13, 0, "1 0 0")]
    [InlineData("giveSpecialOffer; giveSpecialOffer", 21, 22, 0, "1 23 0")]
    [InlineData("giveSpecialOfferElite; giveSpecialOfferElite", 31, 32, 0, "1 0 33")]
    [InlineData("givePackWeaponBooster", 51, 0, 0, "1 52 53")]
    [InlineData("giveHeroBundle 0; giveHeroBundle 0; giveHeroBundle 2", 61, 62, 0, "1 0 0")]
    [InlineData("giveFlashSaleWeapon", 0, 0, 0, "1 0 0")]
    [InlineData("giveFlashSaleXP", 0, 0, 0, "1 0 0")]
    [InlineData("giveMonthlyCardSmall; giveMonthlyCardLarge", 0, 81 + 82, 0, "1 0 0")]
    public void The_store_grants_what_its_catalogue_says(string lines, int coins, int gems, int xp, string cards)
    {
        Play(lines);
        Assert.Equal((coins, 15 + gems, xp), _balances);
        Assert.Equal(cards, string.Join(' ', _weapons.span.ToArray().Select(weapon => weapon.cards)));
    }

    [Fact]
    public void A_special_offer_equips_its_hero_and_weapon_and_is_gone_for_good()
    {
        Assert.Equal(2, Assert.Single(Play("giveSpecialOffer")).crate.characterIndex);
        _game.Restart();
        Assert.True(_heroes[2].unlocked);
        Assert.Equal((2, 1), (_world.Singleton<SelectedCharacter>().index, _world.Singleton<SelectedWeapon>().value));
        // The used offer was saved, so it stays refused after the restart.
        Assert.Empty(Play("giveSpecialOffer"));
    }
}
